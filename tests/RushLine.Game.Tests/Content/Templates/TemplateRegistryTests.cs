/*
 * Checks how TemplateRegistry stores templates under names and how settings assets refer to them
 * by those names. Tests register templates, then either query the registry directly or write an
 * asset with TempAssets and load it through Resources.Store, which turns the names into objects.
 * The registry is static and shared by the tests, so names must be released after each one.
 */
using RushLine.Content.Templates;
using RushLine.Engine.Assets;
using RushLine.Engine.Core;
using RushLine.Game.Flow;
using RushLine.Tests.Game.Flow;

namespace RushLine.Tests.Content.Templates;

public class TemplateRegistryTests : IDisposable
{
    public void Dispose()
    {
        // xUnit calls this after each test case. The list covers the names of the whole class, so
        // Unregister also receives names that the finished test did not register.
        foreach (var name in new[] { "Registry Piece", "Registry Marked", "Registry Plain", "Registry Once", "Registry Later", "Registry Later Twin" }) TemplateRegistry.Unregister(name);
    }

    public sealed class Marker : Component
    {
        // A member no serializer can read: a referenced component's own members must never be looked at.
        public ReadOnlySpan<int> Cells => [];
    }

    [Fact]
    public void Asset_fields_name_templates_and_their_components()
    {
        using var assets = new TempAssets();
        var piece = TemplateRegistry.Register("Registry Piece", SceneObject.CreateTemplate("piece"));
        // The same name is listed twice on purpose: the loaded list must keep both entries, each
        // giving the registered template.
        assets.Write("Yard", "YardHolder", "\"Backyard\": { \"Templates\": [\"Registry Piece\", \"Registry Piece\"], \"Count\": 2 }");

        var yard = Resources.Store.Load<YardHolder>("Yard");

        Assert.Equal([piece, piece], yard.Backyard.Templates);
        var marked = SceneObject.CreateTemplate("marked");
        var marker = marked.AddComponent<Marker>();
        TemplateRegistry.Register("Registry Marked", marked);
        // The requested type decides what comes back for one name: an attached component, the
        // template object itself or its Transform.
        Assert.Same(marker, TemplateRegistry.Resolve("Registry Marked", typeof(Marker)));
        Assert.Same(marked, TemplateRegistry.Resolve("Registry Marked", typeof(SceneObject)));
        Assert.Same(marked.Transform, TemplateRegistry.Resolve("Registry Marked", typeof(Transform)));
    }

    /// <summary>
    /// The first name is not registered at all; the second is registered, but its template carries
    /// no Marker. The two failures must be told apart by their messages.
    /// </summary>
    [Theory]
    [InlineData("Nowhere", "unknown template 'Nowhere'")]
    [InlineData("Registry Plain", "template 'Registry Plain' is not a")]
    public void A_wrong_template_name_is_reported_with_its_field(string name, string reason)
    {
        using var assets = new TempAssets();
        TemplateRegistry.Register("Registry Plain", SceneObject.CreateTemplate("plain"));
        assets.Write("Holder", "MarkerHolder", $"\"Template\": \"{name}\"");

        // The bad name must fail during the load itself, and the exception carries the field that
        // held it.
        var fault = Assert.Throws<AssetException>(() => Resources.Store.Load<MarkerHolder>("Holder"));

        Assert.Equal("Template", fault.Field);
        Assert.Contains(reason, fault.Message);
    }

    [Fact]
    public void A_name_is_registered_once()
    {
        TemplateRegistry.Register("Registry Once", SceneObject.CreateTemplate("once"));

        var error = Assert.Throws<ArgumentException>(() => TemplateRegistry.Register("Registry Once", SceneObject.CreateTemplate("again")));
        Assert.Contains("'Registry Once' is already registered", error.Message);
    }

    [Fact]
    public void A_template_registered_for_later_is_built_once_when_first_asked_for()
    {
        int built = 0;
        // The factory returns the templates in the opposite order to the names, so they must be
        // matched by template name and not by position.
        TemplateRegistry.RegisterLater(["Registry Later", "Registry Later Twin"], () =>
        {
            built++;
            return [SceneObject.CreateTemplate("Registry Later Twin"), SceneObject.CreateTemplate("Registry Later")];
        });

        // Listing the names or asking whether one exists must not run the factory, so the counter
        // is still 0 afterwards.
        Assert.Contains("Registry Later", TemplateRegistry.Names);
        Assert.True(TemplateRegistry.Contains("Registry Later Twin"));
        Assert.Equal(0, built);
        // A name promised for later is already taken, even though its template has not been built.
        Assert.Throws<ArgumentException>(() => TemplateRegistry.Register("Registry Later", SceneObject.CreateTemplate("again")));

        var later = TemplateRegistry.Get("Registry Later");

        // A single factory run supplies both templates, so looking up the twin below leaves the
        // counter at 1.
        Assert.Equal(1, built);
        Assert.Equal("Registry Later", later.Name);
        Assert.Same(TemplateRegistry.Find("Registry Later Twin"), TemplateRegistry.Get("Registry Later Twin"));
        Assert.Equal(1, built);
    }

    public sealed class YardHolder : SettingsAsset
    {
        public BackyardSettings Backyard = new();
    }

    public sealed class MarkerHolder : SettingsAsset
    {
        /// <summary>
        /// The field's type sets what the named template must supply: a Marker component, not just
        /// a scene object.
        /// </summary>
        public Marker Template = null!;
    }
}
