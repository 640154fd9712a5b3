namespace RushLine.Engine.Core;

/// <summary>Where an engine system runs within a frame.</summary>
public enum FramePhase
{
    /// <summary>After the behaviours' FixedUpdate, once per fixed step (physics).</summary>
    FixedStep,
    /// <summary>After the behaviours' Update, routines and tasks (tweens).</summary>
    Update,
    /// <summary>Between Update and LateUpdate (skeletal animation).</summary>
    Animation,
    /// <summary>After the behaviours' LateUpdate, just before drawing (particles, UI layout).</summary>
    LateUpdate,
}
