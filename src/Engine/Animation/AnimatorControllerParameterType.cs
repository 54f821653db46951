namespace SchoolEscape.Engine.Animation;

/// <summary>The type of an animator parameter; a trigger stays set until a transition consumes it.</summary>
public enum AnimatorControllerParameterType { Float, Int, Bool, Trigger }
