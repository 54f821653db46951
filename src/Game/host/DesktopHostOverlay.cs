using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.Timing;

namespace SchoolEscape.Game.host;

/// <summary>Runs the desktop host on real time and draws it above the game; it survives scene loads.</summary>
public sealed partial class DesktopHostOverlay : MonoBehaviour
{
    public DesktopHost Host;

    protected override void Awake() => DontDestroyOnLoad(gameObject);

    protected override void Update()
    {
        if (Host is null) return;
        Host.Tick(Time.unscaledDeltaTime);
        Draw();
    }
}
