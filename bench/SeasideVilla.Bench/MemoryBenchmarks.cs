using System.Numerics;
using BenchmarkDotNet.Attributes;
using SeasideVilla.Engine;
using SeasideVilla.Engine.Audio;
using SeasideVilla.Render;

namespace SeasideVilla.Bench;

/// <summary>
/// What making the music costs in memory: the bytes allocated by one synthesis of the game's looping tune
/// (its working buffers are the start's peak) and of a short sound effect; and what a later start pays
/// instead, the tune kept on disk opened (its checksum checked) and read through in the sound server's pieces.
/// </summary>
[MemoryDiagnoser]
public class MusicBenchmarks
{
    SoundRecipe tune, effect;
    TuneCache kept;
    SoundClip keptClip;
    readonly short[] piece = new short[8192];

    [GlobalSetup]
    public void Setup()
    {
        var content = ResourceStore.LocateContent();
        tune = SoundRecipe.Load(Path.Combine(content, "sounds", "bgm.yaml"));
        effect = SoundRecipe.Load(Path.Combine(content, "sounds", "se01.yaml"));
        kept = new TuneCache(Directory.CreateTempSubdirectory("sv-bench-tunes-").FullName, new SeasideVilla.Engine.Platform.Log());
        keptClip = new ResourceStore(content, new ComponentTypes()).LoadSound("sounds/bgm");
        kept.Open(keptClip).Dispose();
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(kept.Folder, true);

    [Benchmark(Description = "open the 77 s tune kept on disk and read it through")]
    public int KeptTune()
    {
        using var s = kept.Open(keptClip);
        int sum = 0;
        for (int at = 0; at < s.Length;) { int n = s.Read(at, piece); sum += piece[n - 1]; at += n; }
        return sum;
    }

    [Benchmark(Description = "synthesise the 77 s tune")]
    public int Tune() => Synth.Render(tune).Length;

    [Benchmark(Description = "synthesise a 1 s sound effect")]
    public int Effect() => Synth.Render(effect).Length;
}

/// <summary>
/// What a window resize costs in memory: every picture of the first view rasterised again at the new window
/// size, each then handed to the GPU (recycled, as the window does once it is uploaded, and reclaimed after
/// the frame). With the pool the
/// buffers given back are lent to the next size's rasters; without it every raster is a fresh array.
/// </summary>
[MemoryDiagnoser]
public class ResizeBenchmarks
{
    [Params(false, true)]
    public bool Pooled;

    readonly List<(string File, Vector2 Size, System.Numerics.Matrix3x2 Transform)> items = new();
    SvgRasteriser pictures;
    RasterPool pool;
    int step;

    [GlobalSetup]
    public void Setup()
    {
        var host = new HeadlessHost(GameTypes.Create());
        host.LoadScene("Game");
        host.Frames(1);
        var list = new DrawList();
        SceneDrawer.Build(host.Runtime, list);
        foreach (var i in list.Items)
            if (i.Kind == DrawKind.Picture && i.Sprite != null) items.Add((i.Sprite.File, i.Size, i.Transform));
        pool = Pooled ? new RasterPool(64L << 20) : null;
        pictures = new SvgRasteriser(host.Log, pool: pool);
        Resize();
    }

    [Benchmark(Description = "the first view's pictures at a new window size")]
    public void Resize()
    {
        // between two window sizes a few pixels apart, as a window being dragged larger
        var odd = step++ % 2;
        var scale = Letterbox.Fit(1280 + odd * 16, 720 + odd * 9).Scale;
        foreach (var (file, size, transform) in items)
        {
            var (w, h) = RasterSize.Of(transform, size, scale);
            if (w > 0 && pictures.Rasterise(file, w, h) is { } r) pictures.Recycle(file, w, h, r);
        }
        // as after a frame's drawing: nothing reads the pixels now
        pool?.Reclaim();
    }
}
