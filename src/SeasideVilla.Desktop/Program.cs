/*
 * Turns the command line into an exit code: 2 for options that don't parse, 0 after printing help
 * or the version, otherwise whatever DesktopHost.OpenAndRun returns.
 */
namespace SeasideVilla.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        if (!DesktopOptions.TryParse(args, out var options, out var message))
        {
            ParentConsole.Join();
            Console.Error.WriteLine(message);
            return 2;
        }
        if (options.Help || options.Version) ParentConsole.Join();
        if (options.Help) { Console.WriteLine(DesktopOptions.Usage); return 0; }
        if (options.Version) { Console.WriteLine(DesktopOptions.VersionLine()); return 0; }
        return DesktopHost.OpenAndRun(options);
    }
}
