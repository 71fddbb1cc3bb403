/*
 * Builds the vertex data for each built-in shape in code, from a few constants and trigonometry.
 * For picks the shape's method, and each of those fills its own FlatMeshBuilder and returns the
 * built result, so calls share no state. Flat faces pass their normal outright, while curved or
 * sloping sides pass a point inside the solid for the face to turn away from. Ring, SpherePoint
 * and AddSphereBand supply the round parts, all stepping around y by the same angle.
 */
using System.Numerics;
using Sward.Engine.Rendering;

namespace Sward.Desktop.Rendering;

/// <summary>
/// Low-poly, flat-shaded versions of the engine's built-in shapes, each centred on the origin and fitting a
/// 1 x 1 x 1 cube as the engine defines them. Few facets keep software OpenGL fast and give the faceted look.
/// </summary>
internal static class PrimitiveGeometry
{
    /// <summary>
    /// Ring and SpherePoint both divide the circle by this, 36 degrees a step, which is what makes
    /// the capsule's caps meet its body corner for corner.
    /// </summary>
    private const int RoundSegments = 10;
    private const int SphereRings = 6;
    /// <summary>
    /// Over a quarter turn this gives 30 degrees a ring, the same step as SphereRings over a half
    /// turn.
    /// </summary>
    private const int CapRings = 3;

    /// <summary>
    /// MeshLibrary's constructor calls this for every declared PrimitiveShape, so a value added to
    /// the enum without an arm here throws there, before anything is drawn.
    /// </summary>
    public static MeshData For(PrimitiveShape shape) => shape switch
    {
        PrimitiveShape.Box => Box(),
        PrimitiveShape.Sphere => Sphere(),
        PrimitiveShape.Cylinder => Cylinder(),
        PrimitiveShape.Capsule => Capsule(),
        PrimitiveShape.Cone => Cone(),
        PrimitiveShape.Plane => Plane(),
        PrimitiveShape.Quad => Quad(),
        _ => throw new ArgumentOutOfRangeException(nameof(shape), shape, null),
    };

    public static MeshData Box()
    {
        var b = new FlatMeshBuilder();
        for (int axis = 0; axis < 3; axis++)
        {
            for (int sign = -1; sign <= 1; sign += 2)
            {
                // For axis 1 and sign -1, n is -y, u is half of z and v half of x, giving the
                // bottom face with corners at (±0.5, -0.5, ±0.5).
                var n = Axis(axis) * sign;
                var u = Axis((axis + 1) % 3) * 0.5f;
                var v = Axis((axis + 2) % 3) * 0.5f;
                var centre = n * 0.5f;
                // The corner order is the same for both signs, so it runs opposite ways round n on
                // the two opposite faces; only n tells them apart.
                b.Add(centre - u - v, centre + u - v, centre + u + v, n);
                b.Add(centre - u - v, centre + u + v, centre - u + v, n);
            }
        }
        return b.Build();
    }

    public static MeshData Sphere()
    {
        var b = new FlatMeshBuilder();
        // The full sweep from pole to pole hands the builder 6 x 10 x 2 = 120 triangles.
        AddSphereBand(b, Vector3.Zero, 0.5f, 0f, MathF.PI, SphereRings, Vector3.Zero);
        return b.Build();
    }

    /// <summary>Diameter 1, height 1, along y.</summary>
    public static MeshData Cylinder()
    {
        var b = new FlatMeshBuilder();
        for (int i = 0; i < RoundSegments; i++)
        {
            var p0 = Ring(i, 0.5f);
            // At the last segment i + 1 is 10, a full turn, which lands back on segment 0 up to
            // rounding, so no modulo is needed.
            var p1 = Ring(i + 1, 0.5f);
            var top = new Vector3(0f, 0.5f, 0f);
            var bottom = new Vector3(0f, -0.5f, 0f);
            b.AddQuadFacingAway(p0 + bottom, p1 + bottom, p1 + top, p0 + top, Vector3.Zero);
            b.Add(top, p0 + top, p1 + top, Vector3.UnitY);
            b.Add(bottom, p1 + bottom, p0 + bottom, -Vector3.UnitY);
        }
        return b.Build();
    }

