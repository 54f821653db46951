/*
 * Checks how a match chooses between the classic controllers and the state machines, and that both
 * the choice and its effects are consistent. The constructor builds a hunter and three survivors
 * with classic controllers only; Attach then adds the state-machine ones and enables one of each
 * pair according to AiMode. Attach reads the mode when it is called, so a test sets launchChoice,
 * and the user's side where it matters, beforehand. The last tests cover the order in which the
 * mode is decided and the command-line option that feeds it.
 */
using SchoolEscape.Engine.Animation;
using SchoolEscape.Engine.Navigation;
using SchoolEscape.Engine.Physics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.Storage;
using SchoolEscape.Game.aisurvivor;
using SchoolEscape.Game.aisurvivor.classic;
using SchoolEscape.Game.aisurvivor.fsm;
using SchoolEscape.Game.core;
using SchoolEscape.Game.hunter.classic;
using SchoolEscape.Game.hunter.fsm;
using SchoolEscape.Game.root;
using SchoolEscape.Game.scenes;
using Xunit;

namespace SchoolEscape.Game.Tests.hunter;

public class FsmModeTests : FsmMatchFixture
{
    private readonly GameObject _hunter;
    private readonly GameObject _body;
    private readonly List<GameObject> _survivors = new();

    public FsmModeTests()
    {
        _hunter = new GameObject("Enemy");
        _hunter.AddComponent<NavMeshAgent>();
        _hunter.AddComponent<Animator>();
        _body = new GameObject("HunterModel");
        _body.transform.SetParent(_hunter.transform, false);
        var classic = _hunter.AddComponent<EnemyAI>();
        classic.enemyBody = _body;
        EnemyAI.Instance = classic;
        for (int i = 0; i < 3; i++)
        {
            var go = new GameObject("AI" + i) { tag = "Player" };
            go.AddComponent<NavMeshAgent>();
            go.AddComponent<CapsuleCollider>();
            new GameObject("Model").transform.SetParent(go.transform, false);
            var ai = go.AddComponent<AiPlayer>();
            ai.aiType = (AIPlayerType)i;
            // Only the middle survivor differs, so the Attach test can tell a copied value from a
            // fixed default.
            ai.lockRepair = i != 1;
            _survivors.Add(go);
        }
    }

    private AiMode Mode => Engine.GetService<AiMode>();

    [Theory]
    [InlineData(AiMode.Classic)]
    [InlineData(AiMode.Fsm)]
    public void Attach_EnablesExactlyOneControllerOfEachPair(string mode)
    {
        Mode.launchChoice = mode;
        StateMachineOpponents.Attach(_hunter, _body, _survivors);
        bool machines = mode == AiMode.Fsm;

        Assert.Equal(machines, _hunter.GetComponent<Enemy>().enabled);
        Assert.Equal(!machines, _hunter.GetComponent<EnemyAI>().enabled);
        // The controller belongs on the hunter's root object; the body model below it must not get
        // a second one.
        Assert.Null(_body.GetComponent<Enemy>());
        for (int i = 0; i < _survivors.Count; i++)
        {
            var fsm = _survivors[i].GetComponent<AIPlayer>();
            Assert.Equal(machines, fsm.enabled);
            Assert.Equal(!machines, _survivors[i].GetComponent<AiPlayer>().enabled);
            Assert.Equal((AIPlayerType)i, fsm.aiType);
            Assert.Equal(i != 1, fsm.lockRepair);
        }
        foreach (var collider in _hunter.GetComponentsInChildren<Collider>(true)) Assert.Equal("Enemy", collider.gameObject.tag);
        // The hunter starts without a collider, so state-machine mode has to add one and classic
        // mode must leave it without. In classic mode the tag loop above therefore has nothing to
        // check.
        Assert.Equal(machines, _hunter.GetComponentsInChildren<Collider>(true).Length > 0);
    }

