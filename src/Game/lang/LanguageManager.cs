using SchoolEscape.Engine.Assets;
using SchoolEscape.Engine.Diagnostics;
using SchoolEscape.Engine.Hosting;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.UI;
using SchoolEscape.Engine.Timing;
using SchoolEscape.Game.ads;
using SchoolEscape.Game.core;

namespace SchoolEscape.Game.lang;

/// <summary>
/// Decides the target language, translates the texts of a UI subtree through <see cref="LanguageConfig"/>, swaps
/// pictures for their other-language versions and gives every translated text one font. Survives scene loads.
/// </summary>
public sealed partial class LanguageManager : MonoBehaviour
{
    /// <summary>The picture folders of the other language, in loading order: the first folder holding a name wins in <see cref="ht"/>.</summary>
    public static readonly string[] PictureFolders = { "chinese/Textures", "chinese/Textures/LevelIcon", "chinese/UI 2.0", "chinese/UI 2.0/2.0" };

    /// <summary>The developers' text dump file, unless the settings name another.</summary>
    public const string DefaultTextDumpPath = "E:/languageconfig.txt";

    public const string ReportKey = "language";

    /// <summary>The single instance of this engine's run.</summary>
    public static LanguageManager _instance
    {
        get => GameEngine.Current?.FindService<LanguageSlot>()?.Manager;
        private set => GameEngine.Current.GetService<LanguageSlot>().Manager = value;
    }

    /// <summary>The authored language's code: 2, or 1 once a manager authored in Chinese is created.</summary>
    public static int changeType
    {
        get => GameEngine.Current?.FindService<LanguageSlot>()?.ChangeType ?? LanguageConfig.English;
        set => GameEngine.Current.GetService<LanguageSlot>().ChangeType = value;
    }

    /// <summary>The last language answer: 1 Chinese, 0 otherwise.</summary>
    public int languagType = 1;

    /// <summary>The screens are authored in Chinese.</summary>
    public bool isChinese;

    /// <summary>The font every translated text gets.</summary>
    public Font font;

    /// <summary>Lets the developers' text dump write its file.</summary>
    public bool printTextArrr;

    /// <summary>Where the developers' text dump writes.</summary>
    public string textDumpPath = DefaultTextDumpPath;

    /// <summary>Pictures of the last folder loaded: the ones <see cref="changeEnglishImage"/> swaps in.</summary>
    public List<Sprite> spriteArr = new();

    /// <summary>Pictures of all the folders by name.</summary>
    public Dictionary<string, Sprite> ht = new();

    /// <summary>The texts seen on screen in the wrong script, for the run report.</summary>
    public readonly ForeignTextWatch foreignTexts = new();

    protected override void Awake()
    {
        if (_instance == null)
        {
            _instance = this;
            DontDestroyOnLoad(gameObject);
        }
        else
        {
            Destroy(gameObject);
            return;
        }
        if (isChinese) changeType = LanguageConfig.Chinese;
        languagType = HostBridge.CallActivityInt("getLanguageType");
        LoadPictures();
        GameEngine.Current.GetService<ReportFields>().Provide(ReportKey, () => foreignTexts.ToReport());
    }

    protected override void Update() => foreignTexts.Tick(GameEngine.Current, Time.unscaledDeltaTime);

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }

    private void LoadPictures()
    {
        foreach (var folder in PictureFolders)
        {
            spriteArr = new List<Sprite>(Resources.LoadAll<Sprite>(folder));
            foreach (var sprite in spriteArr) ht.TryAdd(sprite.name, sprite);
        }
        Log.Info("language pictures: " + ht.Count);
    }
}
