using System.Numerics;
using RushLine.Content.Materials;
using RushLine.Content.Meshes;
using RushLine.Engine.Core;
using RushLine.Engine.Rendering;

namespace RushLine.Content.Characters;

/// <summary>
/// Builds a low-poly football player from shaded primitives: a skeleton of named bones, each carrying the
/// pieces of the body that move with it (jersey with shoulder pads and numbers, pants, socks, boots, gloves),
/// and a helmet with a face mask on the head. The rest pose stands upright facing +Z with the soles at y 0.
/// </summary>
public static class BodyBuilder
{
    static Mesh Round(float r) => LowPoly.RoundedBox(r);

    public static BuiltBody Build(SceneObject parent, BodyStyle style)
    {
        float s = style.Scale, w = style.Bulk;
        var slots = style.Slots;
        var skeleton = Nodes.Child(parent, "Skeleton");
        var bones = new Dictionary<string, Transform>(StringComparer.Ordinal);
        var renderers = new List<MeshRenderer>();
        var materials = SlotMaterials(style);

        Transform Bone(string name, Transform parentBone, Vector3 offset)
        {
            var bone = Nodes.Child(parentBone.SceneObject, name, offset * s).Transform;
            bones.Add(name, bone);
            return bone;
        }

        // Parts are gathered per drawing bone: small bones (neck, hands, feet) and the spine ride on a
        // neighbour's renderer, since every renderer costs draws and a stadium holds dozens of players.
        var partsOf = new Dictionary<Transform, List<MeshPart>>();
        var drawOrder = new List<Transform>();
        void Parts(Transform bone, IEnumerable<MeshPart> parts, Transform? drawnBy = null, Vector3 offset = default)
        {
            var target = drawnBy ?? bone;
            if (!partsOf.TryGetValue(target, out var list))
            {
                partsOf[target] = list = [];
                drawOrder.Add(target);
            }
            var shift = Matrix4x4.CreateTranslation(offset * s);
            foreach (var part in parts) list.Add(part with { Local = part.Local * shift });
        }

        MeshPart P(Mesh mesh, float x, float y, float z, float sx, float sy, float sz, int slot, float ex = 0, float ey = 0, float ez = 0) =>
            MeshPart.At(mesh, new Vector3(x * s, y * s, z * s), Engine.Mathematics.Euler.ToQuaternion(new Vector3(ex, ey, ez)), new Vector3(sx * s, sy * s, sz * s), slot);

        var hips = Nodes.Child(skeleton, BoneNames.Hips, new Vector3(0, style.HipHeight, 0)).Transform;
        bones.Add(BoneNames.Hips, hips);
        Parts(hips, [
            P(Round(0.3f), 0, -0.03f, 0, 0.40f * w, 0.26f, 0.27f * w, slots.Pants),
            P(Round(0.3f), 0, 0.08f, 0, 0.39f * w, 0.06f, 0.26f * w, BodySlots.Dark), // belt
        ]);

        var spine = Bone(BoneNames.Spine, hips, new Vector3(0, 0.10f, 0));
        var chest = Bone(BoneNames.Chest, spine, new Vector3(0, 0.22f, 0));
        Parts(spine, [P(Round(0.35f), 0, 0.10f, 0, 0.38f * w, 0.30f, 0.25f * w, slots.Top)], chest, new Vector3(0, -0.22f, 0));
        Parts(chest, ChestParts(style, P));

        var neck = Bone(BoneNames.Neck, chest, new Vector3(0, 0.33f, 0));
        Parts(neck, [P(LowPoly.Cylinder, 0, 0.02f, 0, 0.15f, 0.14f, 0.15f, BodySlots.Skin)], chest, new Vector3(0, 0.33f, 0));

        var head = Bone(BoneNames.Head, neck, new Vector3(0, 0.10f, 0));
        Parts(head, [
            P(LowPoly.Sphere, 0, 0.08f, 0.01f, 0.25f, 0.28f, 0.27f, BodySlots.Skin),
            // Eyes with the eye black under them, seen through the face mask.
            P(LowPoly.Sphere, -0.048f, 0.1f, 0.136f, 0.036f, 0.04f, 0.03f, BodySlots.Dark),
            P(LowPoly.Sphere, 0.048f, 0.1f, 0.136f, 0.036f, 0.04f, 0.03f, BodySlots.Dark),
            P(Mesh.Box, -0.048f, 0.072f, 0.138f, 0.045f, 0.012f, 0.02f, BodySlots.Dark),
            P(Mesh.Box, 0.048f, 0.072f, 0.138f, 0.045f, 0.012f, 0.02f, BodySlots.Dark),
        ]);
        var helmetObject = Nodes.Child(head.SceneObject, "Helmet", new Vector3(0, 0.06f * s, 0));
        var helmetRenderer = Nodes.Renderer(helmetObject, HelmetMesh(style.Helmet, s), HelmetMaterials(style));
        var headSlot = Nodes.Child(head.SceneObject, "HeadSlot", new Vector3(0, 0.2f * s, 0)).Transform;

        foreach (var side in new[] { -1f, 1f })
        {
            bool left = side < 0;
            var upperArm = Bone(left ? BoneNames.UpperArmL : BoneNames.UpperArmR, chest, new Vector3(0.27f * w * side, 0.22f, 0));
            Parts(upperArm, [
                P(LowPoly.Capsule(1.6f), 0, -0.06f, 0, 0.19f * w, 0.16f, 0.19f * w, slots.Top),
                P(LowPoly.Cylinder, 0, -0.14f, 0, 0.19f * w, 0.035f, 0.19f * w, BodySlots.Trim),
                P(LowPoly.Capsule(2.2f), 0, -0.16f, 0, 0.14f * w, 0.15f, 0.14f * w, BodySlots.Skin),
            ]);
            var lowerArm = Bone(left ? BoneNames.LowerArmL : BoneNames.LowerArmR, upperArm, new Vector3(0, -0.29f, 0));
            Parts(lowerArm, [
                P(LowPoly.Capsule(2.4f), 0, -0.13f, 0, 0.12f * w, 0.13f, 0.12f * w, BodySlots.Skin),
                P(LowPoly.Cylinder, 0, -0.22f, 0, 0.13f * w, 0.05f, 0.13f * w, BodySlots.Trim), // wristband
            ]);
            var hand = Bone(left ? BoneNames.HandL : BoneNames.HandR, lowerArm, new Vector3(0, -0.27f, 0));
            Parts(hand, [P(LowPoly.Sphere, 0, -0.05f, 0.01f, 0.12f, 0.15f, 0.10f, BodySlots.Dark)], lowerArm, new Vector3(0, -0.27f, 0));

            var upperLeg = Bone(left ? BoneNames.UpperLegL : BoneNames.UpperLegR, hips, new Vector3(0.11f * w * side, -0.08f, 0));
            Parts(upperLeg, [
                P(LowPoly.Capsule(2.6f), 0, -0.21f, 0, 0.21f * w, 0.19f, 0.21f * w, slots.Pants),
                P(Mesh.Box, 0.095f * w * side, -0.2f, 0, 0.025f, 0.36f, 0.05f, BodySlots.Trim), // stripe down the outside
                P(LowPoly.Sphere, 0, -0.43f, 0.05f, 0.15f * w, 0.12f, 0.09f, slots.Pants),        // knee pad
            ]);
            var lowerLeg = Bone(left ? BoneNames.LowerLegL : BoneNames.LowerLegR, upperLeg, new Vector3(0, -0.45f, 0));
            Parts(lowerLeg, [
                P(LowPoly.Capsule(2.8f), 0, -0.19f, 0, 0.15f * w, 0.16f, 0.15f * w, slots.Top), // sock
                P(LowPoly.Cylinder, 0, -0.06f, 0, 0.16f * w, 0.04f, 0.16f * w, BodySlots.Trim),
            ]);
            var foot = Bone(left ? BoneNames.FootL : BoneNames.FootR, lowerLeg, new Vector3(0, -0.42f, 0));
            Parts(foot, [
                P(Round(0.4f), 0, 0.0f, 0.05f, 0.14f * w, 0.10f, 0.28f, slots.Boots),
                P(Mesh.Box, 0, -0.045f, 0.05f, 0.145f * w, 0.03f, 0.29f, BodySlots.Dark), // sole
                P(Mesh.Box, 0, 0.045f, 0.1f, 0.09f, 0.012f, 0.12f, BodySlots.Trim, 8f),     // laces
            ], lowerLeg, new Vector3(0, -0.42f, 0));
        }

        foreach (var bone in drawOrder)
            renderers.Add(Nodes.Renderer(bone.SceneObject, Bake(bone.SceneObject.Name, partsOf[bone], style), materials));

        var handHolder = Nodes.Child(bones[BoneNames.HandR].SceneObject, "HandHolder", new Vector3(0, -0.09f * s, 0.04f * s)).Transform;

        return new BuiltBody
        {
            Skeleton = skeleton,
            BonesRoot = hips,
            Bones = bones,
            Renderers = renderers,
            Materials = materials,
            Helmet = helmetObject.Transform,
            HelmetRenderer = helmetRenderer,
            HeadSlot = headSlot,
            HandHolder = handHolder,
            Style = style,
        };
    }


