/*
 * Collects parameters, states and transitions in three lists that only grow, so a position in a
 * list serves as a lasting index. Names are resolved as soon as they are used: a state must be
 * added before a transition names it, and a parameter before a condition does. Animators then read
 * the lists by index while playing and keep parameter values and times themselves, so one graph
 * can drive many of them.
 */
namespace RushLine.Engine.Animation;

/// <summary>
/// The states, parameters and transitions of one kind of character (carrier, enemy, ragdoll), built once
/// in code and shared by every animator of that kind. The first state added is the one an animator starts in.
/// </summary>
public sealed class AnimatorGraph
{
    /// <summary>
    /// Each state's Index is its position here; Animator and AnimatorPose look up clips by it.
    /// </summary>
    readonly List<AnimatorState> states = new();
    readonly List<(string Name, AnimatorParameterType Type, bool Default)> parameters = new();
    /// <summary>
    /// Order is priority: Animator takes the first transition that holds, any-state ones ahead of
    /// those leaving the playing state.
    /// </summary>
    readonly List<AnimatorTransition> transitions = new();

    public AnimatorGraph(string name) => Name = name;

    public string Name { get; }

    public IReadOnlyList<AnimatorState> States => states;

    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    /// <summary>
    /// Animator compares this with the length of its value array and, when they differ, starts
    /// again from the defaults.
    /// </summary>
    public int ParameterCount => parameters.Count;

    public AnimatorState DefaultState => states.Count > 0 ? states[0] : throw new InvalidOperationException($"animator graph '{Name}' has no states");

    public AnimatorGraph AddBool(string name, bool defaultValue = false) => AddParameter(name, AnimatorParameterType.Bool, defaultValue);

    public AnimatorGraph AddTrigger(string name) => AddParameter(name, AnimatorParameterType.Trigger, false);

    AnimatorGraph AddParameter(string name, AnimatorParameterType type, bool defaultValue)
    {
        // Bools and triggers share one set of names, because Animator looks a parameter up by name
        // alone.
        if (IndexOfParameter(name) >= 0) throw new ArgumentException($"animator graph '{Name}': parameter '{name}' is declared twice");
        parameters.Add((name, type, defaultValue));
        return this;
    }

    public AnimatorState AddState(string name, AnimationClip clip, float speed = 1f)
    {
        if (FindState(name) is not null) throw new ArgumentException($"animator graph '{Name}': state '{name}' is declared twice");
        // The count before adding is the new state's index, so the first gets 0, where an animator
        // starts.
        var state = new AnimatorState(states.Count, name, clip, speed);
        states.Add(state);
        return state;
    }

    /// <summary>A transition between two named states; add its conditions with WhenBool/WhenTrigger.</summary>
    public AnimatorTransition AddTransition(string from, string to, float duration = 0.15f, float? exitTime = null) =>
        Add(RequireState(from), RequireState(to), duration, exitTime);

    /// <summary>A transition taken from whichever state plays (never into the state already playing).</summary>
    public AnimatorTransition AddAnyStateTransition(string to, float duration = 0.15f) => Add(null, RequireState(to), duration, null);

    AnimatorTransition Add(AnimatorState? from, AnimatorState to, float duration, float? exitTime)
    {
        // NaN and infinity are refused as well; 0 is allowed and makes Animator switch at once,
        // without a blend.
        if (!float.IsFinite(duration) || duration < 0f) throw new ArgumentOutOfRangeException(nameof(duration), duration, $"animator graph '{Name}': a cross-fade lasts 0 seconds or more");
        var t = new AnimatorTransition(this, from, to, duration, exitTime);
        transitions.Add(t);
        return t;
    }

    public AnimatorState? FindState(string name)
    {
        foreach (var s in states)
            if (s.Name == name) return s;
        return null;
    }

    public int IndexOfParameter(string name)
    {
        for (int i = 0; i < parameters.Count; i++)
            if (parameters[i].Name == name) return i;
        return -1;
    }

    public string ParameterName(int index) => parameters[index].Name;

    public AnimatorParameterType ParameterType(int index) => parameters[index].Type;

    public bool ParameterDefault(int index) => parameters[index].Default;

    AnimatorState RequireState(string name) =>
        FindState(name) ?? throw new ArgumentException($"animator graph '{Name}': no state named '{name}'");

    /// <summary>
    /// Called while a condition is being built, so a misspelt name or a bool used as a trigger
    /// throws during set-up; playing then needs only the index. The transition serves just to word
    /// the message.
    /// </summary>
    internal int Require(string parameter, AnimatorParameterType type, AnimatorTransition transition)
    {
        int i = IndexOfParameter(parameter);
        if (i < 0) throw new ArgumentException($"animator graph '{Name}', transition {transition}: no parameter named '{parameter}'");
        if (parameters[i].Type != type) throw new ArgumentException($"animator graph '{Name}', transition {transition}: '{parameter}' is a {parameters[i].Type}, not a {type}");
        return i;
    }

    public override string ToString() => Name;
}
