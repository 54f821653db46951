using SchoolEscape.Engine.Hosting;
using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Game.progress;

/// <summary>The fixed catalogue of the seven characters, filled at the first frame.</summary>
public partial class CharacterDataManager : MonoBehaviour
{
    /// <summary>The character catalogue, one per engine: set when it wakes, let go when it is destroyed.</summary>
    public static CharacterDataManager instance
    {
        get => GameEngine.Current?.Instance<CharacterDataManager>();
        set => GameEngine.Current?.SetInstance(value);
    }

    protected override void OnDestroy() => GameEngine.Current?.ClearInstance(this);

    public Dictionary<int, CharacterData> characterDic;

    protected override void Awake()
    {
        if (instance != null)
        {
            Destroy(gameObject);
            return;
        }
        instance = this;
    }

    protected override void Start()
    {
        characterDic = InitCharacterData();
    }
}
