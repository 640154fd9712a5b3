namespace RushLine.Engine.Animation;

/// <summary>
/// A way from one state (or from any state) to another: taken when all its conditions hold and, if it has
/// an exit time, once the state has played that fraction of its clip; the clips cross-fade over
/// <see cref="Duration"/> seconds.
/// </summary>
public sealed class AnimatorTransition
{
    readonly AnimatorGraph graph;
    readonly List<AnimatorCondition> conditions = new();

    internal AnimatorTransition(AnimatorGraph graph, AnimatorState? from, AnimatorState to, float duration, float? exitTime)
    {
        this.graph = graph;
        From = from;
        To = to;
        Duration = duration;
        ExitTime = exitTime;
    }

    /// <summary>The state it leaves, or null for a transition from any state.</summary>
    public AnimatorState? From { get; }
    public AnimatorState To { get; }
    public float Duration { get; }

    /// <summary>Normalised time of the state (1 = one play of its clip) before which it is not taken.</summary>
    public float? ExitTime { get; }

    public IReadOnlyList<AnimatorCondition> Conditions => conditions;

    /// <summary>Taken only while the bool parameter equals <paramref name="value"/>.</summary>
    public AnimatorTransition WhenBool(string parameter, bool value = true)
    {
        conditions.Add(new AnimatorCondition(graph.Require(parameter, AnimatorParameterType.Bool, this), value));
        return this;
    }

    /// <summary>Taken when the trigger is set; taking it resets the trigger.</summary>
    public AnimatorTransition WhenTrigger(string parameter)
    {
        conditions.Add(new AnimatorCondition(graph.Require(parameter, AnimatorParameterType.Trigger, this), true));
        return this;
    }

    public override string ToString() => $"{From?.Name ?? "any state"} -> {To.Name}";
}
