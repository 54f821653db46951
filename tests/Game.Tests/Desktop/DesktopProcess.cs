using System.Diagnostics;

namespace SchoolEscape.Game.Tests.Desktop;

/// <summary>Starts the built desktop executable (built alongside these tests) and collects what it printed.</summary>
internal static class DesktopProcess
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);

    public sealed record Outcome(int ExitCode, string StdOut, string StdErr)
    {
        /// <summary>
        /// Trailing line breaks are trimmed first; otherwise the last piece of the split would be
        /// empty.
        /// </summary>
        public string LastLine => StdOut.TrimEnd().Split('\n')[^1];
    }

    /// <summary>The desktop build of the same configuration as this test assembly.</summary>
    public static string Executable
    {
        get
        {
            // The trailing separator has to go, or GetFileName would return an empty name. From
            // tests/Game.Tests/bin/Debug/framework, the last two names give framework and Debug,
            // and five steps up reach the root.
            var here = AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar);
            var framework = Path.GetFileName(here);
            var configuration = Path.GetFileName(Path.GetDirectoryName(here));
            var root = Path.GetFullPath(Path.Combine(here, "..", "..", "..", "..", ".."));
            return Path.Combine(root, "src", "Desktop", "bin", configuration, framework, "SchoolEscape.dll");
        }
    }

    /// <summary>Whether a window can be opened: a display is set, or xvfb-run can make one.</summary>
    public static bool CanOpenWindow => HasDisplay || XvfbRun != null;

    private static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    private static string XvfbRun
    {
        get
        {
            foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
            {
                var candidate = Path.Combine(dir, "xvfb-run");
                if (File.Exists(candidate)) return candidate;
            }
            return null;
        }
    }

    /// <summary>Runs with the given options in a fresh data directory, so no test touches the user's save.</summary>
    public static Outcome Run(bool window, params string[] args)
    {
        var data = Path.Combine(Path.GetTempPath(), "schoolescape-test-" + Guid.NewGuid().ToString("N"));
        // The directory may not exist if the program stopped before creating it, hence the check
        // before deleting.
        try { return RunIn(data, window, args); }
        finally { if (Directory.Exists(data)) Directory.Delete(data, true); }
    }

    /// <summary>Runs headless-capable options as given, with no data directory added: the arguments or the environment name it.</summary>
    public static Outcome RunWith(IReadOnlyDictionary<string, string> environment, params string[] args) =>
        RunIn(null, false, args, environment);

    private static Outcome RunIn(string data, bool window, string[] args, IReadOnlyDictionary<string, string> environment = null)
    {
        var start = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (environment != null)
            foreach (var pair in environment) start.Environment[pair.Key] = pair.Value;
        if (window && !HasDisplay)
        {
            start.FileName = XvfbRun;
            foreach (var a in new[] { "-a", "-s", "-screen 0 1280x720x24", "dotnet" }) start.ArgumentList.Add(a);
        }
        else start.FileName = "dotnet";
        start.ArgumentList.Add(Executable);
        foreach (var a in args) start.ArgumentList.Add(a);
        if (data != null)
        {
            start.ArgumentList.Add("--data-dir");
            start.ArgumentList.Add(data);
        }
        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("the desktop executable did not finish within " + Timeout.TotalSeconds + " s: " + string.Join(' ', args));
        }
        return new Outcome(process.ExitCode, stdout.Result, stderr.Result);
    }
}
