using SchoolEscape.Engine.Hosting;

namespace SchoolEscape.Engine.Storage;

/// <summary>The persistent data directory of one engine: where the save file and the settings store live.</summary>
public sealed class DataDirectory
{
    private bool _created;

    /// <summary>The given directory, or the application's one resolved from the environment when it is null or empty.</summary>
    public DataDirectory(string explicitPath, DataHome home = null)
    {
        Root = System.IO.Path.GetFullPath(Resolve(explicitPath, home, Environment.GetEnvironmentVariable));
    }

    /// <summary>The absolute directory path, without a trailing separator.</summary>
    public string Root { get; }

    /// <summary>The current engine's data directory, created on first use, as persistentDataPath reads.</summary>
    public static string Path => Current.EnsureCreated();

    /// <summary>The current engine's data directory service.</summary>
    public static DataDirectory Current => Of(GameEngine.Current);

    /// <summary>Set when the directory cannot hold files: progress and settings then live in memory only.</summary>
    public bool InMemoryOnly { get; private set; }

    /// <summary>From now on nothing is read from or written to the directory.</summary>
    public void KeepInMemory() => InMemoryOnly = true;

    /// <summary>
    /// Why the directory cannot hold the save and settings (it cannot be made, or a file cannot be written in it),
    /// or null when it can. A small probe file is written and removed.
    /// </summary>
    public string Problem()
    {
        string probe = System.IO.Path.Combine(Root, ".write-check-" + Guid.NewGuid().ToString("N")[..12]);
        try
        {
            if (File.Exists(Root)) return Root + " is a file, not a directory";
            Directory.CreateDirectory(Root);
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None)) { }
            File.Delete(probe);
            _created = true;
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return Root + " cannot be used (" + ex.Message + ")";
        }
    }

    /// <summary>The engine's data directory service; if none was set, the application's resolved from the environment.</summary>
    public static DataDirectory Of(GameEngine engine)
    {
        var dir = engine.FindService<DataDirectory>();
        if (dir == null)
        {
            dir = new DataDirectory(null, engine.FindService<DataHome>());
            engine.SetService(dir);
        }
        return dir;
    }

    /// <summary>Creates the directory if needed (unless it is kept in memory only) and returns <see cref="Root"/>.</summary>
    public string EnsureCreated()
    {
        if (!_created && !InMemoryOnly)
        {
            Directory.CreateDirectory(Root);
            _created = true;
        }
        return Root;
    }

    /// <summary>
    /// The explicit path if given, else the directory in the application's environment variable, else its folder
    /// under $XDG_DATA_HOME, else under ~/.local/share.
    /// </summary>
    public static string Resolve(string explicitPath, DataHome home, Func<string, string> environment)
    {
        if (!string.IsNullOrEmpty(explicitPath)) return explicitPath;
        if (home is null) throw new InvalidOperationException("No data directory was given and the application named no data home.");
        string fromEnv = environment(home.EnvironmentVariable);
        if (!string.IsNullOrEmpty(fromEnv)) return fromEnv;
        string xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg)) return System.IO.Path.Combine(xdg, home.FolderName);
        string user = environment("HOME");
        if (string.IsNullOrEmpty(user)) user = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return System.IO.Path.Combine(user, ".local", "share", home.FolderName);
    }
}
