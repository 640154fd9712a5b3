/*
 * Checks the built-in primitives and the combining of meshes: size, centring, winding, grouping
 * into slots and the refusal of bad input. Winding is judged by comparing the cross product of a
 * triangle's edges with the normals stored at its corners. Mesh.Combine puts each part into the
 * sub-mesh its slot number names, and the tests compare the result with the source primitives. Bad
 * parts must be refused in the Combine call itself, before the sub-meshes are read.
 */
using System.Numerics;
using RushLine.Engine.Rendering;

namespace RushLine.Engine.Tests.Rendering;

public sealed class MeshTests
{
    public static TheoryData<string> PrimitiveNames => new() { "Box", "Sphere", "Capsule", "Cylinder", "Cone", "Plane", "Quad", "RoundedBox" };

    /// <summary>
    /// A name without its own arm gives the rounded box, so a new primitive needs an arm here as
    /// well as an entry in PrimitiveNames.
    /// </summary>
    static Mesh Primitive(string name) => name switch
    {
        "Box" => Mesh.Box,
        "Sphere" => Mesh.Sphere,
        "Capsule" => Mesh.Capsule,
        "Cylinder" => Mesh.Cylinder,
        "Cone" => Mesh.Cone,
        "Plane" => Mesh.Plane,
        "Quad" => Mesh.Quad,
        _ => Mesh.RoundedBox(0.2f),
    };

    [Theory]
    [MemberData(nameof(PrimitiveNames))]
    public void PrimitivesAreUnitSizedAndEveryTriangleFacesOutwards(string name)
    {
        var mesh = Primitive(name);
        var sub = Assert.Single(mesh.SubMeshes);
        Assert.True(sub.TriangleCount > 0);
        // A capsule is two units high, a unit cylinder part with half a unit of cap at each end,
        // and a plane is flat.
        float height = name == "Capsule" ? 2f : name is "Plane" ? 0f : 1f;
        Assert.Equal(height, mesh.BoundsMax.Y - mesh.BoundsMin.Y, 3);
        Assert.Equal(1f, mesh.BoundsMax.X - mesh.BoundsMin.X, 2);
        Assert.True(mesh.BoundsCenter.Length() < 1e-3f);
        for (int t = 0; t < sub.Indices.Length; t += 3)
        {
            int a = sub.Indices[t], b = sub.Indices[t + 1], c = sub.Indices[t + 2];
            // The length of the product does not matter, just its side: a triangle with two
            // corners swapped gives the opposite vector and a negative dot product.
            var face = Vector3.Cross(sub.Positions[b] - sub.Positions[a], sub.Positions[c] - sub.Positions[a]);
            Assert.True(Vector3.Dot(face, sub.Normals[a] + sub.Normals[b] + sub.Normals[c]) > 0f, $"{name}: triangle {t / 3} faces inwards");
            // Closed shapes: the face also points away from the centre.
            if (name is not ("Plane" or "Quad"))
                Assert.True(Vector3.Dot(face, sub.Positions[a] + sub.Positions[b] + sub.Positions[c]) > -1e-6f, $"{name}: triangle {t / 3} points at the centre");
        }
    }

