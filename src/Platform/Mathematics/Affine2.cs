using System.Numerics;

namespace Pelloria.Platform.Mathematics;

/// <summary>
/// A 2D affine transform (rotation, scale, translation) mapping local points to parent points:
/// p' = (A·x + C·y + Tx, B·x + D·y + Ty). Scene objects compose these from the root down.
/// </summary>
public readonly record struct Affine2(float A, float B, float C, float D, float Tx, float Ty)
{
    public static readonly Affine2 Identity = new(1, 0, 0, 1, 0, 0);

    /// <summary>Translation, then rotation by <paramref name="degrees"/> counter-clockwise, then scale.</summary>
    public static Affine2 Trs(Vector2 translation, float degrees, Vector2 scale)
    {
        float r = degrees * (MathF.PI / 180f);
        float cos = MathF.Cos(r), sin = MathF.Sin(r);
        return new Affine2(cos * scale.X, sin * scale.X, -sin * scale.Y, cos * scale.Y, translation.X, translation.Y);
    }

    public Vector2 Apply(Vector2 p) => new((A * p.X) + (C * p.Y) + Tx, (B * p.X) + (D * p.Y) + Ty);

    public Vector2 ApplyVector(Vector2 v) => new((A * v.X) + (C * v.Y), (B * v.X) + (D * v.Y));

    /// <summary>This transform applied after <paramref name="child"/>: parent * child.</summary>
    public Affine2 Multiply(in Affine2 child) => new(
        (A * child.A) + (C * child.B),
        (B * child.A) + (D * child.B),
        (A * child.C) + (C * child.D),
        (B * child.C) + (D * child.D),
        (A * child.Tx) + (C * child.Ty) + Tx,
        (B * child.Tx) + (D * child.Ty) + Ty);

    /// <summary>
    /// The inverse, or false when there is none: a transform that squashes an axis to nothing (scale
    /// 0) maps the whole plane onto a line or a point, so no point of the plane can be taken back.
    /// </summary>
    public bool TryInverse(out Affine2 inverse)
    {
        float det = (A * D) - (B * C);
        if (MathF.Abs(det) < 1e-12f || !float.IsFinite(det))
        {
            inverse = default;
            return false;
        }
        inverse = Inverse();
        return true;
    }

    /// <summary>The inverse; the zero transform when there is none (see <see cref="TryInverse"/>).</summary>
    public Affine2 Inverse()
    {
        float det = (A * D) - (B * C);
        if (MathF.Abs(det) < 1e-12f)
            return new Affine2(0, 0, 0, 0, 0, 0);
        float inv = 1f / det;
        float a = D * inv, b = -B * inv, c = -C * inv, d = A * inv;
        return new Affine2(a, b, c, d, -((a * Tx) + (c * Ty)), -((b * Tx) + (d * Ty)));
    }

    /// <summary>Rotation in degrees of the local x axis.</summary>
    public float RotationDegrees => MathF.Atan2(B, A) * (180f / MathF.PI);

    public Vector2 Scale => new(MathF.Sqrt((A * A) + (B * B)), MathF.Sqrt((C * C) + (D * D)));
}
