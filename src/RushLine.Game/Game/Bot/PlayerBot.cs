using RushLine.Engine.Core;
using RushLine.Engine.Hosting;

namespace RushLine.Game.Bot;

/// <summary>
/// The built-in player (--autoplay). It plays only through the pointer, as a person does: before each frame
/// it looks at the screen, asks its rules in order what to do with its one finger (press, drag, lift, tap)
/// and feeds that to the engine's input in place of the mouse. It lives outside the scenes, so it plays on
/// through scene loads; hosts consult it as their <see cref="IInputSource"/>.
/// </summary>
public sealed class PlayerBot : IInputSource
{
    readonly BotEyes eyes = new();

    public PlayerBot(BotSettings? settings = null)
    {
        Settings = settings ?? new BotSettings();
        Rules = BotRules.Default(Settings);
    }

    public BotSettings Settings { get; }

    /// <summary>Asked in order each frame; the first that acts has the finger. Features add their own.</summary>
    public List<IBotRule> Rules { get; }

    public BotFinger Finger { get; } = new();

    /// <summary>What the bot saw before the last frame.</summary>
    public BotView View { get; } = new();

    /// <summary>The levels, throw lines and knock-downs seen so far.</summary>
    public BotRecord Record { get; } = new();

    /// <summary>The rule that had the finger last frame, or null when none acted (the finger was lifted).</summary>
    public IBotRule? LastRule { get; private set; }

    /// <summary>Looks, decides and feeds the pointer for the coming frame.</summary>
    public void BeforeFrame()
    {
        LastRule = null;
        eyes.Look(View);
        Record.Saw(View.State, SceneManager.Generation);
        if (!Finger.FinishTap()) Decide(View);
        Finger.Count();
        Input.FeedPointer(Finger.Held, Finger.Position, Finger.Held ? 1 : 0);
    }

    /// <summary>Lets the rules act on <paramref name="view"/>; with no rule acting the finger is lifted.</summary>
    public void Decide(BotView view)
    {
        for (int i = 0; i < Rules.Count; i++)
        {
            if (!Rules[i].Act(view, Finger)) continue;
            LastRule = Rules[i];
            return;
        }
        if (Finger.Held) Finger.Release();
    }
}
