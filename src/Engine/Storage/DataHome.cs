namespace SchoolEscape.Engine.Storage;

/// <summary>
/// Where an application keeps its data when no directory is given: the directory its environment variable names,
/// else its folder under the user's data home. The application gives it at start-up.
/// </summary>
public sealed record DataHome(string EnvironmentVariable, string FolderName);
