/*
 * Lets a camera's field of view be tweened; the static lambdas capture nothing and cast the target
 * they are handed back to Camera.
 */
using RushLine.Engine.Rendering;

namespace RushLine.Engine.Tweening;

public static class CameraTweens
{
    /// <summary>Tweens the vertical field of view (degrees).</summary>
    public static Tween FieldOfViewTo(this Camera camera, float degrees, float duration) =>
        Tweens.Value<FloatTweener, float>(TweenAccess<float>.Of(camera, static c => ((Camera)c).FieldOfView, static (c, v) => ((Camera)c).FieldOfView = v), degrees, duration, camera);
}
