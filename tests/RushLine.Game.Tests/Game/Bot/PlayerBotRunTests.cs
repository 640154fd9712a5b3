using System.Numerics;
using RushLine.Game.Bot;
using RushLine.Game.Flow;
using RushLine.Tests.Game.Running;

namespace RushLine.Tests.Game.Bot;

/// <summary>The bot playing the running state on the small field, through the pointer only.</summary>
public class PlayerBotRunTests
{
    // Two enemies run into take the carrier down (10 - 3 - 3 = 4, his falling speed; nothing restores it here).
    static RunningStateFixture Field()
    {
        var f = new RunningStateFixture(s =>
        {
            s.RunningEnemySettings.MoveSpeed = 7f;
            s.PlayerSettings.SpeedRestoringPerSecond = 0f;
        });
        f.AddCarrier(Vector3.Zero);
        f.AddEnemy(new Vector3(0.3f, 0, 14));
        f.AddEnemy(new Vector3(-0.6f, 0, 17));
        f.AddEnemy(new Vector3(1.0f, 0, 27));
        return f;
    }

    [Fact]
    public void Running_straight_through_the_enemies_ends_in_a_knock_down()
    {
        using var f = Field();
        f.Enter();
        Assert.True(f.RunUntilExit());
        Assert.Equal(State.ReviveScreen, f.State);
    }

    [Fact]
    public void The_bot_steers_past_them_to_the_throw_line()
    {
        using var f = Field();
        var bot = new PlayerBot();
        f.Field.Host.InputSource = bot;
        f.Enter();

        Assert.True(f.RunUntilExit(), "the bot is still running");
        Assert.Equal(State.BallThrowing, f.State);
        Assert.IsType<SteerRule>(bot.LastRule);
    }
}
