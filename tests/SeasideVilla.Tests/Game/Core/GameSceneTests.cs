/*
 * Starts the real game scene, then checks the templates listed under gameScenes and about, so that
 * broken content shows up even in views nobody has opened.
 */
using SeasideVilla.Engine;

namespace SeasideVilla.Tests.Game.Core;

public class GameSceneTests
{
    [Fact]
    public void The_game_scene_and_every_view_and_close_up_load_without_a_content_error()
    {
        using var villa = new Villa();
        var host = villa.Play();
        var store = host.Runtime.Resources;
        foreach (var path in store.List("gameScenes", ".yaml").Concat(store.List("about", ".yaml")))
            Assert.Empty(store.CheckTemplate(path).Errors);
        Assert.Empty(host.Log.Errors);
        Assert.True(host.Shown("Canvas/stage/room1"));
    }
}
