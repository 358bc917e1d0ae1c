using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace SeasideVilla.Engine.Platform;

/// <summary>
/// Reads a file that may have been swapped for something else: only a regular file is read (a pipe, a device,
/// a folder or a link is refused), and never more than a limit, in pieces of a bounded buffer. Opening never
/// waits: a pipe with no writer would otherwise block the open for ever.
/// </summary>
public static class SafeFile
{
    /// <summary>The file exists but is not one we read; the message says why.</summary>
    public sealed class RefusedException(string reason) : IOException(reason);

    const int Chunk = 64 << 10;

    /// <summary>The whole file; FileNotFoundException when it is missing, RefusedException when it is not a plain file or too large.</summary>
    public static byte[] ReadAll(string path, long maxBytes)
    {
        var info = new FileInfo(path);
        if (info.LinkTarget != null) throw new RefusedException("it is a link, not a file");
        if (Directory.Exists(path)) throw new RefusedException("it is a folder, not a file");
        using var stream = Open(path);
        if (!stream.CanSeek) throw new RefusedException("it is not a regular file (a pipe or a device)");
        if (stream.Length > maxBytes) throw new RefusedException($"it is {Size(stream.Length)}, more than the {Size(maxBytes)} allowed");
        var result = new MemoryStream((int)Math.Min(stream.Length, maxBytes));
        var buffer = new byte[Chunk];
        int n;
        while ((n = stream.Read(buffer, 0, buffer.Length)) > 0)
        {
            if (result.Length + n > maxBytes) throw new RefusedException($"it is more than the {Size(maxBytes)} allowed");
            result.Write(buffer, 0, n);
        }
        return result.ToArray();
    }

    /// <summary>ReadAll as UTF-8 text.</summary>
    public static string ReadAllText(string path, long maxBytes)
    {
        var bytes = ReadAll(path, maxBytes);
        return new System.Text.UTF8Encoding(false).GetString(bytes).TrimStart('\uFEFF');
    }

    static string Size(long bytes) => bytes >= 1 << 20 ? $"{bytes >> 20} MB" : $"{bytes} bytes";

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    static extern int OpenFd([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    const int ENOENT = 2;

    static FileStream Open(string path)
    {
        if (OperatingSystem.IsWindows())
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, 1);
        // O_RDONLY | O_NONBLOCK (| O_CLOEXEC on Linux); for a regular file O_NONBLOCK changes nothing
        int flags = OperatingSystem.IsLinux() ? 0x800 | 0x80000 : 0x4;
        int fd = OpenFd(path, flags);
        if (fd < 0)
        {
            int errno = Marshal.GetLastPInvokeError();
            if (errno == ENOENT) throw new FileNotFoundException("the file is missing", path);
            throw new IOException($"it cannot be opened (errno {errno})");
        }
        return new FileStream(new SafeFileHandle(fd, ownsHandle: true), FileAccess.Read, 1);
    }
}
