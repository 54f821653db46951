/*
 * Lists the kinds of test an AnimatorCondition can carry.
 */
namespace SchoolEscape.Engine.Animation;

public enum AnimatorConditionMode { If, IfNot, Greater, Less, Equals, NotEqual }
