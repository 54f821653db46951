using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.UI;

namespace SchoolEscape.Game.scenes;

/// <summary>What the match canvas holds, for wiring the rules and the character to it.</summary>
public sealed class MatchControls
{
    public Canvas canvas;
    /// <summary>The on-screen controls, hidden until the cutscene ends.</summary>
    public GameObject root;
    public GameObject dangerousView;
    public GameObject tranferBg;
    public Text countText;
}
