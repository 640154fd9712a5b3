using System.Collections.Concurrent;
using System.Numerics;

namespace RushLine.Engine.Rendering;

/// <summary>
/// Geometry in one or more sub-meshes (material slots). The primitives are unit sized and centred at the
/// origin and shared: Box, Sphere (diameter 1), Cylinder and Cone (diameter 1, height 1, along Y), Capsule
/// (diameter 1, height 2, along Y), Plane (1 x 1 in XZ facing up), Quad (1 x 1 in XY facing -Z) and
/// RoundedBox. They are low-poly on purpose (a few hundred triangles): software GL pays per triangle.
/// Characters and props combine primitives with <see cref="Combine"/>.
/// </summary>
public sealed class Mesh
{
    static readonly Lazy<Mesh> box = new(() => Primitives.Box("Box"));
    static readonly Lazy<Mesh> sphere = new(() => Primitives.Sphere("Sphere", 0.5f, 20, 12));
    static readonly Lazy<Mesh> capsule = new(() => Primitives.Capsule("Capsule", 0.5f, 2f, 20, 4));
    static readonly Lazy<Mesh> cylinder = new(() => Primitives.Cylinder("Cylinder", 0.5f, 0.5f, 1f, 20));
    static readonly Lazy<Mesh> cone = new(() => Primitives.Cylinder("Cone", 0.5f, 0f, 1f, 20));
    static readonly Lazy<Mesh> plane = new(() => Primitives.Plane("Plane"));
    static readonly Lazy<Mesh> quad = new(() => Primitives.Quad("Quad"));
    static readonly ConcurrentDictionary<float, Mesh> roundedBoxes = new();

    // The vertices, or how to make them: a combined mesh is baked on first use (drawing it, or asking for
    // its bounds), so a host that never draws never pays for the geometry of the crowd or the players.
    readonly Lazy<Geometry> geometry;
    readonly int[] vertexCounts;

    sealed record Geometry(SubMesh[] SubMeshes, Vector3 Min, Vector3 Max);

    public Mesh(string name, params SubMesh[] subMeshes)
    {
        if (subMeshes.Length == 0) throw new ArgumentException($"mesh '{name}' needs at least one sub-mesh");
        Name = name;
        vertexCounts = [.. subMeshes.Select(s => s.VertexCount)];
        geometry = new Lazy<Geometry>(Measure(subMeshes));
    }

    Mesh(string name, int[] vertexCounts, Func<SubMesh[]> build)
    {
        Name = name;
        this.vertexCounts = vertexCounts;
        geometry = new Lazy<Geometry>(() => Measure(Checked(build())), LazyThreadSafetyMode.ExecutionAndPublication);
    }

    /// <summary>
    /// A mesh whose sub-meshes <paramref name="build"/> makes when the mesh is first drawn or measured. Their
    /// number and sizes, <paramref name="vertexCounts"/>, are known at once, so a builder can tell its faults
    /// (a slot too big, no geometry) while the scene is built rather than at the first draw.
    /// </summary>
    public static Mesh Later(string name, int[] vertexCounts, Func<SubMesh[]> build)
    {
        ArgumentNullException.ThrowIfNull(build);
        if (vertexCounts.Length == 0) throw new ArgumentException($"mesh '{name}' needs at least one sub-mesh");
        return new Mesh(name, [.. vertexCounts], build);
    }

    SubMesh[] Checked(SubMesh[] made)
    {
        if (!made.Select(s => s.VertexCount).SequenceEqual(vertexCounts))
            throw new InvalidOperationException($"mesh '{Name}' was made with other sub-meshes than it declared");
        return made;
    }

    public string Name { get; }

    public IReadOnlyList<SubMesh> SubMeshes => geometry.Value.SubMeshes;

    public int SubMeshCount => vertexCounts.Length;

    /// <summary>The vertices in sub-mesh <paramref name="subMesh"/>, known without making them.</summary>
    public int VertexCountOf(int subMesh) => vertexCounts[subMesh];

    /// <summary>Corners of the axis-aligned box around every vertex, in the mesh's own space.</summary>
    public Vector3 BoundsMin => geometry.Value.Min;
    public Vector3 BoundsMax => geometry.Value.Max;
    public Vector3 BoundsCenter => (BoundsMin + BoundsMax) * 0.5f;

