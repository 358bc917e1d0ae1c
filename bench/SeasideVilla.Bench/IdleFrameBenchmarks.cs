using BenchmarkDotNet.Attributes;
using SeasideVilla.Engine;
using SeasideVilla.Engine.Platform;

namespace SeasideVilla.Bench;

/// <summary>
/// A still frame of the game scene, as the window ticks it twenty times a second while the player looks:
/// it should make no garbage, or the resident size creeps up between collections while the game sits idle.
/// </summary>
[MemoryDiagnoser]
public class IdleFrameBenchmarks
{
    HeadlessHost host;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(GameTypes.Create(), ResourceStore.LocateContent(), PreferenceStore.InMemory(new Log()));
        if (!host.LoadScene("Game")) throw new InvalidOperationException(string.Join("\n", host.Log.Errors));
        host.Advance(5);   // the fade-in gone, the first loads done
        Console.WriteLine($"// the game scene: {host.Find("Canvas").Children.Count} objects under its canvas, view {SeasideVilla.Global.instance.presentScene}");
    }

    readonly DrawList list = new();

    [Benchmark(Description = "a still frame of the game scene")]
    public void StillFrame() => host.Runtime.Tick(1f / 20f);

    [Benchmark(Description = "the draw list of a still frame")]
    public void StillDrawList() => SceneDrawer.Build(host.Runtime, list);
}
