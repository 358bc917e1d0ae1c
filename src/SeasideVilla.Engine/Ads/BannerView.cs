using System.Numerics;

namespace SeasideVilla.Engine.Ads;

/// <summary>
/// A banner place at the bottom of the left column. Empty until a load brings a house ad; a failed load
/// leaves it empty. Destroying it removes it from the screen.
/// </summary>
public sealed class BannerView
{
    readonly AdNetwork network;

    internal BannerView(AdNetwork network, string adUnitId, AdSize size, AdPosition position)
    {
        this.network = network; AdUnitId = adUnitId; Size = size; Position = position;
    }

    public string AdUnitId { get; }
    public AdSize Size { get; }
    public AdPosition Position { get; }
    /// <summary>The studio game shown, or null while the banner is empty.</summary>
    public string HouseAd { get; internal set; }
    public bool IsLoaded => HouseAd != null;
    public bool IsDestroyed { get; internal set; }
    internal double NextRefresh;

    public void LoadAd(AdRequest request) => network.LoadBanner(this, request);
    public void Destroy() => network.DestroyBanner(this);

    /// <summary>Where the banner is drawn on the canvas: centred in the left column, at the bottom.</summary>
    public (Vector2 Position, Vector2 Size) Rect
    {
        get
        {
            var size = new Vector2(Size.Width, Size.Height) * AdNetwork.PointScale;
            return (new Vector2((AdNetwork.ColumnWidth - size.X) / 2, network.Canvas.Y - AdNetwork.Margin - size.Y), size);
        }
    }
}
