/*
 * Registers a builder under each template name, so a template is made only when the registry is
 * first asked for it. RegisterAll is the entry point and hands the registry closures over the
 * sibling builders. Characters depend on other templates: their closures fetch a ragdoll and a
 * loose helmet from the registry by name, which builds those on demand. The field and its stands
 * share one layout, and the skin catalogue adds its own templates last.
 */
using RushLine.Content.Characters;
using RushLine.Content.Effects;
using RushLine.Content.Props;
using RushLine.Engine.Core;
using RushLine.Game.Qte;
using RushLine.Game.Running;

namespace RushLine.Content.Templates;

/// <summary>
/// Builds every template of the game once and registers it by the name the settings assets use. The
/// names are listed here as constants so scenes and checks refer to the same ones.
/// </summary>
public static class GameTemplates
{
    public const string Player = "Player", Ally = "Ally";
    /// <summary>
    /// These names also reach AnimatorGraphs.Enemy through CharacterTemplates.Opponent, so changing
    /// one changes what the animator graph is built with as well as the registry key.
    /// </summary>
    public const string Enemy = "Enemy", EnemyTackler = "EnemyTackler", EnemyTank = "EnemyTank", EnemyBoss = "EnemyBoss";
    public const string Ball = "Ball", RigidBall = "RigidBall";
    public const string HitVfx = "HitVfx", ResurrectVfx = "ResurrectVfx", PowerUpReceiveVfx = "PowerUpReceiveVfx";
    public const string StopBallVfx = "StopBallVfx", ExplosionVfx = "ExplosionVfx", FreezeVfx = "FreezeVfx", ConfettiVfx = "ConfettiVfx";
    public const string Boots = "Boots", Armor = "Armor";
    public const string Field = "Field";

    /// <summary>The enemy templates in the order of <c>LevelSettings.EnemyTemplates</c> (a spawn's TemplateId).</summary>
    public static readonly string[] EnemyOrder = [Enemy, EnemyTackler, EnemyTank, EnemyBoss];

    /// <summary>Every character template (for the skeleton checks).</summary>
    public static readonly string[] Characters = [Player, Ally, Enemy, EnemyTackler, EnemyTank, EnemyBoss];

    /// <summary>
    /// RegisterAll pairs these with their builders by index, so reordering the names alone would
    /// put Houses under another name.
    /// </summary>
    public static readonly string[] Backyard = ["Backyard Houses", "Backyard Park", "Backyard Parking", "Backyard City"];

