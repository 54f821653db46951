namespace SchoolEscape.Engine.Animation;

public enum AnimatorControllerParameterType { Float, Int, Bool, Trigger }
