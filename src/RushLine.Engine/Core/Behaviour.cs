using System.Collections;
using RushLine.Engine.Routines;

namespace RushLine.Engine.Core;

/// <summary>
/// A component with an enabled flag and lifecycle callbacks. Only the callbacks a type overrides are
/// scheduled, so a behaviour without an Update costs nothing per frame.
/// </summary>
public abstract class Behaviour : Component
{
    internal bool enabled = true;
    [NonSerialized] internal bool awoken;
    [NonSerialized] internal bool started;
    [NonSerialized] internal bool enabledState;
    [NonSerialized] internal List<Routine>? routines;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (IsAttached) Lifecycle.Refresh(SceneObject);
        }
    }

    /// <summary>True between OnEnable and OnDisable: the object is live and this behaviour enabled.</summary>
    public bool IsActiveAndEnabled => enabledState;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnApplicationFocus(bool focused) { }
    protected internal virtual void OnApplicationQuit() { }

    /// <summary>
    /// Starts a per-frame routine owned by this behaviour: it runs at once up to its first yield and stops
    /// when the object is deactivated or destroyed.
    /// </summary>
    public Routine StartRoutine(IEnumerator body)
    {
        var routine = new Routine(this, body);
        if (!SceneObject.IsLive)
        {
            Diagnostics.Log.Warning($"routine not started: {this} is inactive");
            routine.Stop();
            return routine;
        }
        (routines ??= new List<Routine>(2)).Add(routine);
        RoutineScheduler.Start(routine);
        return routine;
    }

    public void StopRoutine(Routine? routine)
    {
        if (routine is null || routine.Owner != this) return;
        routine.Stop();
    }

    public void StopAllRoutines()
    {
        if (routines is null) return;
        for (int i = routines.Count - 1; i >= 0; i--) routines[i].Stop();
        routines.Clear();
    }

    internal void ForgetRoutine(Routine routine) => routines?.Remove(routine);
}
