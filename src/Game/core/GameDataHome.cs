using SchoolEscape.Engine.Storage;

namespace SchoolEscape.Game.core;

/// <summary>Where the game keeps its save and settings when no directory is given.</summary>
public static class GameDataHome
{
    public const string EnvironmentVariable = "SCHOOLESCAPE_DATA";

    public static readonly DataHome Home = new(EnvironmentVariable, "SchoolEscape");
}
