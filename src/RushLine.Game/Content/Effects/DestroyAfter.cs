using RushLine.Engine.Core;

namespace RushLine.Content.Effects;

/// <summary>Removes a one-shot effect once it has played, so hits and landings leave nothing behind.</summary>
public sealed class DestroyAfter : Behaviour
{
    /// <summary>Seconds of game time from the effect's appearance.</summary>
    public float Seconds = 2f;

    [NonSerialized] float age;

    protected override void Update()
    {
        age += Time.DeltaTime;
        if (age >= Seconds) EngineObject.Destroy(SceneObject);
    }
}