    /// <summary>Diameter 0.5, height 1 including its half-sphere ends, along y.</summary>
    public static MeshData Capsule()
    {
        const float radius = 0.25f;
        // Half the body plus the cap radius is 0.25 + 0.25 = 0.5, which keeps the total height at
        // 1; change one and the other must follow.
        const float halfBody = 0.25f;
        var b = new FlatMeshBuilder();
        var top = new Vector3(0f, halfBody, 0f);
        var bottom = -top;
        // Each cap is measured from its own centre, and ends at polar PI / 2, where its rim
        // coincides with the body's ring.
        AddSphereBand(b, top, radius, 0f, MathF.PI / 2f, CapRings, top);
        AddSphereBand(b, bottom, radius, MathF.PI / 2f, MathF.PI, CapRings, bottom);
        for (int i = 0; i < RoundSegments; i++)
        {
            var p0 = Ring(i, radius);
            var p1 = Ring(i + 1, radius);
            b.AddQuadFacingAway(p0 + bottom, p1 + bottom, p1 + top, p0 + top, Vector3.Zero);
        }
        return b.Build();
    }

    /// <summary>Base of diameter 1 at y -0.5, apex at y +0.5.</summary>
    public static MeshData Cone()
    {
        var b = new FlatMeshBuilder();
        var apex = new Vector3(0f, 0.5f, 0f);
        var baseCentre = new Vector3(0f, -0.5f, 0f);
        for (int i = 0; i < RoundSegments; i++)
        {
            var p0 = Ring(i, 0.5f) + baseCentre;
            var p1 = Ring(i + 1, 0.5f) + baseCentre;
            // The origin lies on the axis midway between base and apex, so it is inside the cone
            // and serves as the reference for every side.
            b.AddFacingAway(p0, p1, apex, Vector3.Zero);
            b.Add(baseCentre, p1, p0, -Vector3.UnitY);
        }
        return b.Build();
    }

    /// <summary>1 x 1 in x and z at y 0, facing +y.</summary>
    public static MeshData Plane()
    {
        var b = new FlatMeshBuilder();
        var a = new Vector3(-0.5f, 0f, -0.5f);
        var c = new Vector3(0.5f, 0f, 0.5f);
        b.Add(a, new Vector3(0.5f, 0f, -0.5f), c, Vector3.UnitY);
        b.Add(a, c, new Vector3(-0.5f, 0f, 0.5f), Vector3.UnitY);
        return b.Build();
    }

    /// <summary>1 x 1 in x and y at z 0, facing -z.</summary>
    public static MeshData Quad()
    {
        var b = new FlatMeshBuilder();
        var a = new Vector3(-0.5f, -0.5f, 0f);
        var c = new Vector3(0.5f, 0.5f, 0f);
        b.Add(a, new Vector3(0.5f, -0.5f, 0f), c, -Vector3.UnitZ);
        b.Add(a, c, new Vector3(-0.5f, 0.5f, 0f), -Vector3.UnitZ);
        return b.Build();
    }

    /// <summary>
    /// Polar angles run from 0 at +y to PI at -y.
    /// </summary>
    private static void AddSphereBand(FlatMeshBuilder b, Vector3 centre, float radius, float fromPolar, float toPolar, int rings, Vector3 inside)
    {
        for (int ring = 0; ring < rings; ring++)
        {
            // One ring's t1 is computed exactly as the next ring's t0, so neighbouring rings share
            // their edge without a gap.
            float t0 = fromPolar + (toPolar - fromPolar) * ring / rings;
            float t1 = fromPolar + (toPolar - fromPolar) * (ring + 1) / rings;
            for (int i = 0; i < RoundSegments; i++)
            {
                var a = centre + SpherePoint(t0, i, radius);
                var c = centre + SpherePoint(t1, i + 1, radius);
                var bb = centre + SpherePoint(t0, i + 1, radius);
                var d = centre + SpherePoint(t1, i, radius);
                // At polar 0 a and bb are the same point, so this triangle has no area there and
                // the next one alone covers the segment.
                b.AddFacingAway(a, bb, c, inside);
                b.AddFacingAway(a, c, d, inside);
            }
        }
    }

    private static Vector3 SpherePoint(float polar, int segment, float radius)
    {
        // For polar 30 degrees, segment 0 and radius 0.5 the result is about (0.25, 0.433, 0).
        float azimuth = segment * MathF.Tau / RoundSegments;
        float s = MathF.Sin(polar);
        return new Vector3(MathF.Cos(azimuth) * s, MathF.Cos(polar), MathF.Sin(azimuth) * s) * radius;
    }

    private static Vector3 Ring(int segment, float radius)
    {
        float azimuth = segment * MathF.Tau / RoundSegments;
        return new Vector3(MathF.Cos(azimuth) * radius, 0f, MathF.Sin(azimuth) * radius);
    }

    /// <summary>
    /// Any index other than 0 or 1 gives z, so Box wraps its indices with % 3 before calling.
    /// </summary>
    private static Vector3 Axis(int index) => index switch { 0 => Vector3.UnitX, 1 => Vector3.UnitY, _ => Vector3.UnitZ };
}
