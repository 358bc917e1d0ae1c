using System.Runtime.InteropServices;

namespace SeasideVilla.Engine.Platform;

/// <summary>
/// Makes a rename inside a folder durable by syncing the folder itself (Linux). Other systems are
/// skipped: Windows has no folder sync, and on macOS fsync does not reach the disk anyway.
/// </summary>
internal static class FolderSync
{
    const int ORdOnly = 0;

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    static extern int Fsync(int fd);

    [DllImport("libc", EntryPoint = "close", SetLastError = true)]
    static extern int Close(int fd);

    // O_DIRECTORY is not the same number everywhere: 040000 (octal) on ARM and PowerPC, 0200000 elsewhere.
    static int ODirectory => RuntimeInformation.ProcessArchitecture switch
    {
        Architecture.Arm or Architecture.Arm64 or Architecture.Armv6 or Architecture.Ppc64le => 0x4000,
        _ => 0x10000,
    };

    /// <summary>Null when done or skipped, else what went wrong.</summary>
    internal static string Sync(string folder)
    {
        if (!OperatingSystem.IsLinux()) return null;
        try
        {
            int fd = Open(folder, ORdOnly | ODirectory);
            if (fd < 0) return $"open failed, errno {Marshal.GetLastPInvokeError()}";
            try
            {
                return Fsync(fd) == 0 ? null : $"fsync failed, errno {Marshal.GetLastPInvokeError()}";
            }
            finally { Close(fd); }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return "libc not available: " + e.Message;
        }
    }
}
