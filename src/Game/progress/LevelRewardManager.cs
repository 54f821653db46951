/*
 * Holds the level-up gift table, built in two steps: Awake claims the engine-wide instance and
 * creates an empty dictionary, then Start fills it through Init. Until Start has run, a lookup
 * finds no gifts. Keys run from 0 to 19, so levels below 2 or above 21 have no entry.
 */
using SchoolEscape.Engine.Hosting;
using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Game.progress;

/// <summary>The level-up gifts for levels 2 to 21, keyed by level - 2.</summary>
public class LevelRewardManager : MonoBehaviour
{
    /// <summary>The level-reward table, one per engine: set when it wakes, let go when it is destroyed.</summary>
    public static LevelRewardManager instance
    {
        get => GameEngine.Current?.Instance<LevelRewardManager>();
        set => GameEngine.Current?.SetInstance(value);
    }

    protected override void OnDestroy() => GameEngine.Current?.ClearInstance(this);

    public Dictionary<int, LevelData> levelDataDir;

    protected override void Awake()
    {
        // The first manager to wake stays the instance; a later one destroys its own game object
        // and leaves the table in use alone.
        if (instance != null)
        {
            Destroy(gameObject);
            return;
        }
        instance = this;
        levelDataDir = new Dictionary<int, LevelData>();
    }

    protected override void Start() => Init();

    /// <summary>
    /// Dictionary.Add throws on a key already present, so this can fill a given dictionary only
    /// once.
    /// </summary>
    public void Init()
    {
        levelDataDir.Add(0, new LevelData(400, 1, 1));
        levelDataDir.Add(1, new LevelData(350, 4, 3));
        levelDataDir.Add(2, new LevelData(500, 0, 2));
        levelDataDir.Add(3, new LevelData(600, 0, 1));
        levelDataDir.Add(4, new LevelData(300, 2, 4));
        levelDataDir.Add(5, new LevelData(400, 3, 0));
        // A fragment slot of -1 means no fragment: key 6, level 8, gives 600 coins and item 3
        // only.
        levelDataDir.Add(6, new LevelData(600, 3, -1));
        levelDataDir.Add(7, new LevelData(400, 1, 3));
        levelDataDir.Add(8, new LevelData(200, 4, 1));
        levelDataDir.Add(9, new LevelData(300, 2, 0));
        levelDataDir.Add(10, new LevelData(300, 3, 2));
        levelDataDir.Add(11, new LevelData(500, 1, -1));
        levelDataDir.Add(12, new LevelData(200, 1, 4));
        levelDataDir.Add(13, new LevelData(350, 2, -1));
        levelDataDir.Add(14, new LevelData(200, 0, -1));
        levelDataDir.Add(15, new LevelData(400, 3, 2));
        levelDataDir.Add(16, new LevelData(100, 5, 0));
        levelDataDir.Add(17, new LevelData(250, 5, -1));
        levelDataDir.Add(18, new LevelData(300, 2, 3));
        levelDataDir.Add(19, new LevelData(300, 3, 4));
    }
}
