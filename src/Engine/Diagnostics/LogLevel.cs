namespace SchoolEscape.Engine.Diagnostics;

/// <summary>How serious a log line is: ordinary, warning or error.</summary>
public enum LogLevel { Info, Warning, Error }
