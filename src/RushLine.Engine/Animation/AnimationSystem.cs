using RushLine.Engine.Core;

namespace RushLine.Engine.Animation;

/// <summary>Advances every live animator once a frame, between Update and LateUpdate.</summary>
static class AnimationSystem
{
    static List<Animator> Animators => EngineState.Current.Animators;

    public static void Add(Animator animator)
    {
        var animators = Animators;
        if (!animators.Contains(animator)) animators.Add(animator);
    }

    public static void Remove(Animator animator) => Animators.Remove(animator);

    /// <summary>The frame's animation phase.</summary>
    internal static void Tick()
    {
        var animators = Animators;
        float dt = Time.DeltaTime;
        // Backwards, so an animator switched off by another's state change is simply skipped.
        for (int i = animators.Count - 1; i >= 0; i--)
        {
            if (i >= animators.Count) continue;
            var a = animators[i];
            try { a.Advance(dt); }
            catch (Exception e) { Diagnostics.Log.Exception(e, $"animation of {a}"); }
        }
    }
}
