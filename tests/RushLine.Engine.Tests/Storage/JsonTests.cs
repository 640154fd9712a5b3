/*
 * Checks which members of a Sample the Json class writes, in what form, and that they come back
 * equal. The second test feeds it bad text and looks for both the place and the reason in the
 * message. Both halves rest on the compact form asserted here, such as vectors as arrays and
 * colours as hex texts.
 */
using System.Numerics;
using System.Text.Json;
using RushLine.Engine.Mathematics;
using RushLine.Engine.Storage;

namespace RushLine.Engine.Tests.Storage;

public sealed class JsonTests
{
    [Fact]
    public void SerialisableFieldsMakeTheRoundTrip()
    {
        var sample = new Sample
        {
            Offset = new Vector2(0.5f, -1),
            Position = new Vector3(1, 2, 3),
            Rotation = new Quaternion(0, 0.7071f, 0, 0.7071f),
            Tint = Color.FromHex("#FF8000"),
            Shade = Color.FromHex("#00000080"),
            Curve = new AnimationCurve(new Keyframe(0, 0), new Keyframe(1, 2, 0.5f, -1)),
            Mode = SampleMode.Sprint,
            Items = [new SampleItem("cone", 3), new SampleItem("flag", 1)],
            Best = new SampleItem("ball", 9),
            Title = "Blitz",
            Scratch = 5,
            Ignored = 6,
        };
        // Sets the private field through a method; it is read back through the Secret property.
        sample.Hide(7);

        var json = Json.Serialize(sample);

        Assert.Contains("\"secret\":7", json);
        Assert.Contains("\"Position\":[1,2,3]", json);
        Assert.Contains("\"Tint\":\"#FF8000\"", json);
        // Alpha is written only when it is needed: the opaque tint has six digits, this one eight.
        Assert.Contains("\"Shade\":\"#00000080\"", json);
        // A key without tangents is cut to time and value, and only the second key carries all
        // four numbers.
        Assert.Contains("\"Curve\":[[0,0],[1,2,0.5,-1]]", json);
        Assert.Contains("\"Mode\":\"Sprint\"", json);
        // The comparison minds case, so "Secret" with its closing quote finds the property but not
        // the "secret" field, which must be there.
        foreach (var left in new[] { "Scratch", "Ignored", "ItemCount", "Secret\"" }) Assert.DoesNotContain(left, json);

        var back = Json.Deserialize<Sample>(json)!;
        Assert.Equal(7, back.Secret);
        Assert.Equal(sample.Offset, back.Offset);
        Assert.Equal(sample.Position, back.Position);
        Assert.Equal(sample.Rotation, back.Rotation);
        Assert.Equal(sample.Tint, back.Tint);
        Assert.Equal(sample.Shade, back.Shade);
        Assert.Equal(sample.Curve.Keys, back.Curve.Keys);
        Assert.Equal(SampleMode.Sprint, back.Mode);
        Assert.Equal(sample.Items, back.Items);
        Assert.Equal(sample.Best, back.Best);
        Assert.Equal("Blitz", back.Title);
        // It was 5 in the sample, so 0 shows that it was left out and fell back to its default.
        Assert.Equal(0, back.Scratch);
        // Writing the copy again must give the same text, which also covers written fields that
        // are not compared one by one.
        Assert.Equal(json, Json.Serialize(back));
    }

    [Theory]
    [InlineData("{\"Position\":[1,2]}", "field 'Position'", "expected [x, y, z]")]
    [InlineData("{\"Tint\":\"#12\"}", "field 'Tint'", "'#12' is not a colour")]
    [InlineData("{\"Curve\":[[0,1],[2]]}", "field 'Curve'", "curve key 1")]
    [InlineData("{\"Mode\":\"Fly\"}", "field 'Mode'", "expected one of Walk, Run, Sprint")]
    [InlineData("{\"Items\":[{\"Name\":\"a\",\"Count\":\"many\"}]}", "field 'Items[0].Count'", "expected a whole number")]
    [InlineData("{\"Title\":\"a\",\n\"Mode\" \"Run\"}", "Sample", "malformed JSON at line 2")]
    public void BadTextRaisesAnErrorNamingFieldAndReason(string json, string where, string reason)
    {
        var e = Assert.Throws<JsonException>(() => Json.Deserialize<Sample>(json));
        Assert.Contains(where, e.Message);
        Assert.Contains(reason, e.Message);
    }
}
