using System.Numerics;
using RushLine.Content.Meshes;
using RushLine.Content.Characters;
using RushLine.Content.Materials;
using RushLine.Engine.Core;
using RushLine.Engine.Mathematics;
using RushLine.Engine.Physics;
using RushLine.Engine.Rendering;

namespace RushLine.Content.Templates;

/// <summary>
/// The visuals of the shop's skins. An outfit is a whole body with its own bones (named like the body's,
/// so it can follow any player's skeleton) and a ragdoll of the same look; a hat sits on the head and has
/// a loose rigid twin that flies off like the helmet; a ball skin is a ball of another look.
/// </summary>
public static class SkinTemplates
{
    static Material M(string name, string hex, float gloss = 0.2f) => new(name, Color.FromHex(hex)) { Glossiness = gloss };

    /// <summary>An outfit: its template name and how the body looks in it.</summary>
    public sealed record Outfit(string Name, BodyStyle Style);

    public static readonly Outfit[] Outfits =
    [
        new("Outfit Golden", CharacterKinds.Carrier with { Number = "24", Kit = new Kit(M("Gold Boots", "#C9971C", 0.8f), M("Gold Pants", "#F2C94C", 0.7f), M("Gold Top", "#FFD54A", 0.8f), Palette.Gloss("Gold")) }),
        new("Outfit Ninja", CharacterKinds.Carrier with { Number = "8", Kit = new Kit(Palette.Cloth("Black"), Palette.Cloth("Black"), M("Ninja Top", "#2A2D34"), Palette.Gloss("Black")), Skin = Palette.SkinDark }),
        new("Outfit Astronaut", CharacterKinds.Carrier with { Number = "11", Kit = new Kit(Palette.Cloth("Silver"), Palette.Cloth("White"), M("Suit", "#F7F7F7", 0.4f), Palette.Gloss("White")) }),
        new("Outfit Hero", CharacterKinds.Carrier with { Number = "1", Kit = new Kit(Palette.Cloth("Red"), Palette.Cloth("Blue"), M("Hero Top", "#C81D25", 0.3f), Palette.Gloss("Red")) }),
        new("Outfit Robot", CharacterKinds.Carrier with { Number = "0", Kit = new Kit(M("Steel Boots", "#5E6670", 0.9f), M("Steel Legs", "#9AA4AE", 0.9f), M("Steel Body", "#C3CCD6", 1f), Palette.Gloss("Silver")) }),
    ];

    /// <summary>The outfit's body with its own skeleton, and the ragdoll that falls in it.</summary>
    public static (SceneObject template, BuiltBody body, SceneObject ragdoll) BuildOutfit(Outfit outfit)
    {
        var root = SceneObject.CreateTemplate(outfit.Name);
        var body = BodyBuilder.Build(root, outfit.Style);
        // The player's own helmet stays on; the outfit is the body only.
        body.Helmet.SceneObject.SetActive(false);
        root.AddComponent<Meta.SkinElementSyncer>().currentBones = body.BonesRoot;
        var ragdoll = CharacterTemplates.Ragdoll(RagdollName(outfit), outfit.Style);
        // The ragdoll keeps the outfit's own colours rather than taking the body's.
        ragdoll.IsCopyMaterials = false;
        return (root, body, ragdoll.SceneObject);
    }

    /// <summary>The template name of an outfit's ragdoll.</summary>
    public static string RagdollName(Outfit outfit) => outfit.Name + " Ragdoll";

