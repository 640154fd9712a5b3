/*
 * Dresses the real player template in shipped skins and checks what is attached, what is hidden
 * and which physics objects the player would use. The constructor loads the content, starts an
 * empty scene and puts one player into it; the tests then pass skins to the PlayerSkinController
 * and run frames before they look. Outfits and hats push each other out, while ball skins leave
 * the character as it is.
 */
using RushLine.Content;
using RushLine.Content.Templates;
using RushLine.Engine.Core;
using RushLine.Engine.Hosting;
using RushLine.Engine.Physics;
using RushLine.Game.Running;
using RushLine.Meta;
using RushLine.Tests.Content;

namespace RushLine.Tests.Meta;

/// <summary>The shipped player dressed in the shipped skins.</summary>
public sealed class PlayerSkinControllerTests : IDisposable
{
    readonly ShippedAssets assets = new();
    readonly HeadlessHost host = new();
    readonly Player player;
    readonly PlayerSkinController dresser;

    /// <summary>
    /// The order matters: the template comes from loaded content, and the player needs a running
    /// scene to live in. The frame at the end lets the new player start up before a test dresses
    /// it.
    /// </summary>
    public PlayerSkinControllerTests()
    {
        GameContent.Load(assets.Store);
        host.Register("Dressing", _ => { }).Start("Dressing");
        player = EngineObject.Instantiate(TemplateRegistry.Get(GameTemplates.Player)).GetComponent<Player>()!;
        dresser = player.GetComponent<PlayerSkinController>()!;
        host.Run(1);
    }

    public void Dispose() => assets.Dispose();

    static SkinProp Skin(string name) => Skins.Instance![name]!;

    /// <summary>What is attached now: outfit slot, head slot, and whether the body mesh is drawn.</summary>
    (string outfit, string hat, bool body) Look()
    {
        // Inactive children are left out, so an item that is switched off but still attached does
        // not count as worn.
        static string Names(Transform slot) => string.Join(",", slot.Children.Where(c => c.SceneObject.ActiveSelf).Select(c => c.SceneObject.Name));
        // The body counts as shown only when every renderer is on, so a half-hidden body reads as
        // false.
        return (Names(dresser.fullbody), Names(dresser.head), dresser.skinnedMeshRenderer.All(r => r.Enabled));
    }

    [Theory]
    // skins put on one after the other, then the look: outfit, hat, body shown
    [InlineData(new[] { "Golden" }, "Outfit Golden", "", false)]
    [InlineData(new[] { "Cap" }, "", "Hat Cap", true)]
    [InlineData(new[] { "Golden", "Cap" }, "", "Hat Cap", true)]
    [InlineData(new[] { "Cap", "Golden" }, "Outfit Golden", "", false)]
    [InlineData(new[] { "Golden", "Ninja" }, "Outfit Ninja", "", false)]
    [InlineData(new[] { "Golden", "Rugby Ball" }, "Outfit Golden", "", false)]
    [InlineData(new[] { "Cap", "Fire Ball" }, "", "Hat Cap", true)]
    [InlineData(new[] { "Ice Ball" }, "", "", true)]
    public void Outfits_take_the_bodys_place_hats_take_outfits_off_and_balls_change_nothing(string[] worn, string outfit, string hat, bool body)
    {
        foreach (var name in worn)
        {
            dresser.Set([Skin(name)]);
            // A frame passes after each skin, so the next one goes on over a settled look. For
            // Golden then Cap, the outfit is gone, the hat is on and the body is drawn again.
            host.Run(1);
        }
        Assert.Equal((outfit, hat, body), Look());
        // The body's level-of-detail component is optional, but where there is one it must be
        // switched together with the meshes, or it could disagree with them.
        if (dresser.bodyLod is { } lod) Assert.Equal(body, lod.Enabled);
    }

    [Fact]
    public void A_skin_with_a_physics_twin_replaces_the_loose_helmet_or_the_ragdoll()
    {
        // Both originals are kept to prove a real replacement: Crown, a hat, changes the loose
        // helmet, and Robot, an outfit, changes the ragdoll.
        var helmet = player.RigidHelmet;
        var ragdoll = player.RagdollTemplate;
        dresser.Set([Skin("Crown")]);
        Assert.Same(Skin("Crown").PhysicTemplate!.GetComponent<Rigidbody>(), player.RigidHelmet);
        Assert.NotSame(helmet, player.RigidHelmet);
        dresser.Set([Skin("Robot")]);
        Assert.Same(Skin("Robot").PhysicTemplate!.GetComponent<RagdollController>(), player.RagdollTemplate);
        Assert.NotSame(ragdoll, player.RagdollTemplate);
    }

    [Fact]
    public void An_outfit_follows_the_characters_bones()
    {
        dresser.Set([Skin("Astronaut")]);
        // Bones are copied as frames are played, so the positions can be compared only after some
        // have run.
        host.Run(2);
        var syncer = dresser.fullbody.Children[0].SceneObject.GetComponent<SkinElementSyncer>()!;
        Assert.NotEmpty(syncer.Bones);
        Assert.All(syncer.Bones, pair => Assert.True(System.Numerics.Vector3.Distance(pair.Source.Position, pair.Destination.Position) < 1e-4f, pair.Source.Name));
    }

    [Fact]
    public void A_knocked_off_helmet_takes_the_hat_with_it_and_only_the_hats_loose_twin_flies()
    {
        dresser.Set([Skin("Viking")]);
        host.Run(1);
        player.DropHelmet();
        host.Run(2);

        // The whole head slot is gone, and the attached hat with it, so what remains to be seen is
        // the loose twin.
        Assert.False(dresser.head.IsAlive());
        // Matches by the start of the name, so anything added to the name of the spawned copy does
        // no harm.
        var loose = SceneManager.FindAll<Rigidbody>().Where(b => b.SceneObject.Name.StartsWith("Hat Viking Loose", StringComparison.Ordinal)).ToList();
        Assert.Single(loose);
    }
}
