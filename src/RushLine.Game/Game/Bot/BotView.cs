using System.Numerics;
using RushLine.Game.Flow;

namespace RushLine.Game.Bot;

/// <summary>
/// What the bot sees this frame, the facts a player reads off the screen: the step of the level, the
/// carrier and his speed bar, enemies and teammates with their markers, the throw line, and where the
/// joystick sits. <see cref="BotEyes"/> fills it from the scene; tests fill it by hand.
/// </summary>
public sealed partial class BotView
{
    /// <summary>The active scene's name ("Menu", "Main", ...).</summary>
    public string Scene = "";

    /// <summary>The level's step; null outside a level.</summary>
    public State? State;

    public Vector2 ScreenSize = new(540, 960);

    /// <summary>True when there is a carrier to read.</summary>
    public bool HasCarrier;

    /// <summary>The carrier's ground position.</summary>
    public Vector3 Carrier;

    public float CarrierSpeed;

    public bool CarrierInPowerMode;

    /// <summary>Carrier speeds at which he loses his helmet and at which he falls.</summary>
    public float SpeedToLoseHelmet = 4f;
    public float SpeedToFail = 1f;

    /// <summary>The change of speed that one enemy run into costs (negative slows him).</summary>
    public float SpeedPerEnemy;

    /// <summary>False while enemies run into leave the speed alone (a power-up).</summary>
    public bool HitsCostSpeed = true;

    /// <summary>How far ahead of the carrier chasing enemies aim, and how near that point they turn to him.</summary>
    public float EnemyLeadDistance = 2f;
    public float EnemyLeadRadius = 3f;

    /// <summary>How close behind the carrier an enemy dives at him (and leaves play).</summary>
    public float EnemyDiveDistance = 2f;

    /// <summary>Down-field line where the final throw begins.</summary>
    public float ThrowLineZ = float.PositiveInfinity;

    /// <summary>How far from the middle of the field the carrier can run: at the side line he only runs along it.</summary>
    public float SideLineX = float.PositiveInfinity;

    /// <summary>Half width of the throw zone across the field.</summary>
    public float ZoneHalfWidth = 5f;

    /// <summary>Where the bot puts its finger down for the floating joystick, in screen pixels (origin bottom-left).</summary>
    public Vector2 JoystickAnchor;

    /// <summary>How far, in screen pixels, the finger slides from the anchor for a full deflection.</summary>
    public float JoystickReach = 80f;

    /// <summary>True while a quick-time ring is on the screen.</summary>
    public bool RingShown;

    /// <summary>The drawn size of the moving ring and of the still target outline it shrinks onto (as scales of one ring size).</summary>
    public float RingScale;
    public float RingTargetScale;

    public readonly List<BotActor> Enemies = new();
    public readonly List<BotActor> Allies = new();

    /// <summary>True in a level's running state with a carrier on the field.</summary>
    public bool IsRunning => State == Flow.State.Running && HasCarrier;

    /// <summary>Back to nothing seen, keeping the lists' storage.</summary>
    public void Clear()
    {
        Scene = "";
        State = null;
        HasCarrier = false;
        CarrierInPowerMode = false;
        HitsCostSpeed = true;
        ThrowLineZ = float.PositiveInfinity;
        SideLineX = float.PositiveInfinity;
        RingShown = false;
        Enemies.Clear();
        Allies.Clear();
    }
}