    /// <summary>Sub-mesh <paramref name="subMesh"/> alone as a mesh of its own, made when first needed.</summary>
    public Mesh Slot(int subMesh, string name)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(subMesh);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(subMesh, SubMeshCount);
        return new Mesh(name, [vertexCounts[subMesh]], () => [SubMeshes[subMesh]]);
    }

    public static Mesh Box => box.Value;
    public static Mesh Sphere => sphere.Value;
    public static Mesh Capsule => capsule.Value;
    public static Mesh Cylinder => cylinder.Value;
    public static Mesh Cone => cone.Value;
    public static Mesh Plane => plane.Value;
    public static Mesh Quad => quad.Value;

    /// <summary>A unit box whose edges are rounded with <paramref name="radius"/> (0 .. 0.5).</summary>
    public static Mesh RoundedBox(float radius)
    {
        if (!(radius > 0f && radius <= 0.5f)) throw new ArgumentOutOfRangeException(nameof(radius), radius, "a rounded box's radius must be more than 0 and at most 0.5");
        return roundedBoxes.GetOrAdd(MathF.Round(radius, 3), r => Primitives.RoundedBox($"RoundedBox({r})", r, 2));
    }

    /// <summary>A capsule along Y of the given radius and total height (at least twice the radius).</summary>
    public static Mesh CreateCapsule(float radius, float height)
    {
        if (!(radius > 0f) || !(height >= 2f * radius)) throw new ArgumentOutOfRangeException(nameof(height), height, $"a capsule needs a radius above 0 and a height of at least twice it (radius {radius})");
        return Primitives.Capsule("Capsule", radius, height, 16, 4);
    }

    /// <summary>
    /// Bakes parts into one mesh: the parts going to the same material slot become one sub-mesh, so a body
    /// made of a dozen primitives in three colours draws in three calls.
    /// </summary>
    public static Mesh Combine(string name, IEnumerable<MeshPart> parts)
    {
        // Faults are told here, not at the first draw: the slots and their sizes are known from the parts alone.
        // A copy, since the caller may go on to change its own list before the mesh is baked.
        var placed = new List<MeshPart>(parts);
        int slotCount = 0;
        foreach (var part in placed)
        {
            if (part.SubMesh < 0) throw new ArgumentOutOfRangeException(nameof(parts), part.SubMesh, $"mesh '{name}': a part's sub-mesh index cannot be negative");
            slotCount = Math.Max(slotCount, part.SubMesh + 1);
        }
        if (slotCount == 0) throw new ArgumentException($"mesh '{name}' has no parts");
        var counts = new int[slotCount];
        foreach (var part in placed)
            for (int i = 0; i < part.Mesh.SubMeshCount; i++)
                if ((counts[part.SubMesh] += part.Mesh.VertexCountOf(i)) > ushort.MaxValue)
                    throw new InvalidOperationException($"mesh '{name}': one material slot would hold more than {ushort.MaxValue} vertices; split it over more slots");
        return new Mesh(name, counts, () => Bake(name, placed, counts.Length));
    }

    static SubMesh[] Bake(string name, List<MeshPart> parts, int count)
    {
        var slots = new MeshWriter?[count];
        foreach (var part in parts)
        {
            var writer = slots[part.SubMesh] ??= new MeshWriter();
            foreach (var sub in part.Mesh.SubMeshes) writer.Append(sub, part.Local, name);
        }
        return [.. slots.Select(w => w?.ToSubMesh() ?? MeshWriter.Empty())];
    }

    static Geometry Measure(SubMesh[] subMeshes)
    {
        var (min, max) = MeasureBounds(subMeshes);
        return new Geometry(subMeshes, min, max);
    }

    static (Vector3, Vector3) MeasureBounds(IReadOnlyList<SubMesh> subMeshes)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var s in subMeshes)
            foreach (var p in s.Positions)
            {
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
        return min.X > max.X ? (Vector3.Zero, Vector3.Zero) : (min, max);
    }

    public override string ToString() => Name;
}