    /// <summary>Hats: template name, the mesh and its materials, its offset on the head.</summary>
    public static IEnumerable<(string name, Mesh mesh, Material[] materials)> Hats()
    {
        var red = M("Cap Red", "#D7263D");
        yield return ("Hat Cap", Mesh.Combine("Cap", [
            MeshPart.At(LowPoly.Sphere, new Vector3(0, 0.02f, 0), new Vector3(0.38f, 0.26f, 0.4f), 0),
            MeshPart.At(LowPoly.Cylinder, new Vector3(0, 0.0f, 0.2f), new Vector3(0.3f, 0.02f, 0.28f), 0),
            MeshPart.At(LowPoly.Sphere, new Vector3(0, 0.14f, 0), new Vector3(0.05f), 1),
        ]), [red, Palette.Trim]);
        var black = M("Top Hat Black", "#1B1C20", 0.4f);
        yield return ("Hat Top", Mesh.Combine("Top Hat", [
            MeshPart.At(LowPoly.Cylinder, new Vector3(0, 0.0f, 0), new Vector3(0.5f, 0.03f, 0.5f), 0),
            MeshPart.At(LowPoly.Cylinder, new Vector3(0, 0.18f, 0), new Vector3(0.3f, 0.34f, 0.3f), 0),
            MeshPart.At(LowPoly.Cylinder, new Vector3(0, 0.06f, 0), new Vector3(0.31f, 0.06f, 0.31f), 1),
        ]), [black, M("Hat Band", "#C81D25")]);
        var gold = M("Crown Gold", "#FFC83D", 0.95f);
        var crown = new List<MeshPart> { MeshPart.At(LowPoly.Cylinder, new Vector3(0, 0.05f, 0), new Vector3(0.32f, 0.1f, 0.32f), 0) };
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.Tau / 6f;
            var p = new Vector3(MathF.Sin(a) * 0.14f, 0.14f, MathF.Cos(a) * 0.14f);
            crown.Add(MeshPart.At(LowPoly.Cone, p, new Vector3(0.07f, 0.12f, 0.07f), 0));
            crown.Add(MeshPart.At(LowPoly.Sphere, p + new Vector3(0, 0.08f, 0), new Vector3(0.04f), 1));
        }
        yield return ("Hat Crown", Mesh.Combine("Crown", crown), [gold, M("Ruby", "#E0115F", 0.9f)]);
        var navy = M("Grad Navy", "#1B2A4A", 0.2f);
        yield return ("Hat Graduate", Mesh.Combine("Graduate", [
            MeshPart.At(LowPoly.Cylinder, new Vector3(0, 0.03f, 0), new Vector3(0.3f, 0.08f, 0.3f), 0),
            MeshPart.At(Mesh.Box, new Vector3(0, 0.08f, 0), Quaternion.CreateFromAxisAngle(Directions.Up, MathF.PI / 4f), new Vector3(0.42f, 0.02f, 0.42f), 0),
            MeshPart.At(Mesh.Box, new Vector3(0.12f, 0.02f, 0.12f), new Vector3(0.015f, 0.12f, 0.015f), 1),
        ]), [navy, Palette.Cloth("Gold")]);
        var steel = M("Viking Steel", "#9AA4AE", 0.8f);
        yield return ("Hat Viking", Mesh.Combine("Viking", [
            MeshPart.At(LowPoly.Sphere, new Vector3(0, 0.0f, 0), new Vector3(0.4f, 0.3f, 0.42f), 0),
            MeshPart.At(LowPoly.Cone, new Vector3(-0.2f, 0.1f, 0), Euler.ToQuaternion(new Vector3(0, 0, 50f)), new Vector3(0.08f, 0.22f, 0.08f), 1),
            MeshPart.At(LowPoly.Cone, new Vector3(0.2f, 0.1f, 0), Euler.ToQuaternion(new Vector3(0, 0, -50f)), new Vector3(0.08f, 0.22f, 0.08f), 1),
        ]), [steel, Palette.Lace]);
    }

    /// <summary>The hat itself, to sit on the head slot, raised onto the helmet's crown.</summary>
    public static SceneObject Hat(string name, Mesh mesh, Material[] materials)
    {
        var root = SceneObject.CreateTemplate(name);
        root.Transform.LocalPosition = new Vector3(0, 0.06f, 0);
        Nodes.Renderer(Nodes.Child(root, "Mesh"), mesh, materials);
        return root;
    }

    /// <summary>The hat flying off a slowed carrier, as the helmet would.</summary>
    public static Rigidbody LooseHat(string name, Mesh mesh, Material[] materials)
    {
        var root = SceneObject.CreateTemplate(name);
        root.Layer = GameLayers.RagdollLayer;
        var body = root.AddComponent<Rigidbody>();
        body.Mass = 0.6f;
        var collider = root.AddComponent<SphereCollider>();
        collider.Radius = 0.16f;
        collider.Material = new PhysicsMaterial("Hat", bounciness: 0.3f, dynamicFriction: 0.5f, staticFriction: 0.5f);
        Nodes.Renderer(Nodes.Child(root, "Mesh"), mesh, materials);
        return body;
    }

    /// <summary>Ball skins: template name, mesh and materials.</summary>
    public static IEnumerable<(string name, Mesh mesh, Material[] materials)> Balls()
    {
        var football = BallTemplates.FootballMesh();
        yield return ("Ball Rugby", BallTemplates.FootballMesh(0.38f), [M("Rugby White", "#F4F4F0", 0.3f), M("Rugby Red", "#D7263D")]);
        yield return ("Ball Gold", football, [M("Ball Gold", "#FFC83D", 0.95f), Palette.Trim]);
        yield return ("Ball Watermelon", football, [M("Melon Green", "#2E933C", 0.4f), M("Melon Stripe", "#9BC53D")]);
        yield return ("Ball Fire", football, [M("Ball Flame", "#F46036", 0.5f), M("Ball Flame Lace", "#FFE066")]);
        yield return ("Ball Ice", football, [M("Ball Ice", "#9BE7FF", 0.9f), Palette.Trim]);
    }

    public static SceneObject Ball(string name, Mesh mesh, Material[] materials)
    {
        var root = SceneObject.CreateTemplate(name);
        Nodes.Renderer(Nodes.Child(root, "Inner"), mesh, materials);
        return root;
    }
}