    /// <summary>
    /// Registers everything not registered yet (safe to call again). Each template is built the first time
    /// it is asked for, so a start that shows only the menu does not build the stadium.
    /// </summary>
    public static void RegisterAll()
    {
        // Sits before the early return, so the layers are defined on every call, even when the
        // templates are already registered.
        GameLayers.Define();
        // Player stands for the whole set: once it is registered, everything below is skipped,
        // including any name that is still missing.
        if (TemplateRegistry.Contains(Player)) return;

        Later(HitVfx, EffectBuilder.Hit);
        Later(ResurrectVfx, EffectBuilder.Revive);
        Later(PowerUpReceiveVfx, EffectBuilder.PowerUpReceive);
        Later(StopBallVfx, EffectBuilder.StopBall);
        Later(ExplosionVfx, EffectBuilder.Explosion);
        Later(FreezeVfx, EffectBuilder.Freeze);
        Later(ConfettiVfx, EffectBuilder.Confetti);

        // The lambdas are needed because optional parameters keep these methods from converting to
        // Func<SceneObject>; called bare, they fall back to the football mesh and the leather and
        // lace materials.
        Later(Ball, () => BallTemplates.Carried());
        Later(RigidBall, () => BallTemplates.Rigid());
        Later(Boots, () => ItemBuilder.Boots().Root);
        Later(Armor, () => ItemBuilder.Armor().Root);

        const string carrierRagdoll = "Ragdoll Player", mateRagdoll = "Ragdoll Team-mate", enemyRagdoll = "Ragdoll Enemy";
        const string tankRagdoll = "Ragdoll Tank", bossRagdoll = "Ragdoll Boss", helmet = "Helmet Loose", enemyHelmet = "Helmet Loose Enemy";
        // Each pass of the loop has its own name and style, so each closure keeps its own pair
        // although it runs much later.
        foreach (var (name, style) in new[] { (carrierRagdoll, CharacterKinds.Carrier), (mateRagdoll, CharacterKinds.TeamMate), (enemyRagdoll, CharacterKinds.Enemy), (tankRagdoll, CharacterKinds.Tank), (bossRagdoll, CharacterKinds.Boss) })
            Later(name, () => CharacterTemplates.Ragdoll(name, style).SceneObject);
        Later(helmet, () => CharacterTemplates.LooseHelmet(helmet, CharacterKinds.Carrier).SceneObject);
        Later(enemyHelmet, () => CharacterTemplates.LooseHelmet(enemyHelmet, CharacterKinds.Enemy).SceneObject);

        // Called only inside the closures below, so a ragdoll or helmet is looked up when its
        // character is built, not while registering.
        static RagdollController RagdollOf(string name) => TemplateRegistry.Get<RagdollController>(name);
        static Engine.Physics.Rigidbody HelmetOf(string name) => TemplateRegistry.Get<Engine.Physics.Rigidbody>(name);
        Later(Player, () => CharacterTemplates.Carrier(Player, CharacterKinds.Carrier, RagdollOf(carrierRagdoll), HelmetOf(helmet)).SceneObject);
        Later(Ally, () => CharacterTemplates.TeamMate(Ally, CharacterKinds.TeamMate, RagdollOf(mateRagdoll), HelmetOf(helmet)).SceneObject);
        Later(Enemy, () => CharacterTemplates.Opponent(Enemy, CharacterKinds.Enemy, RagdollOf(enemyRagdoll), HelmetOf(enemyHelmet), QteType.Empty, price: 10, triggerRange: 18f).SceneObject);
        // Shares the regular enemy's ragdoll, so only the living body uses the Tackler style.
        Later(EnemyTackler, () => CharacterTemplates.Opponent(EnemyTackler, CharacterKinds.Tackler, RagdollOf(enemyRagdoll), HelmetOf(enemyHelmet), QteType.Tackle, price: 15, triggerRange: 22f).SceneObject);
        // Tank and boss have their own ragdolls but share the loose helmet, which is sized and
        // coloured from the regular Enemy style.
        Later(EnemyTank, () => CharacterTemplates.Opponent(EnemyTank, CharacterKinds.Tank, RagdollOf(tankRagdoll), HelmetOf(enemyHelmet), QteType.Tackle, price: 25, triggerRange: 22f).SceneObject);
        Later(EnemyBoss, () => CharacterTemplates.Opponent(EnemyBoss, CharacterKinds.Boss, RagdollOf(bossRagdoll), HelmetOf(enemyHelmet), QteType.BigBoss, price: 50, triggerRange: 26f).SceneObject);

        Later(Field, () =>
        {
            var field = SceneObject.CreateTemplate(Field);
            // One layout with default values goes to both builders, so the stands are placed from
            // the same measurements as the grass, lines and zones.
            var layout = new FieldLayout();
            FieldBuilder.Build(field, layout);
            StandsBuilder.Build(field, layout);
            return field;
        });
        Later(Backyard[0], BackyardTemplates.Houses);
        Later(Backyard[1], BackyardTemplates.Park);
        Later(Backyard[2], BackyardTemplates.Parking);
        Later(Backyard[3], BackyardTemplates.City);

        SkinCatalogue.RegisterTemplates();
    }

    static void Later(string name, Func<SceneObject> build) => TemplateRegistry.RegisterLater(name, build);
}
