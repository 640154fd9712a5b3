using RushLine.Engine.Core;
using RushLine.Engine.Diagnostics;

namespace RushLine.Engine.Animation;

/// <summary>
/// Plays a character's <see cref="AnimatorGraph"/> on the bones under its object: bool and trigger
/// parameters by name choose the state, changes of state cross-fade. Bones are found by name the first
/// time it plays; a bone that a playing clip does not key is held at the pose it had then. An unknown
/// parameter name is logged once per animator and otherwise ignored. Switched off, it leaves the bones as
/// they are.
/// </summary>
public sealed class Animator : Behaviour
{
    AnimatorGraph? graph;
    [NonSerialized] bool[] values = [];
    [NonSerialized] HashSet<string>? warned;
    [NonSerialized] AnimatorPose? pose;
    [NonSerialized] int current = -1, previous = -1;
    [NonSerialized] float currentTime, previousTime, fade, fadeDuration;

    public AnimatorGraph? Graph
    {
        get => graph;
        set
        {
            graph = value;
            values = [];
            pose = null;
            current = previous = -1;
        }
    }

    /// <summary>Multiplies the speed of every state.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>
    /// Whether playing writes the pose into the bones. A body that is not being shown (drawn as one still
    /// mesh from afar) can turn it off: states, times and transitions go on as before, and
    /// <see cref="ApplyPose"/> catches the bones up when the body is shown again.
    /// </summary>
    public bool PosesBones { get; set; } = true;

    /// <summary>Raised with the name of each state as it is entered (after the default state, which is simply there).</summary>
    public event Action<string>? StateEntered;

    public string? CurrentStateName => Ready() ? graph!.States[current].Name : null;

    public bool IsInTransition => previous >= 0;

    /// <summary>How far the current state has played: 1 per play of its clip.</summary>
    public float NormalizedTime => Ready() ? currentTime / graph!.States[current].Clip.Length : 0f;

    public bool IsInState(string name) => CurrentStateName == name;

    public void SetBool(string name, bool value)
    {
        int i = Parameter(name);
        if (i >= 0) values[i] = value;
    }

    public bool GetBool(string name)
    {
        int i = Parameter(name);
        return i >= 0 && values[i];
    }

    public void SetTrigger(string name) => SetBool(name, true);

    public void ResetTrigger(string name) => SetBool(name, false);

    /// <summary>Jumps to a state at once (no cross-fade), from its start.</summary>
    public void Play(string state)
    {
        if (!Ready()) return;
        var s = graph!.FindState(state);
        if (s is null) { Warn(state, "state"); return; }
        Enter(s.Index, 0f);
    }

    protected internal override void OnEnable() => AnimationSystem.Add(this);

    protected internal override void OnDisable() => AnimationSystem.Remove(this);

    int Parameter(string name)
    {
        if (!Ready()) { Warn(name, "parameter"); return -1; }
        int i = graph!.IndexOfParameter(name);
        if (i < 0) Warn(name, "parameter");
        return i;
    }

    void Warn(string name, string what)
    {
        warned ??= new HashSet<string>(StringComparer.Ordinal);
        if (warned.Add(what + ":" + name))
            Log.Warning($"{this}: the animator graph '{graph?.Name ?? "(none)"}' has no {what} named '{name}'");
    }

    bool Ready()
    {
        if (graph is null || graph.States.Count == 0) return false;
        if (values.Length != graph.ParameterCount)
        {
            values = new bool[graph.ParameterCount];
            for (int i = 0; i < values.Length; i++) values[i] = graph.ParameterDefault(i);
        }
        if (current < 0) current = 0;
        return true;
    }

    internal void Advance(float dt)
    {
        if (!Ready()) return;
        pose ??= new AnimatorPose(Transform, graph!);
        var states = graph!.States;
        float speed = Speed;
        currentTime += dt * speed * states[current].Speed;
        if (previous >= 0)
        {
            previousTime += dt * speed * states[previous].Speed;
            fade += dt;
            if (fade >= fadeDuration) previous = -1;
        }
        if (previous < 0) TakeTransition();
        if (PosesBones) ApplyPose();
    }

    /// <summary>Writes the pose of the present moment into the bones now.</summary>
    public void ApplyPose()
    {
        if (!Ready()) return;
        pose ??= new AnimatorPose(Transform, graph!);
        pose.Apply(current, currentTime, previous, previousTime, previous >= 0 && fadeDuration > 0f ? fade / fadeDuration : 1f);
    }

    void TakeTransition()
    {
        var transitions = graph!.Transitions;
        // Transitions from any state come first, then those of the playing state, each in the order added.
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i < transitions.Count; i++)
            {
                var t = transitions[i];
                if (pass == 0 ? t.From is not null || t.To.Index == current : t.From?.Index != current) continue;
                if (t.ExitTime is float exit && NormalizedTime < exit) continue;
                if (!Holds(t)) continue;
                Consume(t);
                CrossFade(t.To.Index, t.Duration);
                return;
            }
        }
    }

    bool Holds(AnimatorTransition t)
    {
        var conditions = t.Conditions;
        for (int i = 0; i < conditions.Count; i++)
            if (values[conditions[i].Parameter] != conditions[i].Value) return false;
        return true;
    }

    void Consume(AnimatorTransition t)
    {
        var conditions = t.Conditions;
        for (int i = 0; i < conditions.Count; i++)
            if (graph!.ParameterType(conditions[i].Parameter) == AnimatorParameterType.Trigger) values[conditions[i].Parameter] = false;
    }

    void CrossFade(int state, float duration)
    {
        previous = duration > 0f ? current : -1;
        previousTime = currentTime;
        fade = 0f;
        fadeDuration = duration;
        Enter(state, 0f);
    }

    void Enter(int state, float time)
    {
        current = state;
        currentTime = time;
        var handler = StateEntered;
        if (handler is null) return;
        try { handler(graph!.States[state].Name); }
        catch (Exception e) { Log.Exception(e, $"state change of {this}"); }
    }
}
