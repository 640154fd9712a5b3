/*
 * Turns engine callbacks into text, so that a test can compare the order of calls as a list. The
 * overrides go through Note, and recorders that are given the same list leave one interleaved
 * record.
 */
using RushLine.Engine.Core;

namespace RushLine.Tests.Engine.Core;

/// <summary>A behaviour that writes each callback it gets, as "name:Callback", to a shared list.</summary>
sealed class Recorder : Behaviour
{
    /// <summary>
    /// Starts as a private list; entries made before a test assigns its shared one stay here.
    /// </summary>
    public List<string> Events = new();
    public string Tag = "";

    void Note(string callback) => Events.Add($"{Tag}:{callback}");

    protected internal override void Awake() => Note("Awake");
    protected internal override void OnEnable() => Note("OnEnable");
    protected internal override void Start() => Note("Start");
    protected internal override void Update() => Note("Update");
    protected internal override void FixedUpdate() => Note("FixedUpdate");
    protected internal override void LateUpdate() => Note("LateUpdate");
    protected internal override void OnDisable() => Note("OnDisable");
    protected internal override void OnDestroy() => Note("OnDestroy");
    protected internal override void OnApplicationFocus(bool focused) => Note($"Focus({focused})");
}
