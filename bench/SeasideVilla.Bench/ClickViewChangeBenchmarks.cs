using BenchmarkDotNet.Attributes;

namespace SeasideVilla.Bench;

/// <summary>
/// A view change as the window's click has it before the picture: the click through the pointer, the move (the
/// old view destroyed, the new one created, the look-ahead told, the saved game's keys set) and the next frame's
/// update and draw list, every picture already made. The window writes the save once the frame is on screen;
/// here the store is held the whole run, so what the disk costs (the view change benchmark's flush) is left out.
/// </summary>
[MemoryDiagnoser, MedianColumn, MinColumn, MaxColumn]
public class ClickViewChangeBenchmarks
{
    GameAtTheWindow game;

    [GlobalSetup]
    public void Setup()
    {
        game = new GameAtTheWindow();
        Click();
        Click();
        game.Ahead.WaitIdle(TimeSpan.FromSeconds(60));
        game.Prefs.Hold();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        game.Prefs.Release();
        game.Dispose();
    }

    [Benchmark(Description = "view change, warm, up to the frame's drawing (the save written after it)")]
    public int Click()
    {
        game.Click(Global.instance.presentScene == game.From ? game.ClickThere : game.ClickBack);
        return game.Frame();
    }
}
