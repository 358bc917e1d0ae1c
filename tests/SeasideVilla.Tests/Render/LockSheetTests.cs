using SeasideVilla.Engine;
using SeasideVilla.Render;
using SeasideVilla.Tests.Game.Devices;
using SkiaSharp;
using Lock = SeasideVilla.Tests.Game.Devices.Lock;

namespace SeasideVilla.Tests.Render;

/// <summary>
/// Every lock drawn in the four moments a player sees it: as the view opens, with an entry half made, a
/// moment after a wrong try (mid-shake, the plate flashing), and opened. The sheet goes to the test's
/// output folder; with LOCK_SHEET set to a path (docs/screenshots/locks.png) it is written there as well.
/// </summary>
public class LockSheetTests
{
    const int Tile = 180;
    static readonly CanvasRenderer Renderer = new(new SeasideVilla.Engine.Platform.Log());

    static SKBitmap Shot(LockBench bench)
    {
        var view = bench.Host.Find($"{Game.Core.Play.Stage}/{bench.View}");
        var at = view.Parent.WorldTransform().Apply(view.LocalPosition);
        var size = view.WorldTransform().Apply(view.Size) - view.WorldTransform().Apply(System.Numerics.Vector2.Zero);
        return Snapshot.Render(bench.Host.Runtime, Tile, Tile, Renderer, (at.X, at.Y, size.X, size.Y));
    }

    static bool Same(SKBitmap a, SKBitmap b) => a.Bytes.AsSpan().SequenceEqual(b.Bytes);

    [Fact]
    public void Every_lock_shows_its_start_its_entry_a_wrong_try_and_its_opening_differently()
    {
        var tiles = new List<(string, SKBitmap)>();
        try
        {
            foreach (var l in Lock.All)
            {
                var bench = new LockBench(l);
                var start = Shot(bench);
                bench.PressAll(l.Entry);
                bench.Rest();
                var entry = Shot(bench);
                SKBitmap wrong;
                if (l.Wrong != null)
                {
                    bench.PressAll(l.Wrong);
                    bench.Host.Advance(0.1);    // the plate at its reddest, the lock swung aside, the key still down
                    wrong = Shot(bench);
                }
                else wrong = null;
                var solved = new LockBench(l);
                solved.PressAll(l.Right);
                solved.Host.Advance(0.3);
                var open = Shot(solved);

                Assert.False(Same(start, entry), $"{l}: the half-made entry does not show");
                if (wrong != null) Assert.False(Same(entry, wrong), $"{l}: the wrong try does not show");
                Assert.False(Same(entry, open), $"{l}: opening does not show");
                tiles.Add((l.Name, start));
                tiles.Add(("entered", entry));
                tiles.Add((wrong != null ? "wrong" : "(no wrong try)", wrong ?? Blank()));
                tiles.Add(("open", open));
            }
            using var sheet = ContactSheet.Compose(tiles, 8, Renderer.Texts);
            var path = Path.Combine(AppContext.BaseDirectory, "locks.png");
            Snapshot.SavePng(sheet, path);
            if (Environment.GetEnvironmentVariable("LOCK_SHEET") is { Length: > 0 } wanted) Snapshot.SavePng(sheet, wanted);
        }
        finally { foreach (var (_, b) in tiles) b.Dispose(); }
    }

    static SKBitmap Blank()
    {
        var b = new SKBitmap(new SKImageInfo(Tile, Tile, SKColorType.Rgba8888, SKAlphaType.Premul));
        b.Erase(new SKColor(0x2a, 0x2a, 0x30));
        return b;
    }
}
