/*
 * Passes the arguments and console writers to SnapCommand.Run, whose result becomes the exit code.
 */
namespace SeasideVilla.Snap;

public static class Program
{
    public static int Main(string[] args) => SnapCommand.Run(args, Console.Out, Console.Error);
}
