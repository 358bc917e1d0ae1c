using System.Runtime.InteropServices;

namespace SeasideVilla.Desktop;

/// <summary>
/// The C library's own environment, which native libraries read (the runtime keeps a separate copy, so
/// Environment.SetEnvironmentVariable does not reach them). Linux only; elsewhere nothing happens.
/// </summary>
internal static partial class NativeEnvironment
{
    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);

    [LibraryImport("libc", EntryPoint = "unsetenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int UnsetEnv(string name);

    [LibraryImport("libc", EntryPoint = "getenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr GetEnv(string name);

    /// <summary>Runs <paramref name="action"/> with a variable set, unless it is set already (the player's choice stands).</summary>
    public static void With(string name, string value, Action action)
    {
        bool set = false;
        if (OperatingSystem.IsLinux())
        {
            try { set = GetEnv(name) == IntPtr.Zero && SetEnv(name, value, 0) == 0; }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
        }
        try { action(); }
        finally { if (set) UnsetEnv(name); }
    }
}
