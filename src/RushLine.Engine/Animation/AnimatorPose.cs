/*
 * Binds the tracks of every state to bones once, then poses those bones by slot number. The
 * constructor gives each bone that a clip names a slot and records its pose; Apply has Sample fill
 * the A buffers from the current state and, during a cross-fade, the B buffers from the previous
 * one, then writes the blend to the transforms. A slot means the same bone in all the per-bone
 * arrays, and the buffers are overwritten on each call.
 */
using System.Numerics;
using RushLine.Engine.Core;

namespace RushLine.Engine.Animation;

/// <summary>
/// An animator's bones and the buffers to blend two clips into them, made once: each clip's tracks are
/// bound to bone slots by name, so a frame only samples keys and writes transforms.
/// </summary>
sealed class AnimatorPose
{
    readonly Transform[] bones;
    readonly Quaternion[] rest;
    readonly Vector3[] restPositions;
    /// <summary>
    /// Whether any state's clip keys this bone's position; if none does, Apply leaves the position
    /// alone.
    /// </summary>
    readonly bool[] positioned;
    readonly Quaternion[] rotationsA, rotationsB;
    readonly Vector3[] positionsA, positionsB;
    /// <summary>
    /// Indexed by state, then by track: the bone's slot, or -1 when the skeleton has no bone of
    /// that name.
    /// </summary>
    readonly int[][] slotsByState;

    public AnimatorPose(Transform root, AnimatorGraph graph)
    {
        var map = Skeleton.MapBones(root);
        var slots = new Dictionary<string, int>(StringComparer.Ordinal);
        var boneList = new List<Transform>();
        var animatedPosition = new List<bool>();
        slotsByState = new int[graph.States.Count][];
        for (int s = 0; s < graph.States.Count; s++)
        {
            var tracks = graph.States[s].Clip.Tracks;
            var stateSlots = new int[tracks.Count];
            for (int k = 0; k < tracks.Count; k++)
            {
                var track = tracks[k];
                if (!map.TryGetValue(track.Bone, out var bone)) { stateSlots[k] = -1; continue; }
                if (!slots.TryGetValue(track.Bone, out int slot))
                {
                    slot = boneList.Count;
                    slots[track.Bone] = slot;
                    boneList.Add(bone);
                    animatedPosition.Add(false);
                }
                // One clip with position keys is enough, so in states whose clips lack them the
                // bone returns to its recorded position.
                if (track.HasPosition) animatedPosition[slot] = true;
                stateSlots[k] = slot;
            }
            slotsByState[s] = stateSlots;
        }
        bones = boneList.ToArray();
        positioned = animatedPosition.ToArray();
        rest = new Quaternion[bones.Length];
        restPositions = new Vector3[bones.Length];
        for (int i = 0; i < bones.Length; i++)
        {
            // Read before this object writes any bone, so it is the pose that unkeyed bones are
            // held at.
            rest[i] = bones[i].LocalRotation;
            restPositions[i] = bones[i].LocalPosition;
        }
        rotationsA = new Quaternion[bones.Length];
        rotationsB = new Quaternion[bones.Length];
        positionsA = new Vector3[bones.Length];
        positionsB = new Vector3[bones.Length];
        Graph = graph;
    }

    AnimatorGraph Graph { get; }

    /// <summary>Writes the current state's pose, blended from the previous state's by <paramref name="weight"/> (1 = current only).</summary>
    public void Apply(int current, float currentTime, int previous, float previousTime, float weight)
    {
        Sample(current, currentTime, rotationsA, positionsA);
        // The weight is the current state's share: 0.05 s into a 0.2 s fade it is 0.25, leaving
        // three quarters to the previous state.
        bool blend = previous >= 0 && weight < 1f;
        if (blend) Sample(previous, previousTime, rotationsB, positionsB);
        for (int i = 0; i < bones.Length; i++)
        {
            var r = blend ? Quaternion.Slerp(rotationsB[i], rotationsA[i], weight) : rotationsA[i];
            bones[i].LocalRotation = r;
            if (positioned[i]) bones[i].LocalPosition = blend ? Vector3.Lerp(positionsB[i], positionsA[i], weight) : positionsA[i];
        }
    }

    void Sample(int state, float time, Quaternion[] rotations, Vector3[] positions)
    {
        // Starting from the recorded pose keeps values of an earlier sample, perhaps of another
        // state, out of slots this clip does not key.
        Array.Copy(rest, rotations, rest.Length);
        Array.Copy(restPositions, positions, restPositions.Length);
        var clip = Graph.States[state].Clip;
        float t = clip.Wrap(time);
        var tracks = clip.Tracks;
        var slots = slotsByState[state];
        for (int k = 0; k < tracks.Count; k++)
        {
            int slot = slots[k];
            if (slot < 0) continue;
            var track = tracks[k];
            if (track.HasRotation) rotations[slot] = track.SampleRotation(t);
            if (track.HasPosition) positions[slot] = track.SamplePosition(t);
        }
    }
}
