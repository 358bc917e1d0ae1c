using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace SeasideVilla.Desktop;

/// <summary>
/// Stops libasound printing its own errors to the terminal (some thirty lines when the machine has no sound
/// card); the game says once in its log that it runs silent. Harmless where there is no ALSA at all.
/// </summary>
internal static unsafe partial class AlsaQuiet
{
    [LibraryImport("libasound.so.2")]
    private static partial int snd_lib_error_set_handler(delegate* unmanaged[Cdecl]<byte*, int, byte*, int, byte*, void> handler);

    // libasound's handler takes more (printf-style) arguments; they are ignored, which the C calling convention allows
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static void Ignore(byte* file, int line, byte* function, int err, byte* fmt) { }

    public static void Install()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { snd_lib_error_set_handler(&Ignore); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }
}
