using System.Numerics;

namespace SeasideVilla.Engine.Ads;

/// <summary>The stand-in advertising network: house ads drawn over the canvas, no network traffic.</summary>
public class AdNetwork
{
    public virtual bool NeedsRedraw => false;
    /// <summary>True while a full-screen ad covers the game.</summary>
    public virtual bool Covers => false;
    public virtual void Tick(float dt) { }
    public virtual void Draw(DrawList list) { }
    public virtual bool HandleDown(Vector2 p) => Covers;
    public virtual bool HandleUp(Vector2 p) => Covers;
    public virtual bool HotspotAt(Vector2 p) => false;
}