    delegate MeshPart PartMaker(Mesh mesh, float x, float y, float z, float sx, float sy, float sz, int slot, float ex = 0, float ey = 0, float ez = 0);

    static IEnumerable<MeshPart> ChestParts(BodyStyle style, PartMaker P)
    {
        float s = style.Scale, w = style.Bulk;
        int top = style.Slots.Top;
        yield return P(LowPoly.RoundedBox(0.3f), 0, 0.12f, 0, 0.50f * w, 0.36f, 0.30f * w, top);
        // Shoulder pads give the silhouette its football look.
        foreach (var side in new[] { -1f, 1f })
        {
            yield return P(LowPoly.RoundedBox(0.45f), 0.19f * w * side, 0.29f, 0, 0.26f * w, 0.12f, 0.36f * w, top, 0, 0, -14f * side);
            yield return P(Mesh.Box, 0.19f * w * side, 0.292f, 0, 0.27f * w, 0.02f, 0.02f, BodySlots.Trim, 0, 0, -14f * side);
        }
        yield return P(LowPoly.Cylinder, 0, 0.31f, 0, 0.17f, 0.04f, 0.16f, BodySlots.Trim); // collar
        // Numbers: the back one reads from behind (the running camera), the front one from the front.
        float depth = 0.152f * w;
        var back = Matrix4x4.CreateTranslation(0, 0.13f * s, -depth * s);
        foreach (var part in JerseyDigits.Parts(style.Number, back, 0.2f * s, BodySlots.Trim)) yield return part;
        var front = Matrix4x4.CreateRotationY(MathF.PI) * Matrix4x4.CreateTranslation(0, 0.15f * s, depth * s);
        foreach (var part in JerseyDigits.Parts(style.Number, front, 0.13f * s, BodySlots.Trim)) yield return part;
    }

