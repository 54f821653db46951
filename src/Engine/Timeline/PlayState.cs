namespace SchoolEscape.Engine.Timeline;

/// <summary>Whether a director is playing.</summary>
public enum PlayState { Paused, Playing }
