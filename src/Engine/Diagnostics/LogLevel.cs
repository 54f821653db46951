namespace SchoolEscape.Engine.Diagnostics;

public enum LogLevel { Info, Warning, Error }
