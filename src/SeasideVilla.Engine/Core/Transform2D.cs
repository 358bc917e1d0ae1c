using System.Numerics;

namespace SeasideVilla.Engine;

/// <summary>
/// An affine placement in canvas space: maps an object's own coordinates (its rectangle from (0,0) to its size)
/// to its parent's. Composed as parent * child.
/// </summary>
public readonly struct Transform2D
{
    public readonly Matrix3x2 M;
    public Transform2D(Matrix3x2 m) { M = m; }
    public static readonly Transform2D Identity = new(Matrix3x2.Identity);

    /// <summary>Position is the top-left corner in the parent; scale and rotation turn about the rectangle's centre.</summary>
    public static Transform2D FromPlacement(Vector2 position, Vector2 size, Vector2 scale, float rotationDegrees)
    {
        var c = size / 2;
        // screen y points down, so a counter-clockwise turn on screen is a negative angle in matrix terms
        var m = Matrix3x2.CreateTranslation(-c)
              * Matrix3x2.CreateScale(scale)
              * Matrix3x2.CreateRotation(-rotationDegrees * MathF.PI / 180f)
              * Matrix3x2.CreateTranslation(c + position);
        return new Transform2D(m);
    }

    public static Transform2D operator *(Transform2D parent, Transform2D child) => new(child.M * parent.M);

    public Vector2 Apply(Vector2 p) => Vector2.Transform(p, M);

    public Transform2D Inverse()
    {
        Matrix3x2.Invert(M, out var inv);
        return new Transform2D(inv);
    }

    public Vector2 Scale => new(new Vector2(M.M11, M.M12).Length(), new Vector2(M.M21, M.M22).Length());
    /// <summary>Degrees counter-clockwise on screen.</summary>
    public float Rotation => -MathF.Atan2(M.M12, M.M11) * 180f / MathF.PI;

    /// <summary>The translation that, with this scale and rotation about the centre of a rectangle of the given size, gives this transform.</summary>
    public Vector2 Position => Apply(Vector2.Zero);
}
