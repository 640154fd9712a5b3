using System.Numerics;
using RushLine.Game.Bot;
using RushLine.Game.Flow;

namespace RushLine.Tests.Regression;

/// <summary>
/// At the side line the carrier only runs along it, so the bot may not count a heading out of the field as a
/// way round an enemy: it used to, and ran its carrier into the line and the tacklers there on level 21.
/// </summary>
public sealed class SideLineSteeringTests
{
    const float SideLine = 14.4f;

    static BotView AtTheSideLine(float side) => new()
    {
        State = State.Running,
        HasCarrier = true,
        Carrier = new Vector3(side * SideLine, 0f, 50f),
        CarrierSpeed = 8f,
        SpeedToLoseHelmet = 4f,
        SpeedToFail = 1f,
        SpeedPerEnemy = -2.3f,
        SideLineX = SideLine,
        JoystickAnchor = new Vector2(270, 200),
        FrameTime = 1f / 35f,
    };

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void An_enemy_ahead_on_the_line_is_dodged_into_the_field_not_out_of_it(float side)
    {
        var view = AtTheSideLine(side);
        // Two tacklers coming down the line, a little inside it.
        view.Enemies.Add(new BotActor { Position = new Vector3(side * (SideLine - 0.5f), 0f, 57f), Speed = 6f, NoticeRange = 20f });
        view.Enemies.Add(new BotActor { Position = new Vector3(side * (SideLine - 1.5f), 0f, 60f), Speed = 6f, NoticeRange = 20f });
        var planner = new SteeringPlanner(new BotSettings { Skill = BotSkill.Perfect });

        var heading = planner.Plan(view);

        Assert.True(heading.X * side < -0.3f, $"heading {heading} runs along or out of the side line");
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void Held_out_of_the_field_at_the_line_costs_what_running_along_it_does(float side)
    {
        var view = AtTheSideLine(side);
        view.Enemies.Add(new BotActor { Position = new Vector3(side * SideLine, 0f, 58f), Speed = 6f, NoticeRange = 20f });
        var settings = new BotSettings { Skill = BotSkill.Perfect, TurnWeight = 0f, ForwardWeight = 0f, CenterWeight = 0f, OutsideCost = 0f };
        var planner = new SteeringPlanner(settings);

        float outward = planner.Cost(view, side * settings.WidestHeading * MathF.PI / 180f);
        float along = planner.Cost(view, 0f);

        Assert.Equal(along, outward, 3);
    }
}
