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

    /// <summary>Sets a variable for the rest of the process, unless it is set already (the player's choice stands).</summary>
    public static void SetUnlessSet(string name, string value)
    {
        if (!OperatingSystem.IsLinux()) return;
        try { SetEnv(name, value, 0); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }
}
