using System.Numerics;
using SeasideVilla.Engine;

namespace SeasideVilla;

/// <summary>Shrinks its object a little on its first frame (a close-up settling into place).</summary>
public class About_2 : Behaviour
{
    public override void Start() => Runtime.Tweens.ScaleTo(gameObject, new Vector2(0.8f, 0.8f), 0.3f);
}
