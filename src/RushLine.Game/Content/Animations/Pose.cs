using System.Numerics;
using RushLine.Engine.Core;
using RushLine.Engine.Mathematics;

namespace RushLine.Content.Animations;

/// <summary>
/// A still of the skeleton: Euler angles (degrees) per bone, relative to the rest pose, and a shift of the
/// hips from their rest height. Clips are sequences of poses; the Stadium stands characters in them.
/// </summary>
public sealed class Pose
{
    readonly Dictionary<string, Vector3> angles = new(StringComparer.Ordinal);

    public Pose(string name) => Name = name;

    public string Name { get; }

    /// <summary>Offset of the hips from their rest position, in units of a regular player's size.</summary>
    public Vector3 HipsOffset { get; init; }

    public IReadOnlyDictionary<string, Vector3> Angles => angles;

    public Pose Set(string bone, float x, float y = 0f, float z = 0f)
    {
        angles[bone] = new Vector3(x, y, z);
        return this;
    }

    public Vector3 AngleOf(string bone) => angles.GetValueOrDefault(bone);

    /// <summary>This pose with left and right swapped (a stride on the other foot).</summary>
    public Pose Mirrored(string name)
    {
        var mirror = new Pose(name) { HipsOffset = HipsOffset with { X = -HipsOffset.X } };
        foreach (var (bone, a) in angles)
        {
            string other = bone.EndsWith(".L", StringComparison.Ordinal) ? bone[..^2] + ".R"
                : bone.EndsWith(".R", StringComparison.Ordinal) ? bone[..^2] + ".L" : bone;
            mirror.angles[other] = new Vector3(a.X, -a.Y, -a.Z);
        }
        return mirror;
    }

    /// <summary>Local rotation of a bone in this pose.</summary>
    public Quaternion RotationOf(string bone) => Euler.ToQuaternion(AngleOf(bone));

    /// <summary>Stands a built skeleton in this pose: every named bone from its rest rotation (identity).</summary>
    public void Apply(IReadOnlyDictionary<string, Transform> bones, Vector3 hipsRest, float scale)
    {
        foreach (var (name, bone) in bones) bone.LocalRotation = RotationOf(name);
        if (bones.TryGetValue(Characters.BoneNames.Hips, out var hips)) hips.LocalPosition = hipsRest + HipsOffset * scale;
    }
}
