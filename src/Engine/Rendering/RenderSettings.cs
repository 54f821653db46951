using SchoolEscape.Engine.Hosting;
using SchoolEscape.Engine.Mathematics;

namespace SchoolEscape.Engine.Rendering;

/// <summary>Scene-wide lighting of the running engine.</summary>
public static class RenderSettings
{
    /// <summary>Light that reaches every surface from all sides.</summary>
    public static Color ambientLight
    {
        get => RenderWorld.Of(GameEngine.Current).AmbientLight;
        set => RenderWorld.Of(GameEngine.Current).AmbientLight = value;
    }
}
