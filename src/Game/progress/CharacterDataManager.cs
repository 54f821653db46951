using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Game.progress;

/// <summary>The fixed catalogue of the seven characters, filled at the first frame.</summary>
public partial class CharacterDataManager : MonoBehaviour
{
    public static CharacterDataManager instance;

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
