using System.Numerics;

namespace Sward.Engine.Rendering;

/// <summary>
/// Geometry for a <see cref="MeshRenderer"/>: either one of the shared built-in shapes (<see cref="Primitive"/> set,
/// no vertex data) or generated data. Generated data is in the object's local space; triangles are three indices
/// each, counter-clockwise when seen from their front (the side the normals point to) on screen.
/// <see cref="Version"/> grows with every change so the renderer knows when to upload the data again.
/// </summary>
public sealed class Mesh
{
    private static readonly Mesh[] primitives = CreatePrimitives();

    private Vector3[] positions = [];
    private Vector3[] normals = [];
    private Color[]? colors;
    private int[] indices = [];

    /// <summary>An empty generated mesh; fill it with <see cref="SetData"/>.</summary>
    public Mesh(string name) => Name = name;

    private Mesh(PrimitiveShape shape)
    {
        Name = shape.ToString();
        Primitive = shape;
    }

    public static Mesh Box => primitives[(int)PrimitiveShape.Box];

    public static Mesh Sphere => primitives[(int)PrimitiveShape.Sphere];

    public static Mesh Cylinder => primitives[(int)PrimitiveShape.Cylinder];

    public static Mesh Capsule => primitives[(int)PrimitiveShape.Capsule];

    public static Mesh Cone => primitives[(int)PrimitiveShape.Cone];

    public static Mesh Plane => primitives[(int)PrimitiveShape.Plane];

    public static Mesh Quad => primitives[(int)PrimitiveShape.Quad];

    /// <summary>The one shared instance of a built-in shape.</summary>
    public static Mesh For(PrimitiveShape shape) => primitives[(int)shape];

    public string Name { get; }

    /// <summary>The built-in shape, or null for generated data.</summary>
    public PrimitiveShape? Primitive { get; }

    /// <summary>Starts at 0 and grows by one with every change of the generated data.</summary>
    public int Version { get; private set; }

    public ReadOnlySpan<Vector3> Positions => positions;

    /// <summary>One normal per position.</summary>
    public ReadOnlySpan<Vector3> Normals => normals;

    /// <summary>One colour per position, or empty when the mesh takes its material's colour only.</summary>
    public ReadOnlySpan<Color> Colors => colors;

    public bool HasColors => colors != null;

    /// <summary>Three per triangle.</summary>
    public ReadOnlySpan<int> Indices => indices;

    /// <summary>Replaces the generated data. The mesh keeps the arrays; a caller that edits them later calls <see cref="MarkChanged"/>.</summary>
    public void SetData(Vector3[] newPositions, Vector3[] newNormals, int[] newIndices, Color[]? newColors = null)
    {
        if (Primitive != null) throw new InvalidOperationException($"The built-in {Name} mesh is shared and cannot be changed.");
        if (newNormals.Length != newPositions.Length) throw new ArgumentException("One normal per position is needed.", nameof(newNormals));
        if (newColors != null && newColors.Length != newPositions.Length) throw new ArgumentException("One colour per position is needed.", nameof(newColors));
        if (newIndices.Length % 3 != 0) throw new ArgumentException("Indices come in threes.", nameof(newIndices));
        foreach (int index in newIndices)
            if ((uint)index >= (uint)newPositions.Length) throw new ArgumentException($"Index {index} is outside the {newPositions.Length} positions.", nameof(newIndices));
        positions = newPositions;
        normals = newNormals;
        indices = newIndices;
        colors = newColors;
        Version++;
    }

    /// <summary>Tells the renderer that the arrays given to <see cref="SetData"/> were edited in place.</summary>
    public void MarkChanged()
    {
        if (Primitive != null) throw new InvalidOperationException($"The built-in {Name} mesh is shared and cannot be changed.");
        Version++;
    }

    public override string ToString() => Name;

    private static Mesh[] CreatePrimitives()
    {
        var shapes = Enum.GetValues<PrimitiveShape>();
        var made = new Mesh[shapes.Length];
        foreach (var shape in shapes) made[(int)shape] = new Mesh(shape);
        return made;
    }
}
