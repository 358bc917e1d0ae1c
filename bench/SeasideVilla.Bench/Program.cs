using BenchmarkDotNet.Running;

namespace SeasideVilla.Bench;

public static class Program
{
    /// <summary>dotnet run -c Release --project bench/SeasideVilla.Bench -- --filter '*'</summary>
    public static void Main(string[] args) => BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
}
