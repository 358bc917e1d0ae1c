using BenchmarkDotNet.Attributes;
using SeasideVilla.Engine;
using SeasideVilla.Engine.Audio;

namespace SeasideVilla.Bench;

/// <summary>
/// What making the music costs in memory: the bytes allocated by one synthesis of the game's looping tune
/// (its working buffers are the start's peak) and of a short sound effect.
/// </summary>
[MemoryDiagnoser]
public class MusicBenchmarks
{
    SoundRecipe tune, effect;

    [GlobalSetup]
    public void Setup()
    {
        var content = ResourceStore.LocateContent();
        tune = SoundRecipe.Load(Path.Combine(content, "sounds", "bgm.yaml"));
        effect = SoundRecipe.Load(Path.Combine(content, "sounds", "se01.yaml"));
    }

    [Benchmark(Description = "synthesise the 77 s tune")]
    public int Tune() => Synth.Render(tune).Length;

    [Benchmark(Description = "synthesise a 1 s sound effect")]
    public int Effect() => Synth.Render(effect).Length;
}
