namespace RushLine.Content.Templates;

/// <summary>Registers the shop's skin visuals (outfits with their ragdolls, hats with their loose twins, balls).</summary>
public static class SkinCatalogue
{
    public static void RegisterTemplates()
    {
        // Outfits are whole bodies with their ragdolls: built when the shop or a level first needs one.
        foreach (var outfit in SkinTemplates.Outfits)
            TemplateRegistry.RegisterLater([outfit.Name, SkinTemplates.RagdollName(outfit)], () =>
            {
                var (template, _, ragdoll) = SkinTemplates.BuildOutfit(outfit);
                return [template, ragdoll];
            });
        foreach (var (name, mesh, materials) in SkinTemplates.Hats())
        {
            TemplateRegistry.Register(name, SkinTemplates.Hat(name, mesh, materials));
            var loose = SkinTemplates.LooseHat(name + " Loose", mesh, materials);
            TemplateRegistry.Register(loose.SceneObject.Name, loose.SceneObject);
        }
        foreach (var (name, mesh, materials) in SkinTemplates.Balls())
            TemplateRegistry.Register(name, SkinTemplates.Ball(name, mesh, materials));
    }
}
