using System.Runtime.InteropServices;

namespace SeasideVilla.Desktop;

/// <summary>
/// On Windows the release is a window program: started from a console (cmd, PowerShell) it has none of its
/// own, so --help, --version and a wrong option would print nowhere. This joins the console it was started
/// from, so those lines appear there. Output already redirected (to a file, a pipe) is left as it is.
/// </summary>
public static partial class ParentConsole
{
    const int AttachParentProcess = -1;
    const int StdOutput = -11, StdError = -12;

    [LibraryImport("kernel32.dll", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(int processId);

    [LibraryImport("kernel32.dll")]
    private static partial nint GetStdHandle(int which);

    /// <summary>Call before the first line is written; does nothing off Windows.</summary>
    public static void Join()
    {
        if (!OperatingSystem.IsWindows()) return;
        bool outMissing = GetStdHandle(StdOutput) == 0, errMissing = GetStdHandle(StdError) == 0;
        if (!outMissing && !errMissing) return;
        if (!AttachConsole(AttachParentProcess)) return;   // started from Explorer: there is no console to join
        // the writers made before the console existed would write to nothing: make them anew
        if (errMissing) Console.SetError(new StreamWriter(Console.OpenStandardError()) { AutoFlush = true });
        if (outMissing)
        {
            Console.SetOut(new StreamWriter(Console.OpenStandardOutput()) { AutoFlush = true });
            // the console's prompt came back as the program started: begin on a line of its own
            Console.WriteLine();
        }
    }
}
