using System.Numerics;

namespace RagBrawl.Platform;

/// <summary>A 2D affine map: p' = (M11 p.x + M12 p.y + Tx, M21 p.x + M22 p.y + Ty).</summary>
internal struct Affine2
{
    public float M11, M12, M21, M22, Tx, Ty;

    public readonly Vector2 Apply(Vector2 p) => new(M11 * p.X + M12 * p.Y + Tx, M21 * p.X + M22 * p.Y + Ty);
    public readonly Vector2 ApplyDirection(Vector2 d) => new(M11 * d.X + M12 * d.Y, M21 * d.X + M22 * d.Y);
    /// <summary>The mean length a unit distance gets, for choosing how finely to draw curves.</summary>
    public readonly float Scale => MathF.Sqrt(MathF.Abs(M11 * M22 - M12 * M21));

    /// <summary>Object space to world: scale, then turn by degrees, then move.</summary>
    public static Affine2 FromTransform(Vector2 position, float rotation, Vector2 scale)
    {
        float c = MathF.Cos(rotation * Mathf.Deg2Rad), s = MathF.Sin(rotation * Mathf.Deg2Rad);
        return new Affine2 { M11 = c * scale.X, M12 = -s * scale.Y, M21 = s * scale.X, M22 = c * scale.Y, Tx = position.X, Ty = position.Y };
    }

    /// <summary>a after b (b applied first).</summary>
    public static Affine2 Compose(in Affine2 a, in Affine2 b) => new()
    {
        M11 = a.M11 * b.M11 + a.M12 * b.M21,
        M12 = a.M11 * b.M12 + a.M12 * b.M22,
        M21 = a.M21 * b.M11 + a.M22 * b.M21,
        M22 = a.M21 * b.M12 + a.M22 * b.M22,
        Tx = a.M11 * b.Tx + a.M12 * b.Ty + a.Tx,
        Ty = a.M21 * b.Tx + a.M22 * b.Ty + a.Ty,
    };
}
