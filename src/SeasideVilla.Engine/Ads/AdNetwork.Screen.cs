using System.Numerics;

namespace SeasideVilla.Engine.Ads;

/// <summary>How the network's ads look on the canvas and take the pointer.</summary>
public partial class AdNetwork
{
    /// <summary>Canvas pixels per SDK point.</summary>
    public const float PointScale = 1.25f;
    /// <summary>The left column of the canvas, where the banners sit.</summary>
    public const float ColumnWidth = 420;
    public const float Margin = 10;

    static readonly Vector2 PictureAt = new(160, 110), PictureSize = new(1600, 900);
    static readonly Vector2 CloseAt = new(1790, 20), CloseSize = new(110, 110);
    bool closePressed;

    /// <summary>The size of a full-screen ad's close button on the canvas.</summary>
    public static Vector2 CloseButtonSize => CloseSize;

    /// <summary>
    /// Whether the ad's own lines (the reward countdown) are in Japanese: the app's language, asked each time
    /// they are drawn, as an SDK shows its ads in the app's locale. English while unset.
    /// </summary>
    public Func<bool> Japanese { get; set; }

    /// <summary>True while a full-screen ad covers the game.</summary>
    public virtual bool Covers => Showing != null;

    /// <summary>Where the close button of the ad on screen is, while it can be pressed.</summary>
    public Vector2? CloseButtonCentre
    {
        get { lock (gate) return showing != null && Closable(showing) ? CloseAt + CloseSize / 2 : null; }
    }

    /// <summary>Whether the network takes a press at this point: anywhere while an ad covers the game, or on a banner.</summary>
    public virtual bool Takes(Vector2 p)
    {
        if (Covers) return true;
        foreach (var b in Banners)
            if (b.IsLoaded && Inside(p, b.Rect.Position, b.Rect.Size)) return true;
        return false;
    }

    public virtual bool HandleDown(Vector2 p)
    {
        if (!Takes(p)) return false;
        closePressed = OnClose(p);
        return true;
    }

    public virtual bool HandleUp(Vector2 p)
    {
        if (!Takes(p)) { closePressed = false; return false; }
        if (closePressed && OnClose(p)) Close();
        closePressed = false;
        return true;
    }

    /// <summary>The hand cursor: over the close button of the ad on screen.</summary>
    public virtual bool HotspotAt(Vector2 p) => OnClose(p);

    bool OnClose(Vector2 p) => CloseButtonCentre != null && Inside(p, CloseAt, CloseSize);

    static bool Inside(Vector2 p, Vector2 at, Vector2 size) => p.X >= at.X && p.Y >= at.Y && p.X <= at.X + size.X && p.Y <= at.Y + size.Y;

    public virtual void Draw(DrawList list)
    {
        dirty = false;
        foreach (var b in Banners)
        {
            if (!b.IsLoaded) continue;
            var (at, size) = b.Rect;
            var suffix = b.Size == AdSize.MediumRectangle ? "_rect" : "_banner";
            Picture(list, b.HouseAd + suffix, b.HouseAd, at, size);
        }
        FullScreenAd ad; double left; bool closable;
        lock (gate) { ad = showing; left = ad == null ? 0 : Math.Max(0, ad.Remaining); closable = ad != null && Closable(ad); }
        if (ad == null) return;
        list.Fill(Place(Vector2.Zero), Canvas, new Color(0.02f, 0.05f, 0.09f, 0.94f));
        Picture(list, ad.HouseAd + "_full", ad.HouseAd, PictureAt, PictureSize);
        var white = new Color(1, 1, 1, 1);
        list.Fill(Place(new Vector2(20, 30)), new Vector2(90, 50), new Color(0.95f, 0.75f, 0.2f, 1));
        list.Label("AD", Place(new Vector2(20, 30)), new Vector2(90, 50), 30, new Color(0.1f, 0.1f, 0.1f, 1), bold: true);
        var seconds = (int)Math.Ceiling(left - 1e-6);
        drawnSeconds = seconds;
        if (ad is RewardedAd r)
        {
            bool ja = Japanese?.Invoke() ?? false;
            var line = r.RewardEarned ? (ja ? "報酬を獲得しました" : "Reward earned") : ja ? $"報酬まで {seconds} 秒" : $"Reward in {seconds} s";
            list.Label(line, Place(new Vector2(460, 30)), new Vector2(1000, 60), 34, white);
        }
        else if (!closable)
            list.Label(seconds.ToString(), Place(CloseAt), CloseSize, 54, white, bold: true);
        if (closable)
        {
            list.Fill(Place(CloseAt), CloseSize, new Color(0.2f, 0.22f, 0.26f, 0.95f));
            list.Label("×", Place(CloseAt), CloseSize, 80, white, bold: true);
        }
    }

    void Picture(DrawList list, string picture, string name, Vector2 at, Vector2 size)
    {
        var sprite = resources?.LoadPicture("ads/" + picture);
        if (sprite != null) { list.Picture(sprite, Place(at), size, Color.white); return; }
        list.Fill(Place(at), size, new Color(0.16f, 0.45f, 0.6f, 1));
        list.Label(name, Place(at), size, Math.Min(48, size.Y * 0.5f), new Color(1, 1, 1, 1));
    }

    static Matrix3x2 Place(Vector2 at) => Matrix3x2.CreateTranslation(at);
}
