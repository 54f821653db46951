using SchoolEscape.Engine.Assets;
using SchoolEscape.Engine.Diagnostics;
using SchoolEscape.Engine.Hosting;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.UI;

namespace SchoolEscape.Game.progress;

/// <summary>The picture cache by resource path, and pools of effect and thrown-prop objects.</summary>
public partial class AssetManager : MonoBehaviour
{
    /// <summary>The picture and effect cache, one per engine: set when it wakes, let go when it is destroyed.</summary>
    public static AssetManager instance
    {
        get => GameEngine.Current?.Instance<AssetManager>();
        set => GameEngine.Current?.SetInstance(value);
    }

    protected override void OnDestroy() => GameEngine.Current?.ClearInstance(this);

    public Dictionary<string, Sprite> iconDic = new();
    public Dictionary<string, List<GameObject>> effectDic = new();
    public Dictionary<string, List<GameObject>> throwPropDic = new();

    protected override void Awake()
    {
        if (instance == null) instance = this;
    }

    /// <summary>The picture at the resource path, loaded once; a path with no picture is remembered as empty too.</summary>
    public Sprite GetIconSprite2D(string path)
    {
        if (iconDic.TryGetValue(path, out var sprite)) return sprite;
        sprite = Resources.Load<Sprite>(path);
        iconDic[path] = sprite;
        return sprite;
    }

    private static GameObject CreateFromTemplate(string path)
    {
        var template = Resources.Load(path);
        if (template == null)
        {
            Log.Error("AssetManager: no template at resource path \"" + path + "\".");
            return null;
        }
        return Instantiate((EngineObject)template) as GameObject;
    }
}