    /// <summary>The body's slot list: the kit in the style's order, then the fixed colours' palette.</summary>
    static Material[] SlotMaterials(BodyStyle style)
    {
        var m = new Material[BodySlots.Count];
        m[style.Slots.Boots] = style.Kit.Boots;
        m[style.Slots.Pants] = style.Kit.Pants;
        m[style.Slots.Top] = style.Kit.Top;
        m[BodySlots.Fixed] = ScenePalette.Body;
        return m;
    }

    /// <summary>
    /// One bone's mesh: kit parts keep their slots; skin, trim and dark parts are baked together into the
    /// fixed slot, coloured through the palette texture, so they cost one draw instead of three.
    /// </summary>
    static Mesh Bake(string name, List<MeshPart> parts, BodyStyle style)
    {
        var kit = parts.Where(p => p.SubMesh < BodySlots.Fixed).ToList();
        var fixedParts = parts.Where(p => p.SubMesh >= BodySlots.Fixed).ToList();
        if (fixedParts.Count > 0)
        {
            var baked = new PaletteMeshBuilder();
            foreach (var part in fixedParts) baked.Add(part.Mesh, part.Local, FixedColor(part.SubMesh, style));
            kit.Add(new MeshPart(baked.Build(name + " Fixed"), Matrix4x4.Identity, BodySlots.Fixed));
        }
        return Mesh.Combine(name, kit);
    }

