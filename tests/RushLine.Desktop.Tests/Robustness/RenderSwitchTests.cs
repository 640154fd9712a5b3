/*
 * Checks through CommandLine.Parse how --no-msaa and --shadow-map end up in the parsed result, and
 * how unusable sizes are worded in the exception.
 */
using RushLine.App;

namespace RushLine.Desktop.Tests.Robustness;

/// <summary>The switches that lower the drawing cost: good values are taken, bad ones named in one line.</summary>
public class RenderSwitchTests
{
    /// <summary>
    /// The empty row pins the defaults, multisampling on and a 2048 map; the others show that one
    /// switch leaves the other's default alone.
    /// </summary>
    [Theory]
    [InlineData(new string[0], true, 2048)]
    [InlineData(new[] { "--no-msaa" }, false, 2048)]
    [InlineData(new[] { "--shadow-map", "512" }, true, 512)]
    [InlineData(new[] { "--no-msaa", "--shadow-map", "8192" }, false, 8192)]
    public void The_switches_set_multisampling_and_the_shadow_map(string[] args, bool multisampling, int shadowMap)
    {
        var line = CommandLine.Parse(args);
        Assert.Equal(multisampling, line.Multisampling);
        Assert.Equal(shadowMap, line.ShadowMapSize);
    }

    /// <summary>
    /// Both limits are inclusive: 8192 is accepted in the test above, while 9000 is refused with
    /// that limit in its message.
    /// </summary>
    [Theory]
    [InlineData("100", "--shadow-map: 100 is too small; it must be at least 256")]
    [InlineData("9000", "--shadow-map: 9000 is too large; it must be at most 8192")]
    [InlineData("big", "--shadow-map: 'big' is not a whole number")]
    public void A_shadow_map_size_out_of_range_is_named(string value, string message)
    {
        var fault = Assert.Throws<CommandLineException>(() => CommandLine.Parse(["--shadow-map", value]));
        Assert.Equal(message, fault.Message);
    }
}