    [Fact]
    public void CombineGroupsPartsBySlotAndPlacesThem()
    {
        // Flips x, then lifts by 1. A mirror reverses the winding of a triangle, so Combine has to
        // turn the index order back for this part.
        var mirror = Matrix4x4.CreateScale(-1, 1, 1) * Matrix4x4.CreateTranslation(0, 1, 0);
        var mesh = Mesh.Combine("Body", [
            MeshPart.At(Mesh.Box, new Vector3(0, 1, 0), new Vector3(1, 2, 1), subMesh: 0),
            MeshPart.At(Mesh.Sphere, new Vector3(0, 2.5f, 0), Vector3.One, subMesh: 2),
            new MeshPart(Mesh.Cone, mirror, 2),
        ]);
        // The highest slot used is 2, so there are three sub-meshes, and the skipped slot 1 stays
        // as an empty one.
        Assert.Equal(3, mesh.SubMeshCount);
        Assert.Equal(0, mesh.SubMeshes[1].TriangleCount);
        Assert.Equal(Mesh.Box.SubMeshes[0].VertexCount, mesh.SubMeshes[0].VertexCount);
        Assert.Equal(Mesh.Sphere.SubMeshes[0].VertexCount + Mesh.Cone.SubMeshes[0].VertexCount, mesh.SubMeshes[2].VertexCount);
        // The box spans y = 0 to 2 and the sphere tops out at 2.5 + 0.5 = 3; the cone, at 0.5 to
        // 1.5, changes neither limit.
        Assert.Equal(new Vector3(-0.5f, 0, -0.5f), mesh.BoundsMin);
        Assert.Equal(3f, mesh.BoundsMax.Y, 4);
        // The mirrored cone still winds outwards.
        var cone = mesh.SubMeshes[2];
        for (int t = 0; t < cone.Indices.Length; t += 3)
        {
            int a = cone.Indices[t], b = cone.Indices[t + 1], c = cone.Indices[t + 2];
            var face = Vector3.Cross(cone.Positions[b] - cone.Positions[a], cone.Positions[c] - cone.Positions[a]);
            Assert.True(Vector3.Dot(face, cone.Normals[a] + cone.Normals[b] + cone.Normals[c]) > 0f);
        }
    }

    /// <summary>
    /// Zero gives no rounding, 0.6 is more than half the unit edge, and NaN compares false with
    /// everything, so a plain range test can let it through.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.6f)]
    [InlineData(float.NaN)]
    public void RoundedBoxRejectsARadiusOutsideTheBox(float radius) =>
        Assert.Contains("radius", Assert.Throws<ArgumentOutOfRangeException>(() => Mesh.RoundedBox(radius)).Message);

    /// <summary>
    /// Each row pairs words expected in the error message with the parts that cause it.
    /// </summary>
    public static TheoryData<string, MeshPart[]> BadParts => new()
    {
        { "negative", [MeshPart.At(Mesh.Box, Vector3.Zero, Vector3.One, subMesh: -1)] },
        { "no parts", [] },
        // A combined part counts with all its vertices, though neither mesh has made them yet.
        { "more than", Enumerable.Repeat(new MeshPart(Mesh.Combine("Ball", Enumerable.Repeat(MeshPart.At(Mesh.Sphere, Vector3.Zero, Vector3.One), 100)), Matrix4x4.Identity), 3).ToArray() },
    };

    /// <summary>
    /// ThrowsAny accepts derived exceptions, so the rows may fail with different types; the message
    /// tells them apart.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadParts))]
    public void CombineTellsABadPartAtOnceNotWhenTheMeshIsFirstDrawn(string words, MeshPart[] parts) =>
        Assert.Contains(words, Assert.ThrowsAny<Exception>(() => Mesh.Combine("Body", parts)).Message, StringComparison.Ordinal);

    [Fact]
    public void ASlotOfACombinedMeshHoldsJustThatSubMesh()
    {
        var body = Mesh.Combine("Body", [
            MeshPart.At(Mesh.Box, Vector3.Zero, Vector3.One, subMesh: 0),
            MeshPart.At(Mesh.Sphere, new Vector3(0, 2, 0), Vector3.One, subMesh: 1),
        ]);
        // Asked before the combined sub-meshes are read, so the count must not depend on their
        // having been built.
        Assert.Equal(Mesh.Sphere.SubMeshes[0].VertexCount, body.VertexCountOf(1));
        var head = body.Slot(1, "Head");
        Assert.Equal(body.SubMeshes[1].Positions, Assert.Single(head.SubMeshes).Positions);
        // The slot keeps its placement from the body: a unit sphere centred at y = 2 has its
        // lowest point at 1.5.
        Assert.Equal(1.5f, head.BoundsMin.Y, 4);
    }
}
