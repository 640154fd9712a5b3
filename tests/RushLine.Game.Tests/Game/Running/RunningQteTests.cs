using System.Numerics;
using RushLine.Core.Util;
using RushLine.Game.Flow;
using RushLine.Game.Qte;

namespace RushLine.Tests.Game.Running;

/// <summary>Quick-time event offers: taken when the level's chance allows, never subscribed without a budget.</summary>
public class RunningQteTests
{
    /// <summary>A generator whose every draw is <paramref name="draw"/>, so the chance rule is tested at its edges.</summary>
    sealed class FixedDraw(int draw) : Random
    {
        public readonly List<(int min, int max)> Asked = [];

        public override int Next(int minValue, int maxValue)
        {
            Asked.Add((minValue, maxValue));
            return draw;
        }
    }

    // The fixture's tackle and boss rules offer between 5 and 10 units in front of the carrier.
    static RunningStateFixture ApproachingEnemy(QteType type, int count, int chance, int draw, out FixedDraw random)
    {
        var f = new RunningStateFixture();
        random = new FixedDraw(draw);
        ListExtensions.Random = random;
        f.AddCarrier(Vector3.Zero);
        f.AddEnemy(new Vector3(0, 0, 16), type);
        f.AddQteBudget(type, count, chance);
        f.Enter();
        return f;
    }

    [Theory]
    [InlineData(QteType.Tackle, 100, 100, true, QteTrigger.TackleRequest)]
    [InlineData(QteType.BigBoss, 50, 50, true, QteTrigger.BigBossRequest)]
    [InlineData(QteType.Tackle, 50, 51, false, QteTrigger.TackleRequest)]
    [InlineData(QteType.Tackle, 0, 0, true, QteTrigger.TackleRequest)]
    [InlineData(QteType.Tackle, 0, 1, false, QteTrigger.TackleRequest)]
    public void An_offer_is_taken_when_the_draw_is_within_the_chance(QteType type, int chance, int draw, bool taken, QteTrigger trigger)
    {
        using var f = ApproachingEnemy(type, count: 1, chance, draw, out var random);
        var enemy = f.Root.Enemies[0];

        bool left = f.RunUntilExit(40);

        Assert.Equal([(0, 101)], random.Asked); // one draw from 0 to 100 inclusive, made once: an enemy offers once
        Assert.Equal(taken, left);
        if (!taken)
        {
            Assert.Equal(State.Running, f.State);
            return;
        }
        Assert.Equal(State.QTE, f.State);
        Assert.Same(enemy, f.LastExit.QteActivator);
        Assert.Equal(trigger, f.LastExit.QteTrigger);
        Assert.Null(f.LastExit.NextPlayer);
    }

    [Fact]
    public void Without_budget_for_its_kind_an_enemy_offer_reaches_no_one()
    {
        using var f = ApproachingEnemy(QteType.Tackle, count: 0, chance: 100, draw: 0, out var random);
        var enemy = f.Root.Enemies[0];
        Assert.False(f.RunUntilExit(40));
        Assert.Empty(random.Asked);
        Assert.Null(enemy.QteActivator); // it did offer, to nobody
    }

    [Fact]
    public void An_enemy_in_the_offer_band_at_entry_offers_before_it_is_subscribed_and_the_offer_is_lost()
    {
        using var f = new RunningStateFixture();
        var random = new FixedDraw(0);
        ListExtensions.Random = random;
        f.AddCarrier(Vector3.Zero);
        var enemy = f.AddEnemy(new Vector3(0, 0, 8), QteType.Tackle);
        f.AddQteBudget(QteType.Tackle, 2, 100);
        f.Enter();

        Assert.Null(enemy.QteActivator);
        Assert.False(f.RunUntilExit(20));
        Assert.Empty(random.Asked);
    }
}
