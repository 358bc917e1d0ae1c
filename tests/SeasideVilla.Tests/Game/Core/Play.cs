using SeasideVilla.Engine;

namespace SeasideVilla.Tests.Game.Core;

/// <summary>Short ways for tests to look at the game as the player sees and hears it.</summary>
public static class Play
{
    public const string Stage = "Canvas/stage";
    public const string About = "Canvas/About";
    public const string Bar = "Canvas/Item";
    public static string Slot(int n) => $"{Bar}/icon{n}";

    public static Item Bar_(this HeadlessHost host) => host.Find(Bar).GetComponent<Item>();
    public static Message Window(this HeadlessHost host) => host.Find("Canvas/Message").GetComponent<Message>();

    /// <summary>The name of the one view under the stage.</summary>
    public static string ViewShown(this HeadlessHost host) => Assert.Single(host.Find(Stage).Children).Name;

    /// <summary>Names of the close-ups under the close-up place.</summary>
    public static string[] CloseUps(this HeadlessHost host) => host.Find(About).Children.Select(c => c.Name).ToArray();

    /// <summary>Sound effect numbers heard so far, in order.</summary>
    public static int[] Heard(this HeadlessHost host) =>
        host.Audio.Effects.Select(p => int.Parse(p.Replace("sounds/se", ""))).ToArray();

    public static string IconOf(this HeadlessHost host, int slot) =>
        host.Find(Slot(slot) + "/Image").GetComponent<Image>().sprite?.Path;

    public static string FrameOf(this HeadlessHost host, int slot) =>
        host.Find(Slot(slot)).GetComponent<Image>().sprite?.Path;

    /// <summary>Moves to a view as the game would (a room controller calling a transition).</summary>
    public static void GoTo(this HeadlessHost host, string view) => host.Find("Move").GetComponent<Move>().OnMove(view);

    /// <summary>Closes the close-up on top with its close button.</summary>
    public static void CloseCloseUp(this HeadlessHost host) =>
        host.Tap($"{About}/{host.CloseUps().Last()}/AboutBG/close");

    /// <summary>Picks something up in the view and closes the close-up that opens.</summary>
    public static void PickUp(this HeadlessHost host, string thing)
    {
        host.Tap($"{Stage}/{host.ViewShown()}/{thing}");
        host.CloseCloseUp();
    }

    /// <summary>Clicks an object and fails the test when a player could not have clicked it.</summary>
    public static void Tap(this HeadlessHost host, string path) => Assert.True(host.Click(path), "cannot click " + path);
}