    static Engine.Mathematics.Color FixedColor(int slot, BodyStyle style) => slot switch
    {
        BodySlots.Skin => style.Skin.Color,
        BodySlots.Trim => Palette.Trim.Color,
        _ => Palette.Rubber.Color,
    };

    /// <summary>The helmet's slots: the shell (the team's helmet colour; fixed black for the heavy) and the palette.</summary>
    public static Material[] HelmetMaterials(BodyStyle style) =>
        [style.Helmet == HelmetStyle.Visor ? Palette.Gloss("Black") : style.Kit.Helmet, ScenePalette.Gloss];

    /// <summary>
    /// The helmet in two slots: 0 the shell, 1 the face mask, stripe, visor and horns baked in their fixed
    /// colours from the palette.
    /// </summary>
    public static Mesh HelmetMesh(HelmetStyle style, float s)
    {
        var parts = new List<MeshPart>();
        var fixedParts = new PaletteMeshBuilder();
        string mask = style == HelmetStyle.Visor ? "#B9BEC6" : "#D9DCE1";
        string[] colors = ["", mask, style == HelmetStyle.Visor ? "#111111" : "#F4F4F2", "#F5F1E6"];
        void Add(Mesh mesh, Vector3 p, Vector3 size, int slot, Vector3 euler = default)
        {
            var local = Matrix4x4.CreateScale(size * s) * Matrix4x4.CreateFromQuaternion(Engine.Mathematics.Euler.ToQuaternion(euler)) * Matrix4x4.CreateTranslation(p * s);
            if (slot == 0) parts.Add(new MeshPart(mesh, local, 0));
            else fixedParts.Add(mesh, local, colors[slot]);
        }

        // The shell sits back on the head so the face shows in front of it, behind the mask.
        Add(LowPoly.Sphere, new(0, 0.035f, -0.045f), new(0.34f, 0.33f, 0.33f), 0);
        Add(LowPoly.Cylinder, new(0, -0.07f, -0.06f), new(0.30f, 0.08f, 0.26f), 0);            // rim at the neck
        foreach (var side in new[] { -1f, 1f })
            Add(LowPoly.Cylinder, new(0.166f * side, -0.005f, 0.01f), new(0.06f, 0.015f, 0.06f), 1, new(0, 0, 90)); // ear plates
        if (style == HelmetStyle.Visor)
        {
            Add(LowPoly.RoundedBox(0.4f), new(0, 0.0f, 0.14f), new(0.26f, 0.09f, 0.1f), 2);      // dark visor
            Add(Mesh.Box, new(0, -0.085f, 0.165f), new(0.22f, 0.05f, 0.04f), 1);               // chin guard
            Add(Mesh.Box, new(0, 0.19f, 0), new(0.06f, 0.02f, 0.3f), 1);
        }
        else
        {
            // Face mask: two bars across the face, one down the middle, joined to the shell at the sides.
            Add(LowPoly.Cylinder, new(0, -0.035f, 0.175f), new(0.025f, 0.24f, 0.025f), 1, new(0, 0, 90));
            Add(LowPoly.Cylinder, new(0, -0.095f, 0.15f), new(0.025f, 0.2f, 0.025f), 1, new(0, 0, 90));
            Add(LowPoly.Cylinder, new(0, -0.065f, 0.172f), new(0.022f, 0.07f, 0.022f), 1);
            foreach (var side in new[] { -1f, 1f })
                Add(LowPoly.Cylinder, new(0.12f * side, -0.06f, 0.12f), new(0.022f, 0.13f, 0.022f), 1, new(60, 0, 0));
            Add(LowPoly.Sphere, new(0, 0.045f, -0.06f), new(0.06f, 0.33f, 0.32f), 2);            // stripe over the top, back from the face
        }
        if (style == HelmetStyle.Horned)
            foreach (var side in new[] { -1f, 1f })
                Add(LowPoly.Cone, new(0.17f * side, 0.15f, -0.01f), new(0.07f, 0.16f, 0.07f), 3, new(0, 0, -35f * side));
        parts.Add(new MeshPart(fixedParts.Build("Helmet Fittings"), Matrix4x4.Identity, 1));
        return Mesh.Combine("Helmet " + style, parts);
    }
}
