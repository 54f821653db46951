namespace SchoolEscape.Engine.Timeline;

public enum TrackKind { Animation, Activation, Control }
