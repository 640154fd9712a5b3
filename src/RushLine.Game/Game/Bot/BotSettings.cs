namespace RushLine.Game.Bot;

/// <summary>How the bot plays: how far it looks ahead and how much it fears a collision.</summary>
[Serializable]
public sealed class BotSettings
{
    /// <summary>Seconds of running that each heading is tried for.</summary>
    public float LookAhead = 1.6f;

    /// <summary>Seconds between the tried positions.</summary>
    public float LookStep = 0.1f;

    /// <summary>Headings tried on each side of straight down-field, and the widest angle in degrees.</summary>
    public int HeadingsPerSide = 10;
    public float WidestHeading = 75f;

    /// <summary>Ground distance at which carrier and enemy touch.</summary>
    public float ContactDistance = 1.5f;

    /// <summary>Ground distance the bot likes to keep from an enemy.</summary>
    public float ComfortDistance = 4f;

    /// <summary>Speed kept above the helmet speed when deciding whether a hit is affordable.</summary>
    public float SpeedMargin = 0.5f;

    /// <summary>
    /// Cost of a hit that is free (power mode), that the carrier can afford (he is slowed for a while), that
    /// costs him his helmet, and that would bring him down.
    /// </summary>
    public float FreeHitCost = 0.2f;
    public float AffordableHitCost = 3f;
    public float DangerousHitCost = 12f;
    public float DeadlyHitCost = 40f;

    /// <summary>Reward for running down-field and cost of turning away from the last heading (per radian).</summary>
    public float ForwardWeight = 1.5f;
    public float TurnWeight = 1f;

    /// <summary>Half width of the field the bot stays inside, and the cost of each look-ahead step outside it.</summary>
    public float FieldHalfWidth = 11f;
    public float OutsideCost = 2f;

    /// <summary>Cost of ending the look-ahead at the field's edge rather than in its middle.</summary>
    public float CenterWeight = 0.3f;

    /// <summary>A pass is made when the receiver is at least this far ahead.</summary>
    public float PassLead = 2f;

    /// <summary>Share of the joystick's reach the finger slides to.</summary>
    public float Deflection = 0.9f;

    /// <summary>How well the bot times its taps and steers (<see cref="SteeringSkill"/>).</summary>
    public BotSkill Skill = BotSkill.Good;

    /// <summary>
    /// Only holds the drag straight down-field: never steers, never lifts to pass or to tap a quick-time ring
    /// (it still stops the aim gauge with its skill). What a level gives to a player who does nothing but run.
    /// </summary>
    public bool HoldsForward;

    /// <summary>Whether the bot takes the revive video when knocked down, and the skip video on a lost level.</summary>
    public bool TakesRevive;
    public bool TakesSkip;

    /// <summary>What the bot does with the power-up roulette.</summary>
    public BotRoulette Roulette = BotRoulette.GetAll;

    /// <summary>Frames a window's button is in sight before the bot taps it (a player's look and reach).</summary>
    public int ButtonReactionFrames = 35;

    /// <summary>Whether the bot opens the shop on each visit to the menu and buys what its coins pay for.</summary>
    public bool BuysSkins;
}
