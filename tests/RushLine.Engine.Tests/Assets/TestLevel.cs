/*
 * Level asset whose fields cover the kinds of value the store tests load, from numbers to
 * references and nested objects; Validate refuses a negative speed.
 */
using RushLine.Engine.Assets;
using RushLine.Engine.Mathematics;

namespace RushLine.Engine.Tests.Assets;

public sealed class TestLevel : SettingsAsset, IValidatedAsset
{
    public float Speed;
    public Color Tint = Color.White;
    public AnimationCurve? Curve;
    public TestTeam? Rival;
    public List<TestTeam> Teams = [];
    public TestSpawn[] Spawns = [];

    public IEnumerable<(string field, string reason)> Validate(AssetStore store)
    {
        if (Speed < 0) yield return ("Speed", "must not be negative");
    }
}
