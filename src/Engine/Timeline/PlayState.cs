namespace SchoolEscape.Engine.Timeline;

public enum PlayState { Paused, Playing }
