using SchoolEscape.Engine.Audio;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.UI;
using SchoolEscape.Game.aisurvivor.classic;
using SchoolEscape.Game.core;
using SchoolEscape.Game.hunter.classic;
using SchoolEscape.Game.match;
using SchoolEscape.Game.progress;
using SchoolEscape.Game.root;
using SchoolEscape.Game.survivor;
using SchoolEscape.Game.Tests.core;

namespace SchoolEscape.Game.Tests.match;

/// <summary>
/// A small match: a game root with its tip line, the sound manager, machines under "Machine", a patrol route and
/// the rules object. Characters of other rooms are real components kept dormant under an inactive holder, so only
/// the fields the match reads and writes are in play.
/// </summary>
public abstract class MatchFixture : GameTestFixture
{
    private static readonly string[] ClipNames =
    {
        SoundName.text, SoundName.gameBgm, SoundName.countDown, SoundName.countDownEnd, SoundName.readyStart,
        SoundName.heart, SoundName.mainBgm, SoundName.decode, SoundName.attack,
    };

    /// <summary>
    /// Parent of the objects made by Dormant. It has to stay inactive, because activating it would
    /// wake all the characters under it.
    /// </summary>
    private readonly GameObject _dormant;

    protected MatchFixture()
    {
        Engine.MakeCurrent();
        Root = BuildRoot();
        Sound = BuildSound();
        _dormant = new GameObject("Dormant");
        _dormant.SetActive(false);
    }

    protected GameManager Root { get; }
    protected SoundManager Sound { get; }
    /// <summary>
    /// Null until BuildWorld runs, and inactive from then until StartMatch.
    /// </summary>
    protected GameSys Rules { get; private set; }
    protected List<Machine> Machines { get; } = new();
    protected List<Transform> PatrolPoints { get; } = new();

    protected string Tip => Root.tipsText.text;

    /// <summary>
    /// The object stays inactive while its components are added and the tip text is assigned, so
    /// the hooks that run on activation find the fields already filled.
    /// </summary>
    private static GameManager BuildRoot()
    {
        var go = new GameObject("GameManager");
        go.SetActive(false);
        go.AddComponent<PlayerData>();
        var game = go.AddComponent<GameManager>();
        var box = new GameObject("TipBox");
        box.transform.SetParent(go.transform, false);
        var line = new GameObject("TipText");
        line.transform.SetParent(box.transform, false);
        game.tipsText = line.AddComponent<Text>();
        go.SetActive(true);
        return game;
    }

    /// <summary>
    /// Uses the same inactive-then-active order as the root, so the clip array is complete before
    /// the manager wakes. The closing tick gives the manager its first frame before any test code
    /// runs.
    /// </summary>
    private SoundManager BuildSound()
    {
        var go = new GameObject("SoundManager");
        go.SetActive(false);
        var sound = go.AddComponent<SoundManager>();
        sound.audioClipArr = new AudioClip[ClipNames.Length];
        for (int i = 0; i < ClipNames.Length; i++) sound.audioClipArr[i] = new AudioClip(ClipNames[i], new float[64], 44100);
        go.SetActive(true);
        Tick();
        return sound;
    }

    /// <summary>Machines named "Machine1".. under "Machine", each with an outline, and one patrol point per machine.</summary>
    protected void BuildWorld(int machines = 3)
    {
        // The rules object collects its machines from under this name, so the constant is shared
        // rather than typed again. The default of three machines also gives three points under the
        // route object.
        var machineRoot = new GameObject(GameSys.MachineRootName);
        var route = new GameObject("PathPoints");
        for (int i = 0; i < machines; i++)
        {
            var go = new GameObject("Machine" + (i + 1));
            go.transform.SetParent(machineRoot.transform, false);
            go.AddComponent<Engine.Rendering.Outline>();
            Machines.Add(go.AddComponent<Machine>());
            var point = new GameObject("Point" + (i + 1)).transform;
            point.SetParent(route.transform, false);
            PatrolPoints.Add(point);
        }
        // Kept inactive so that its creation hook does not run yet. This leaves time to fill its
        // references here and to add survivors to its list before StartMatch.
        var rules = new GameObject("GameSys");
        rules.SetActive(false);
        Rules = rules.AddComponent<GameSys>();
        Rules.pathTrans = route.transform;
        Rules.endPoint = new GameObject("EndPoint");
        Rules.dangerousView = new GameObject("DangerView");
        Rules.dangerousView.SetActive(false);
        Rules.playerUI = new GameObject("PlayerUI");
        var count = new GameObject("CountText");
        count.SetActive(false);
        Rules.countText = count.AddComponent<Text>();
    }

    /// <summary>Wakes the rules object (its creation hook collects the world) and runs its first frame.</summary>
    protected void StartMatch(bool survivorSide = true)
    {
        // The side is written before the rules object wakes, so its hooks and first frame already
        // see the right one.
        Root.isHidden = survivorSide;
        Rules.gameObject.SetActive(true);
        Tick();
    }

    /// <summary>A component of another room that holds its fields but runs none of its hooks.</summary>
    protected T Dormant<T>(string name) where T : Component, new()
    {
        var go = new GameObject(name);
        // The parent is set before the component is added; on an active object, adding it would
        // run its creation hook at once.
        go.transform.SetParent(_dormant.transform, false);
        return go.AddComponent<T>();
    }

    protected ThirdPersonController User()
    {
        var user = Dormant<ThirdPersonController>("PlayerArmature");
        // No hook runs on a dormant component, so the static instance is set by hand. The same
        // holds for the other character helpers.
        ThirdPersonController.Instance = user;
        return user;
    }

    protected CharacterManager Character()
    {
        var character = Dormant<CharacterManager>("PlayerCharacter");
        CharacterManager.Instance = character;
        return character;
    }

    protected EnemyAI Hunter()
    {
        var hunter = Dormant<EnemyAI>("Enemy");
        // The agent field is filled by hand for the same reason, so code that stops or moves the
        // hunter has an agent to act on.
        hunter.agent = hunter.gameObject.AddComponent<Engine.Navigation.NavMeshAgent>();
        EnemyAI.Instance = hunter;
        return hunter;
    }

    protected AiPlayer Survivor(string name)
    {
        var ai = Dormant<AiPlayer>(name);
        ai.agent = ai.gameObject.AddComponent<Engine.Navigation.NavMeshAgent>();
        // Survivors join the list in call order, and tests rely on that order when they compare
        // states or use an index. Calling this before BuildWorld fails, as Rules is still null.
        Rules.aiPlayers.Add(ai.transform);
        return ai;
    }

    /// <summary>Decodes at a machine until it completes, counting the seconds of decoding.</summary>
    protected float DecodeUntilComplete(Machine machine, float limitSeconds = 60f)
    {
        // Only ticks, so the caller must have started the decoding. Frames are turned into seconds
        // at sixty per second: 90 frames give 1.5, and a machine that is already complete gives 0.
        // The default limit is 3600 frames; reaching it returns the limit without failing, so
        // RepairComplete tells the two cases apart.
        int frames = 0;
        int limit = (int)(limitSeconds * 60);
        while (!machine.RepairComplete && frames < limit)
        {
            Tick();
            frames++;
        }
        return frames / 60f;
    }
}
