/*
 * Gathers engine maths values, an enum, records and a property in one object, beside members
 * marked to be left out of serialisation and an inherited private field.
 */
using System.Numerics;
using System.Text.Json.Serialization;
using RushLine.Engine.Mathematics;

namespace RushLine.Engine.Tests.Storage;

public sealed class Sample : SampleBase
{
    public Vector2 Offset;
    public Vector3 Position;
    public Quaternion Rotation = Quaternion.Identity;
    public Color Tint;
    public Color Shade;
    public AnimationCurve Curve = AnimationCurve.Constant(0);
    public SampleMode Mode;
    public List<SampleItem> Items = [];
    public SampleItem? Best;
    public string Title { get; set; } = "";

    [NonSerialized] public int Scratch;
    [JsonIgnore] public int Ignored;

    public int ItemCount => Items.Count;
}
