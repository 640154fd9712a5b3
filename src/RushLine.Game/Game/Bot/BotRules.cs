namespace RushLine.Game.Bot;

/// <summary>
/// The rules the bot plays by, in the order it asks them. A feature that needs its own taps (a ring to hit, a
/// gauge to stop, a button to press) adds a rule here, ahead of the rules it must win over.
/// </summary>
public static class BotRules
{
    public static List<IBotRule> Default(BotSettings settings) =>
    [
        new AdCardRule(),
        new RouletteRule(settings),
        new MenuRule(settings),
        new WindowButtonsRule(settings),
        new Content.Scenes.Template.TemplateBotRule(),
        new RingTapRule(settings),
        new LiftRule(),
        new GaugeRule(settings),
        new FlightSteerRule(settings),
        new PassRule(settings),
        new SteerRule(settings),
    ];
}
