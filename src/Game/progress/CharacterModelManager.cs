using SchoolEscape.Engine.Hosting;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.core;

namespace SchoolEscape.Game.progress;

/// <summary>The menu stage: shows one character model at a time (child k of characterParent is character k).</summary>
public class CharacterModelManager : MonoBehaviour
{
    /// <summary>The menu's character models, one per engine: set when it wakes, let go when it is destroyed.</summary>
    public static CharacterModelManager instance
    {
        get => GameEngine.Current?.Instance<CharacterModelManager>();
        set => GameEngine.Current?.SetInstance(value);
    }

    protected override void OnDestroy() => GameEngine.Current?.ClearInstance(this);

    public Transform characterParent;
    public Dictionary<int, GameObject> modelDic;

    protected override void Awake()
    {
        if (instance != null)
        {
            Destroy(gameObject);
            return;
        }
        instance = this;
    }

    /// <summary>The menu's portrait follows the model the scene starts with, such as the hunter of a match just played.</summary>
    protected override void Start()
    {
        modelDic = new Dictionary<int, GameObject>();
        AddCharacterModel();
        for (int k = 0; k < characterParent.childCount; k++)
            if (characterParent.GetChild(k).gameObject.activeSelf) EventListener.Dispatch(PathData.Event_ChangeCharacter, k);
    }

    public void AddCharacterModel()
    {
        for (int k = 0; k < characterParent.childCount; k++) modelDic[k] = characterParent.GetChild(k).gameObject;
    }

    public void HideAllCharacterModel()
    {
        for (int k = 0; k < characterParent.childCount; k++) characterParent.GetChild(k).gameObject.SetActive(false);
    }

    /// <summary>Shows model i alone and tells the main menu to show portrait i.</summary>
    public void ShowCharacterModel(int i)
    {
        HideAllCharacterModel();
        modelDic[i].SetActive(true);
        EventListener.Dispatch(PathData.Event_ChangeCharacter, i);
    }
}
