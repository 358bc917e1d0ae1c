using BenchmarkDotNet.Attributes;
using SeasideVilla.Engine;
using SeasideVilla.Render;

namespace SeasideVilla.Bench;

/// <summary>
/// A view change end to end on the real game scene, with every picture already made (the views were visited):
/// the click through the pointer, the move (the new view created, the saved game written and flushed to disk),
/// the next frame's update and draw list, and every picture and text found made at the window's size.
/// Also the flush alone.
/// </summary>
[MemoryDiagnoser, MedianColumn, MinColumn, MaxColumn]
public class ViewChangeBenchmarks
{
    GameAtTheWindow game;

    [GlobalSetup]
    public void Setup()
    {
        game = new GameAtTheWindow();
        // both views seen once, so both are made
        ViewChangeWarm();
        ViewChangeWarm();
        game.Ahead.WaitIdle(TimeSpan.FromSeconds(60));
    }

    [GlobalCleanup]
    public void Cleanup() => game.Dispose();

    [Benchmark(Description = "view change, warm: click, move, save flushed, next frame with its pictures ready")]
    public int ViewChangeWarm()
    {
        game.Click(Global.instance.presentScene == game.From ? game.ClickThere : game.ClickBack);
        return game.Frame();
    }

    [Benchmark(Description = "save flush alone (99 keys, temp file, file and folder synced)")]
    public void SaveFlush() => Global.instance.OnSave();
}

/// <summary>
/// One frame of the game scene as the window runs it when nothing is clicked: the update, the draw list, and
/// the comparison with the frame on screen that decides whether to draw. At rest, and while the fade-out
/// overlay runs (kept from reaching opaque, which would leave the scene).
/// </summary>
[MemoryDiagnoser, MedianColumn, MinColumn, MaxColumn]
public class FrameBenchmarks
{
    GameAtTheWindow game;
    FadeOutScreen fade;
    readonly DrawList shown = new();

    [Params(false, true)]
    public bool Fading;

    [GlobalSetup]
    public void Setup()
    {
        game = new GameAtTheWindow();
        game.Ahead.WaitIdle(TimeSpan.FromSeconds(60));
        fade = game.Host.Find("Canvas/FadeOut").GetComponent<FadeOutScreen>();
        if (Fading) fade.OnStart();
        game.Host.Frames(1);
        SceneDrawer.Build(game.Host.Runtime, shown);
    }

    [GlobalCleanup]
    public void Cleanup() => game.Dispose();

    [Benchmark(Description = "one frame: update, draw list, compared with the shown one")]
    public bool Frame()
    {
        if (fade.color.a > 0.9f) fade.color.a = 0.05f;
        game.Host.Runtime.Tick(1f / 60f);
        SceneDrawer.Build(game.Host.Runtime, game.List);
        return FrameDiff.Same(game.List, shown);
    }
}

/// <summary>
/// A first visit: the view was never shown, nothing of it is made. With the views ahead rasterised (as the game
/// does), the click finds what the background made while the player looked at the view before; this measures
/// what the click still waits for. Without, everything is parsed and rasterised on the click.
/// </summary>
[MemoryDiagnoser, MedianColumn, MinColumn, MaxColumn]
[InvocationCount(1)]
public class ColdViewChangeBenchmarks
{
    GameAtTheWindow game;

    [Params(true, false)]
    public bool Ahead;

    [GlobalSetup]
    public void Setup() => game = new GameAtTheWindow(lookAhead: Ahead);

    [GlobalCleanup]
    public void Cleanup() => game.Dispose();

    [IterationSetup]
    public void FirstVisit()
    {
        game.Ahead?.WaitIdle(TimeSpan.FromSeconds(60));
        game.Pictures.Clear();
        game.Texts.Clear();
        // back on the first view, shown and drawn; the next view is as new
        game.MoveTo(game.From);
        SceneDrawer.Build(game.Host.Runtime, game.List);
        game.Ready();
        // the player looks at it for a moment
        game.Ahead?.WaitIdle(TimeSpan.FromSeconds(60));
    }

    [Benchmark(Description = "view change, first visit: click, move, save flushed, next frame with its pictures ready")]
    public int ViewChangeCold()
    {
        game.Click(game.ClickThere);
        return game.Frame();
    }
}
