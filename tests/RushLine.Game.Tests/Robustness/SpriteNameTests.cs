/*
 * Checks that sprite lookup stays inside the assets' sprites folder, using a real file placed
 * outside it so that a refusal cannot be mistaken for a missing file.
 */
using RushLine.Content.Sprites;
using RushLine.Tests.Content;

namespace RushLine.Tests.Robustness;

public sealed class SpriteNameTests
{
    [Fact]
    public void A_rooted_sprite_name_is_refused_even_when_the_file_exists()
    {
        using var assets = new ShippedAssets();
        // Kept without its extension because Find takes names that way, as "ui/arrow" finds
        // arrow.png.
        string outside = Path.Combine(Path.GetTempPath(), $"rushline-outside-{Guid.NewGuid():N}");
        File.Copy(Path.Combine(assets.Root, "sprites", "ui", "arrow.png"), outside + ".png");
        try
        {
            Assert.NotNull(SpriteFiles.Find(assets.Root, "ui/arrow"));
            Assert.Null(SpriteFiles.Find(assets.Root, outside));
            Assert.Null(SpriteFiles.Find(assets.Root, "../sprites/../../" + Path.GetFileName(outside)));
        }
        finally
        {
            File.Delete(outside + ".png");
        }
    }
}
