/*
 * Takes one small good replay through Replay.Write and Replay.Parse, and then spoils its text in
 * one place at a time to see which reason the parser gives. The good text comes from the real
 * writer, so the replacements in the damage rows depend on the exact way it writes names, numbers
 * and arrays.
 */
using System.Numerics;
using System.Text;
using RushLine.Engine.Core;
using RushLine.Engine.Hosting;
using RushLine.Engine.Storage;

namespace RushLine.Tests.Engine.Robustness;

/// <summary>A replay that cannot be played is refused with a reason naming what is wrong, never played half-way.</summary>
public sealed class ReplayFileTests
{
    /// <summary>
    /// Write takes a path, so the text goes through a temporary file that is deleted before
    /// returning. The two frames differ on purpose: one carries a pointer event and a screen size,
    /// the other keys and a pad.
    /// </summary>
    static string Good()
    {
        var replay = new Replay
        {
            Seed = 3,
            Scene = "Main",
            Level = 4,
            Progress = new PreferencesStore().Export(),
            Frames =
            {
                new ReplayFrame { Delta = 1f / 35f, Screen = (540, 960), Focus = true, Events = { new PointerInput(PointerAction.Press, new Vector2(10.5f, 20f)) } },
                new ReplayFrame { Delta = 0.0123f, KeysHeld = { Key.Left }, KeyEvents = { (Key.Space, true) }, Pad = new PadState(new Vector2(0.25f, -1f), true) },
            },
        };
        var path = Path.GetTempFileName();
        replay.Write(path);
        var text = File.ReadAllText(path);
        File.Delete(path);
        return text;
    }

    [Fact]
    public void A_written_replay_reads_back_the_same()
    {
        var replay = Replay.Parse(Encoding.UTF8.GetBytes(Good()));
        Assert.Equal((3, "Main", 4), (replay.Seed, replay.Scene, replay.Level));
        Assert.Equal(2, replay.Frames.Count);
        // Compared without tolerance: 1/35 has no exact decimal form, so the writer must give
        // enough digits to get the same float back.
        Assert.Equal(1f / 35f, replay.Frames[0].Delta);
        Assert.Equal((540, 960), replay.Frames[0].Screen);
        Assert.Equal(new PointerInput(PointerAction.Press, new Vector2(10.5f, 20f)), Assert.Single(replay.Frames[0].Events));
        Assert.Equal(0.0123f, replay.Frames[1].Delta);
        Assert.Equal([Key.Left], replay.Frames[1].KeysHeld);
        Assert.Equal([(Key.Space, true)], replay.Frames[1].KeyEvents);
        Assert.Equal(new PadState(new Vector2(0.25f, -1f), true), replay.Frames[1].Pad);
    }

    /// <summary>
    /// A row with three texts replaces the first by the second and expects the third as the reason.
    /// A row with two has no replacement: its first text is "cut" or the whole content, and its
    /// second is the reason.
    /// </summary>
    [Theory]
    [InlineData("cut", "malformed or cut short")]
    [InlineData("\"version\":1", "\"version\":2", "newer than this game reads")]
    [InlineData("\"frameCount\":2", "\"frameCount\":3", "cut short: 2 frames of the 3")]
    [InlineData("\"Press\"", "\"Poke\"", "frames[0].events[0]: \"Poke\" is not a known pointeraction")]
    [InlineData("\"d\":0.0123", "\"d\":-1", "frames[1].d: -1 is not a frame time")]
    [InlineData("\"seed\":3", "\"seed\":\"x\"", "\"seed\" is not a number")]
    [InlineData("[]", "not a JSON object")]
    [InlineData("\"screen\":[540,960]", "\"screen\":[0,-5]", "frames[0].screen: 0 x -5 is not a window size")]
    [InlineData("\"screen\":[540,960]", "\"screen\":[540,99999]", "frames[0].screen: 540 x 99999 is not a window size")]
    public void A_damaged_replay_is_refused_with_its_fault(string from, string toOrReason, string? reason = null)
    {
        string text = Good();
        // "cut" keeps the first two thirds of the good text, which ends it in the middle of the
        // JSON.
        string damaged = reason is null ? (from == "cut" ? text[..(text.Length * 2 / 3)] : from) : text.Replace(from, toOrReason);
        // Replace leaves the text alone when it finds nothing, so this catches a row that no
        // longer matches what the writer produces.
        Assert.NotEqual(text, damaged);
        var e = Assert.Throws<FormatException>(() => Replay.Parse(Encoding.UTF8.GetBytes(damaged)));
        Assert.Contains(reason ?? toOrReason, e.Message);
    }

    [Fact]
    public void A_missing_file_is_one_line_naming_it()
    {
        // Read reports its failure as a ReplayException that starts with the path, where Parse,
        // which knows no path, throws a FormatException.
        var e = Assert.Throws<ReplayException>(() => Replay.Read("/nonexistent/run.json"));
        Assert.StartsWith("replay /nonexistent/run.json: cannot be read", e.Message);
    }
}
