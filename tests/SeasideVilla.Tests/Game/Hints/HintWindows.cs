using SeasideVilla.Engine;
using SeasideVilla.Tests.Game.Core;

namespace SeasideVilla.Tests.Game.Hints;

/// <summary>Where the hint windows are in the game scene, and the player's ways through them.</summary>
public static class HintWindows
{
    public const string List = "Canvas/HintList";
    public const string Offer = "Canvas/HintAds/HintInfo";
    public const string Watch = Offer + "/dialog/watch";
    public const string TurnDown = Offer + "/dialog/close";
    public const string NoAd = "Canvas/HintAds/NoAdInfo";
    public const string NoAdClose = NoAd + "/dialog/close";
    public const string Page = "Canvas/HintPage";
    public const string PageClose = Page + "/panel/close";
    public const string PageText = Page + "/hintText/Text";

    public static string Button(int n) => $"{List}/panel/hint{n}";
    public static string PageOf(int n) => $"{Page}/panel/hint{n}";

    /// <summary>Opens the list with the left column's button and lets it work out its buttons.</summary>
    public static void OpenList(this HeadlessHost host)
    {
        host.Tap("Canvas/HintButton");
        host.Frames(1);
    }

    /// <summary>The numbers of the hint buttons shown.</summary>
    public static int[] Offered(this HeadlessHost host) =>
        Enumerable.Range(1, 20).Where(n => host.Shown(Button(n))).ToArray();

    /// <summary>The saved unlock flag of a hint, as the store holds it.</summary>
    public static int Saved(this HeadlessHost host, int n) => host.Prefs.GetInt("hi" + n, -1);
}
