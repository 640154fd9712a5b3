/*
 * Checks how DrawBatcher groups draws: Build takes items in draw order, puts their instance data
 * into an InstanceBuffer and lists the calls in Batches, where a call is a First and Count range
 * of that buffer. The merge flag decides whether items may share a call at all, and surfaces
 * whether their material and shadow reception must agree as well as their mesh. The tests give
 * items different x translations and read these back from the buffer, which shows which copies a
 * call holds and in what order.
 */
using System.Numerics;
using RushLine.Engine.Raylib.Rendering;
using EngineColor = RushLine.Engine.Mathematics.Color;
using Material = RushLine.Engine.Rendering.Material;
using RaylibMesh = Raylib_cs.Mesh;

namespace RushLine.Desktop.Tests.Rendering;

/// <summary>How a sorted draw list becomes instanced calls (no window needed: nothing here touches the GL).</summary>
public class DrawBatcherTests
{
    /// <summary>
    /// Items made with this field share one material object; the first Surfaces row uses a second
    /// object with equal values to show that equality of values is enough.
    /// </summary>
    static readonly Material red = new(new EngineColor(1, 0, 0));

    /// <summary>
    /// The VaoId stands for the mesh and x marks the item, so a copy can be recognised after it has
    /// been moved next to others of its call.
    /// </summary>
    static DrawItem Item(uint vao, Material material, float x, bool receive = true) => new()
    {
        Mesh = new RaylibMesh { VaoId = vao, TriangleCount = 12 },
        Material = material,
        World = Matrix4x4.CreateTranslation(x, 0, 0),
        ReceiveShadows = receive,
    };

    /// <summary>
    /// Matrix4x4 keeps its translation in the fourth row, so M41 is the x that Item was given.
    /// </summary>
    static float[] Xs(InstanceBuffer instances, DrawBatch call) =>
        [.. instances.Items.Slice(call.First, call.Count).ToArray().Select(i => i.World.M41)];

    [Fact]
    public void LookAlikesJoinTheCallOfTheFirstInDrawOrder()
    {
        var blue = new Material(new EngineColor(0, 0, 1));
        DrawItem[] items = [Item(1, red, 1), Item(2, blue, 2), Item(1, red, 3), Item(3, red, 4), Item(1, red, 5)];
        var instances = new InstanceBuffer();
        var batcher = new DrawBatcher();

        batcher.Build(items, instances, merge: true, surfaces: true);

        var calls = batcher.Batches.ToArray();
        // Items 0, 2 and 4 share mesh 1 and red, so they form the first call although other draws
        // lie between them; blue and mesh 3 follow in order of first appearance.
        Assert.Equal([1u, 2u, 3u], calls.Select(c => c.Mesh.VaoId));
        Assert.Equal([1f, 3f, 5f], Xs(instances, calls[0]));
        Assert.Equal([2f], Xs(instances, calls[1]));
        Assert.Equal([4f], Xs(instances, calls[2]));
        Assert.Equal(items.Length, instances.Count);
    }

    /// <summary>
    /// A row holds a label for the failure message, the second item's material, whether that item
    /// receives shadows, and whether it should join a red item that does receive them.
    /// </summary>
    public static TheoryData<string, Material, bool, bool> Surfaces => new()
    {
        { "the same values in another material", new Material(new EngineColor(1, 0, 0)), true, true },
        { "another colour", new Material(new EngineColor(1, 0, 0.5f)), true, false },
        { "a texture", new Material(new EngineColor(1, 0, 0)) { Texture = "textures/palette.png" }, true, false },
        { "more gloss", new Material(new EngineColor(1, 0, 0)) { Glossiness = 0.9f }, true, false },
        { "unlit", new Material(new EngineColor(1, 0, 0)) { Unlit = true }, true, false },
        { "no shadows received", red, false, false },
    };

    [Theory]
    [MemberData(nameof(Surfaces))]
    public void OnlyTheSameSurfaceSharesACall(string what, Material other, bool receive, bool shared)
    {
        var batcher = new DrawBatcher();
        batcher.Build([Item(1, red, 1), Item(1, other, 2, receive)], new InstanceBuffer(), merge: true, surfaces: true);
        Assert.True((batcher.Batches.Length == 1) == shared, what);
    }

    [Fact]
    public void TheShadowPassJoinsByMeshAlone()
    {
        var batcher = new DrawBatcher();
        var instances = new InstanceBuffer();
        // Colour, lighting and shadow reception all differ here, yet with surfaces false the two
        // still become one call of two copies.
        batcher.Build([Item(1, red, 1), Item(1, new Material(new EngineColor(0, 1, 0)) { Unlit = true }, 2, receive: false)], instances, merge: true, surfaces: false);
        Assert.Equal(2, Assert.Single(batcher.Batches.ToArray()).Count);
    }

    [Fact]
    public void WithoutMergingEveryDrawIsItsOwnCallInOrder()
    {
        var batcher = new DrawBatcher();
        var instances = new InstanceBuffer();
        batcher.Build([Item(1, red, 1), Item(1, red, 2), Item(1, red, 3)], instances, merge: false, surfaces: true);
        var calls = batcher.Batches.ToArray();
        Assert.All(calls, c => Assert.Equal(1, c.Count));
        Assert.Equal([1f, 2f, 3f], calls.SelectMany(c => Xs(instances, c)));
    }

    [Fact]
    public void LaterListsTakeTheirCopiesAfterEarlierOnes()
    {
        var instances = new InstanceBuffer();
        var lit = new DrawBatcher();
        var casters = new DrawBatcher();
        lit.Build([Item(1, red, 1), Item(2, red, 2)], instances, merge: true, surfaces: true);
        casters.Build([Item(1, red, 7), Item(1, red, 8)], instances, merge: true, surfaces: false);
        var call = Assert.Single(casters.Batches.ToArray());
        // Both lists write to one buffer: the lit list fills slots 0 and 1, so the casters' call
        // must start at 2 or it would draw the lit list's copies.
        Assert.Equal(2, call.First);
        Assert.Equal([7f, 8f], Xs(instances, call));
    }

    [Fact]
    public void CopiesCarryNormalsThatStayAtRightAnglesToTheirSurfaceUnderUnevenScale()
    {
        // With uneven scale the world matrix itself would tilt normals: (1,1,1) and (1,-1,0) are
        // at right angles, but scaled they become (2,1,0.25) and (2,-1,0), whose dot product is 3.
        var world = Matrix4x4.CreateScale(2f, 1f, 0.25f) * Matrix4x4.CreateRotationY(0.6f) * Matrix4x4.CreateTranslation(3, 4, 5);
        var copy = InstanceData.Of(world);
        var normal = Vector3.Normalize(new Vector3(1, 1, 1));
        var along = Vector3.Normalize(new Vector3(1, -1, 0));
        // The program multiplies the normal by the matrix whose columns are Normal0..2.
        var shaded = copy.Normal0 * normal.X + copy.Normal1 * normal.Y + copy.Normal2 * normal.Z;
        Assert.Equal(0f, Vector3.Dot(shaded, Vector3.TransformNormal(along, world)), 4);
        Assert.Equal(world, copy.World);
    }
}
