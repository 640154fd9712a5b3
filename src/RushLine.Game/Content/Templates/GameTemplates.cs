using RushLine.Content.Characters;
using RushLine.Content.Effects;
using RushLine.Content.Props;
using RushLine.Engine.Core;
using RushLine.Game.Qte;

namespace RushLine.Content.Templates;

/// <summary>
/// Builds every template of the game once and registers it by the name the settings assets use. The
/// names are listed here as constants so scenes and checks refer to the same ones.
/// </summary>
public static class GameTemplates
{
    public const string Player = "Player", Ally = "Ally";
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

    public static readonly string[] Backyard = ["Backyard Houses", "Backyard Park", "Backyard Parking", "Backyard City"];

    /// <summary>Builds and registers everything not registered yet (safe to call again).</summary>
    public static void RegisterAll()
    {
        GameLayers.Define();
        if (TemplateRegistry.Contains(Player)) return;

        Add(EffectBuilder.Hit());
        Add(EffectBuilder.Revive());
        Add(EffectBuilder.PowerUpReceive());
        Add(EffectBuilder.StopBall());
        Add(EffectBuilder.Explosion());
        Add(EffectBuilder.Freeze());
        Add(EffectBuilder.Confetti());

        Add(BallTemplates.Carried());
        Add(BallTemplates.Rigid());
        Add(ItemBuilder.Boots().Root);
        Add(ItemBuilder.Armor().Root);

        var carrierRagdoll = CharacterTemplates.Ragdoll("Ragdoll Player", CharacterKinds.Carrier);
        var mateRagdoll = CharacterTemplates.Ragdoll("Ragdoll Team-mate", CharacterKinds.TeamMate);
        var enemyRagdoll = CharacterTemplates.Ragdoll("Ragdoll Enemy", CharacterKinds.Enemy);
        var tankRagdoll = CharacterTemplates.Ragdoll("Ragdoll Tank", CharacterKinds.Tank);
        var bossRagdoll = CharacterTemplates.Ragdoll("Ragdoll Boss", CharacterKinds.Boss);
        var helmet = CharacterTemplates.LooseHelmet("Helmet Loose", CharacterKinds.Carrier);
        var enemyHelmet = CharacterTemplates.LooseHelmet("Helmet Loose Enemy", CharacterKinds.Enemy);
        foreach (var c in new Engine.Core.Component[] { carrierRagdoll, mateRagdoll, enemyRagdoll, tankRagdoll, bossRagdoll, helmet, enemyHelmet })
            Add(c.SceneObject);

        Add(CharacterTemplates.Carrier(Player, CharacterKinds.Carrier, carrierRagdoll, helmet).SceneObject);
        Add(CharacterTemplates.TeamMate(Ally, CharacterKinds.TeamMate, mateRagdoll, helmet).SceneObject);
        Add(CharacterTemplates.Opponent(Enemy, CharacterKinds.Enemy, enemyRagdoll, enemyHelmet, QteType.Empty, price: 10, triggerRange: 18f).SceneObject);
        Add(CharacterTemplates.Opponent(EnemyTackler, CharacterKinds.Tackler, enemyRagdoll, enemyHelmet, QteType.Tackle, price: 15, triggerRange: 22f).SceneObject);
        Add(CharacterTemplates.Opponent(EnemyTank, CharacterKinds.Tank, tankRagdoll, enemyHelmet, QteType.Tackle, price: 25, triggerRange: 22f).SceneObject);
        Add(CharacterTemplates.Opponent(EnemyBoss, CharacterKinds.Boss, bossRagdoll, enemyHelmet, QteType.BigBoss, price: 50, triggerRange: 26f).SceneObject);

        var field = SceneObject.CreateTemplate(Field);
        var layout = new FieldLayout();
        FieldBuilder.Build(field, layout);
        StandsBuilder.Build(field, layout);
        Add(field);
        foreach (var piece in BackyardTemplates.All()) Add(piece);

        SkinCatalogue.RegisterTemplates();
    }

    static void Add(SceneObject template) => TemplateRegistry.Register(template.Name, template);
}
