using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Game.scenes;

/// <summary>Puts the state-machine hunter and survivors beside the classic ones, and picks which of them play.</summary>
public static class StateMachineOpponents
{
    /// <summary>Called once the hunter (named "Enemy"), its watched body and the computer survivors exist.</summary>
    public static void Attach(GameObject hunter, GameObject hunterBody, IReadOnlyList<GameObject> survivors) { }
}
