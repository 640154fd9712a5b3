using System.Numerics;
using RushLine.Engine.Animation;
using static RushLine.Engine.Animation.Humanoid;

namespace RushLine.Tests.Engine.Animation;

/// <summary>A clip of the humanoid skeleton for the engine's own tests (the game's clips live in its clip library).</summary>
static class HumanoidClips
{
    /// <summary>A looping run: legs and arms swing in opposition, knees and elbows bend, the hips bob.</summary>
    public static AnimationClip Run(float cycle = 0.6f)
    {
        var clip = new AnimationClip("Run", cycle, loop: true);
        float[] phase = [0f, 0.25f, 0.5f, 0.75f, 1f];
        float[] swing = [-40f, 0f, 40f, 0f, -40f];
        float[] knee = [20f, 70f, 20f, 10f, 20f];
        float[] bob = [0f, 0.05f, 0f, 0.05f, 0f];
        for (int i = 0; i < phase.Length; i++)
        {
            float t = phase[i] * cycle;
            int j = (i + 2) % 4; // the other side is half a cycle on
            clip.Rotation(UpperLegL, t, swing[i], 0, 0).Rotation(UpperLegR, t, swing[j], 0, 0);
            clip.Rotation(LowerLegL, t, knee[i], 0, 0).Rotation(LowerLegR, t, knee[j], 0, 0);
            clip.Rotation(UpperArmL, t, -swing[j] * 0.8f, 0, 8).Rotation(UpperArmR, t, -swing[i] * 0.8f, 0, -8);
            clip.Rotation(LowerArmL, t, -60f, 0, 0).Rotation(LowerArmR, t, -60f, 0, 0);
            clip.Rotation(Spine, t, 12f, swing[i] * 0.15f, 0);
            clip.Position(Hips, t, HipsRest + new Vector3(0, bob[i] - 0.05f, 0));
        }
        return clip;
    }
}
