using RushLine.Game.Flow;

namespace RushLine.Game.Bot;

/// <summary>What the bot has been through, counted from the steps it saw: levels played out, throw lines reached, knock-downs.</summary>
public sealed class BotRecord
{
    State? last;
    int scene = -1;
    bool sawEnd, sawThrowLine, sawKnockDown;

    /// <summary>Levels played out: the end of a level was seen, then the next scene was loaded.</summary>
    public int LevelsFinished { get; private set; }

    /// <summary>Runs that reached the throw line.</summary>
    public int ThrowLinesReached { get; private set; }

    /// <summary>Times the carrier went down.</summary>
    public int KnockDowns { get; private set; }

    /// <summary>Counts what is new in this frame's look: a step other than the last, or another scene (by its load count).</summary>
    public void Saw(State? state, int sceneGeneration)
    {
        if (sceneGeneration != scene)
        {
            // The restart that ends a level loads the next scene within its frame, so the load is what shows it.
            if (sawEnd && scene >= 0) LevelsFinished++;
            scene = sceneGeneration;
            sawEnd = sawThrowLine = sawKnockDown = false;
        }
        if (state == last) return;
        last = state;
        switch (state)
        {
            case State.EndGame or State.Restart:
                // Without a video the revive offer passes within one frame, so an end without a throw is a knock-down too.
                if (!sawEnd && !sawThrowLine && !sawKnockDown) KnockDowns++;
                sawEnd = true;
                break;
            case State.BallThrowing: ThrowLinesReached++; sawThrowLine = true; break;
            case State.ReviveScreen: KnockDowns++; sawKnockDown = true; break;
        }
    }

    public override string ToString() =>
        $"{LevelsFinished} levels, {ThrowLinesReached} throw lines reached, {KnockDowns} knock-downs";
}
