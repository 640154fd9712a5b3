using RushLine.Engine.Core;

namespace RushLine.Engine.Tweening;

/// <summary>The running tweens; <see cref="Tweens"/> is their face.</summary>
sealed class TweenState
{
    internal readonly List<Tween> active = new(64);

    /// <summary>A scene unloads: the tweens that belonged to it die with it.</summary>
    public void Unload(Scene scene, int generation)
    {
        int count = active.Count;
        for (int i = 0; i < count; i++)
        {
            var t = active[i];
            if (!Tweens.IsFree(t)) continue;
            bool belongs = t.target switch
            {
                SceneObject obj => obj.Scene == scene,
                Component c => c.IsAttached && c.SceneObject.Scene == scene,
                _ => t.generation == generation,
            };
            if (belongs) t.Kill();
        }
    }
}
