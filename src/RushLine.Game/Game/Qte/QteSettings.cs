using RushLine.Game.Running;

namespace RushLine.Game.Qte;

/// <summary>The approach, the jump and the reward of one kind of quick-time event.</summary>
[Serializable]
public class QteSettings
{
    /// <summary>Real seconds in which the gap should close to <see cref="DistanceToFail"/>.</summary>
    public float TimeToEnd = 0;

    /// <summary>Carrier–enemy distance at or below which an untapped event fails.</summary>
    public float DistanceToFail = 0;

    /// <summary>Distance at or below which the enemy starts its tackle animation and stops moving.</summary>
    public float DistanceToStartAnimation = 0;

    /// <summary>Time scale during the first half second of the jump.</summary>
    public float JumpTimeScale = 0.3f;

    /// <summary>Camera settings while the event waits for the tap.</summary>
    public CameraSettings RunningCamera = null!;

    /// <summary>Camera settings from the decision on.</summary>
    public CameraSettings JumpCamera = null!;

    /// <summary>Added to the carrier's speed bonus after a success.</summary>
    public float SuccessBonusSpeed = 0;

    /// <summary>Added to the carrier's speed bonus after a failure.</summary>
    public float FailBonusSpeed = 0;

    /// <summary>Score added when the event ends.</summary>
    public int Price = 25;
}