    [Fact]
    public void OnTheHunterSide_TheClassicSurvivorsPlayInEitherMode()
    {
        var root = new GameObject("GameManager");
        // Kept inactive so that the manager does not run; the test needs only the shared instance
        // and its isHidden flag.
        root.SetActive(false);
        GameManager.Instance = root.AddComponent<GameManager>();
        // False puts the user on the hunter's side. The survivors then stay classic even though
        // the mode is Fsm, while the Enemy controller is still enabled.
        GameManager.Instance.isHidden = false;
        Mode.launchChoice = AiMode.Fsm;
        StateMachineOpponents.Attach(_hunter, _body, _survivors);

        Assert.True(_hunter.GetComponent<Enemy>().enabled);
        foreach (var survivor in _survivors)
        {
            Assert.True(survivor.GetComponent<AiPlayer>().enabled);
            Assert.False(survivor.GetComponent<AIPlayer>().enabled);
        }
    }

    [Fact]
    public void InStateMachineMode_TheSurvivorsWatchTheHunterBody_AndReachTheHunterAboveIt()
    {
        Mode.launchChoice = AiMode.Fsm;
        StateMachineOpponents.Attach(_hunter, _body, _survivors);
        Tick(2);
        var survivor = _survivors[0].GetComponent<AIPlayer>();
        // The survivor tracks the model's transform, but Enemy sits on the parent, so
        // WatchedHunter has to look upwards from the body. Moving either one breaks this link.
        Assert.Same(_body.transform, survivor.enemyTran);
        Assert.Same(_hunter.GetComponent<Enemy>(), survivor.WatchedHunter());
        Assert.Same(_hunter.GetComponent<Enemy>(), Enemy.Instance);
        Assert.Equal(PlayerStateID.Search, survivor.currentStateID);
        Assert.Equal(0, Engine.ExceptionCount);
    }

    [Theory]
    [InlineData(AiMode.Classic, "Idel", "NullState")]
    [InlineData(AiMode.Fsm, "Patrol", "Search")]
    public void Report_NamesTheStatesOfTheControllersThatPlay(string mode, string hunterState, string survivorState)
    {
        Mode.launchChoice = mode;
        StateMachineOpponents.Attach(_hunter, _body, _survivors);
        // The report takes its survivors from this list, and the fixture's rules object is asleep,
        // so the test fills it by hand.
        foreach (var survivor in _survivors) Sys.aiPlayers.Add(survivor.transform);
        Tick(2);
        var report = Sys.BuildReport();
        Assert.Equal(hunterState, report.hunterState);
        Assert.Equal(new[] { survivorState, survivorState, survivorState }, report.aiStates);
    }

    /// <summary>
    /// Walks through the precedence: classic when nothing is set, then the stored setting, then the
    /// launch choice above it. The launch choice leaves the stored value alone, and Choose clears
    /// it so that the user's pick takes effect at once.
    /// </summary>
    [Fact]
    public void Mode_TheCommandLineWinsForTheLaunch_UntilTheUserChooses()
    {
        Assert.Equal(AiMode.Classic, Mode.Current);
        PlayerPrefs.SetString(AiMode.SettingKey, AiMode.Fsm);
        Assert.True(Mode.UsesStateMachines);

        Mode.launchChoice = AiMode.Classic;
        Assert.False(Mode.UsesStateMachines);
        Assert.Equal(AiMode.Fsm, PlayerPrefs.GetString(AiMode.SettingKey));

        Mode.Choose(AiMode.Fsm);
        Assert.Null(Mode.launchChoice);
        Assert.True(Mode.UsesStateMachines);
    }

    /// <summary>
    /// Case is ignored and the result is lower case: "FSM" gives "fsm". An unknown word gives an
    /// error that quotes it.
    /// </summary>
    [Theory]
    [InlineData("fsm", "fsm", null)]
    [InlineData("FSM", "fsm", null)]
    [InlineData("classic", "classic", null)]
    [InlineData("smart", null, "--ai must be classic or fsm, got 'smart'")]
    public void CommandLine_AiOption_TakesClassicOrFsm(string value, string ai, string error)
    {
        var result = CommandLine.Parse(new[] { "--ai", value });
        Assert.Equal(error, result.Error);
        if (error == null) Assert.Equal(ai, result.Options.Ai);
        // Without the option Ai stays null, which is distinct from an explicit "classic".
        Assert.Null(CommandLine.Parse(Array.Empty<string>()).Options.Ai);
    }
}
