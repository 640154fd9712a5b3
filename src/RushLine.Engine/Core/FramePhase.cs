namespace RushLine.Engine.Core;

/// <summary>
/// The phases of a frame, declared in the order <see cref="EngineLoop"/> runs them. Systems added with
/// <see cref="EngineLoop.AddSystem"/> run at the end of their phase, after the engine's own work there.
/// </summary>
public enum FramePhase
{
    /// <summary>The host's devices turned into this frame's input, and the clock advanced.</summary>
    PlatformEvents,
    /// <summary>The frame's pointer events routed to the UI: presses, drags, releases and clicks, the joystick.</summary>
    PointerRouting,
    /// <summary>Start of behaviours that have not started yet.</summary>
    Start,
    /// <summary>Once per fixed step: the behaviours' FixedUpdate, the physics step, routines waiting for it.</summary>
    FixedStep,
    /// <summary>The behaviours' Update (behaviours made during the fixed steps start first).</summary>
    Update,
    /// <summary>Routines and awaiting game tasks resumed.</summary>
    Routines,
    /// <summary>Tweens advanced.</summary>
    Tweens,
    /// <summary>Skeletal animation.</summary>
    Animation,
    /// <summary>The behaviours' LateUpdate.</summary>
    LateUpdate,
    /// <summary>Particles simulated and the UI layout brought up to date, just before drawing.</summary>
    Layout,
    /// <summary>The host draws the frame.</summary>
    Draw,
    /// <summary>Deferred destroys, a requested scene load, then end-of-frame work (saving).</summary>
    EndOfFrame,
}
