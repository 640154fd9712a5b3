using RushLine.Engine.Rendering;

namespace RushLine.Engine.Tweening;

public static class CameraTweens
{
    /// <summary>Tweens the vertical field of view (degrees).</summary>
    public static Tween FieldOfViewTo(this Camera camera, float degrees, float duration) =>
        new FloatTweener(() => camera.FieldOfView, v => camera.FieldOfView = v, degrees, duration).SetTarget(camera);
}
