/*
 * Checks in-process, through CommandLine.Parse, that switches steering the bot are refused without
 * --autoplay and reach the parsed result with it.
 */
using RushLine.App;

namespace RushLine.Desktop.Tests.Robustness;

/// <summary>A switch for the bot without the bot was dropped without a word (only --levels said so); now each says so.</summary>
public sealed class BotSwitchTests
{
    /// <summary>
    /// The last two rows hold the same pair of switches in opposite order: the message names
    /// whichever was given first.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--bot-skill", "poor" }, "--bot-skill tells the bot how to play; add --autoplay")]
    [InlineData(new[] { "--bot-roulette", "spin", "--headless" }, "--bot-roulette tells the bot how to play; add --autoplay")]
    [InlineData(new[] { "--bot-shops", "--levels", "3" }, "--bot-shops tells the bot how to play; add --autoplay")]
    [InlineData(new[] { "--levels", "3", "--bot-shops" }, "--levels counts the bot's levels; add --autoplay")]
    public void A_bot_switch_without_the_bot_is_named(string[] args, string message) =>
        Assert.Equal(message, Assert.Throws<CommandLineException>(() => CommandLine.Parse(args)).Message);

    [Fact]
    public void With_the_bot_they_are_taken()
    {
        // Here --autoplay comes after three of the bot's switches, so the parser cannot refuse
        // them as it meets them; it has to judge once the whole line is read.
        var line = CommandLine.Parse(["--bot-skill", "poor", "--bot-roulette", "spin", "--bot-shops", "--autoplay", "--levels", "2"]);
        Assert.Equal((Game.Bot.BotSkill.Poor, Game.Bot.BotRoulette.Spin, true, 2), (line.BotSkill, line.BotRoulette, line.BotShops, line.Levels));
    }
}
