namespace SchoolEscape.Engine.Timeline;

/// <summary>What a timeline track drives.</summary>
public enum TrackKind { Animation, Activation, Control }
