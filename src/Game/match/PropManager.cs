using SchoolEscape.Engine.Hosting;
using SchoolEscape.Engine.Rendering;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.ui;

namespace SchoolEscape.Game.match;

/// <summary>Carries out the effects of the six match items.</summary>
public partial class PropManager : MonoBehaviour
{
    /// <summary>The running match's item executor, one per engine: set when it wakes, let go when it is destroyed.</summary>
    public static PropManager Instance
    {
        get => GameEngine.Current?.Instance<PropManager>();
        set => GameEngine.Current?.SetInstance(value);
    }

    protected override void OnDestroy() => GameEngine.Current?.ClearInstance(this);

    public PlayerStatusPanel playerStatusPanel;
    public bool playerModel;

    // The highlights the powder switched on, so its end switches off exactly those.
    private readonly List<Outline> _highlighted = new();

    protected override void Awake() => Instance = this;

    protected override void Start() => playerModel = GameSys.IsSurvivorSide;
}
