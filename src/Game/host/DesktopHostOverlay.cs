using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.Timing;

namespace SchoolEscape.Game.host;

/// <summary>Runs the desktop host on real time and draws it above the game; it survives scene loads.</summary>
public sealed partial class DesktopHostOverlay : MonoBehaviour
{
    /// <summary>Above every game canvas.</summary>
    public const int SortingOrder = 1000;

    public DesktopHost Host { get; private set; }

    protected override void Awake() => DontDestroyOnLoad(gameObject);

    /// <summary>Connects the overlay to its host and builds the host's windows, hidden until the host shows them.</summary>
    public void Attach(DesktopHost host)
    {
        Host = host;
        BuildViews();
        Draw();
    }

    protected override void Update()
    {
        if (Host is null) return;
        Host.Tick(Time.unscaledDeltaTime);
        Draw();
    }
}
