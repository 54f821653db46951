using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace SchoolEscape.Engine.Storage;

/// <summary>Reads a file only when it is a plain file: a named pipe in its place would hang an ordinary open.</summary>
public static class RegularFile
{
    private const int ReadOnly = 0, NonBlocking = 0x800, CloseOnExec = 0x80000;

    /// <summary>The file's bytes; null when nothing is there. Throws <see cref="NotARegularFileException"/> for a directory, pipe or device.</summary>
    public static byte[] ReadAllBytes(string path)
    {
        if (Directory.Exists(path)) throw new NotARegularFileException(path, "a directory");
        if (!File.Exists(path)) return null;
        using var stream = Open(path);
        if (!stream.CanSeek) throw new NotARegularFileException(path, "a pipe or device");
        long length = stream.Length;
        var bytes = new byte[length];
        int read = 0;
        while (read < length)
        {
            int n = stream.Read(bytes, read, (int)(length - read));
            if (n == 0) break;
            read += n;
        }
        return read == length ? bytes : bytes[..read];
    }

    // Linux opens without blocking, so a pipe with no writer answers at once and shows itself as unseekable.
    private static FileStream Open(string path)
    {
        if (!OperatingSystem.IsLinux()) return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        int fd = open(path, ReadOnly | NonBlocking | CloseOnExec);
        if (fd < 0)
        {
            int errno = Marshal.GetLastPInvokeError();
            if (errno == 13) throw new UnauthorizedAccessException("Access to " + path + " is denied.");
            throw new IOException("Could not open " + path + " (error " + errno + ").");
        }
        return new FileStream(new SafeFileHandle(fd, ownsHandle: true), FileAccess.Read, 1);
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);
}
