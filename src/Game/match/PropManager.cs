using SchoolEscape.Engine.Rendering;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.ui;

namespace SchoolEscape.Game.match;

/// <summary>Carries out the effects of the six match items.</summary>
public partial class PropManager : MonoBehaviour
{
    public static PropManager Instance;

    public PlayerStatusPanel playerStatusPanel;
    public bool playerModel;

    // The highlights the powder switched on, so its end switches off exactly those.
    private readonly List<Outline> _highlighted = new();

    protected override void Awake() => Instance = this;

    protected override void Start() => playerModel = GameSys.IsSurvivorSide;
}
