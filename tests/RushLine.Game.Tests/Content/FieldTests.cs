/*
 * Checks the text of the zone labels and the zones of the field template. The second test loads
 * the game content first, then takes the field from the registry and compares its zones with a
 * default FieldLayout.
 */
using RushLine.Content;
using RushLine.Content.Templates;
using RushLine.Engine.Core;
using RushLine.Engine.Rendering;
using RushLine.Game.Running;

namespace RushLine.Tests.Content;

public class FieldTests
{
    [Theory]
    [InlineData(1f, "x1")]
    [InlineData(1.5f, "x1.5")]
    [InlineData(2.25f, "x2.25")]
    public void A_zone_label_is_x_and_its_multiplier(float multiplier, string label) =>
        Assert.Equal(label, ResultZone.LabelText(multiplier));

    [Fact]
    public void The_field_lays_rising_zones_on_the_field_layer_beyond_the_throw_line()
    {
        // Has to come before the registry is asked, since the field template is looked up there by
        // its id.
        GameContent.Load();
        var layout = new FieldLayout();
        var field = TemplateRegistry.Get(GameTemplates.Field);

        var zones = AssetCheck.FieldZones(field);

        Assert.Equal(layout.ZoneCount, zones.Count);
        Assert.True(zones[0].Transform.Position.Z > layout.ThrowLine);
        var multipliers = zones.Select(z => z.GetComponent<ResultZone>()!.Multiplier).ToList();
        Assert.All(zones, z => Assert.Equal(ResultZone.LabelText(z.GetComponent<ResultZone>()!.Multiplier),
            z.GetComponentInChildren<WorldLabel>(includeInactive: true)!.Text));
        Assert.Equal(1f, multipliers[0]);
        // Pairs each zone with the next one, so n zones give n - 1 pairs. Equal neighbours fail
        // too.
        Assert.All(multipliers.Zip(multipliers.Skip(1)), pair => Assert.True(pair.Second > pair.First, $"x{pair.Second} follows x{pair.First}"));
        Assert.All(zones, z => Assert.Equal(Layers.NameToLayer(GameLayers.Field), z.Layer));
    }
}
