namespace RushLine.Game.Bot;

/// <summary>
/// How a player's steering falls short, by skill: how long the thumb takes to follow what the eye saw, how
/// much of the field ahead he reads (a share of <see cref="BotSettings.LookAhead"/>), how often he settles on
/// a new heading, and how far off the heading he means his thumb lands (the spread in degrees).
/// </summary>
public readonly record struct SteeringSkill(float ReactionTime, float HorizonShare, float DecisionInterval, float HeadingSpread)
{
    public static SteeringSkill Of(BotSkill skill) => skill switch
    {
        BotSkill.Perfect => new(0f, 1f, 0f, 0f),
        BotSkill.Good => new(0.12f, 0.85f, 0.1f, 4f),
        _ => new(0.3f, 0.55f, 0.2f, 12f),
    };
}
