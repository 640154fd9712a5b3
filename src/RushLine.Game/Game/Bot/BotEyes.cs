using System.Numerics;
using RushLine.Engine.Core;
using RushLine.Engine.UI;
using RushLine.Game.Flow;
using RushLine.Game.Running;

namespace RushLine.Game.Bot;

/// <summary>
/// Reads the scene into a <see cref="BotView"/>: only what a player can see on the screen or read off the
/// field (positions, who is down, the pass markers, the speed bar, the throw line), never a hidden decision
/// such as a dice roll.
/// </summary>
public sealed class BotEyes
{
    /// <summary>Where the finger goes down for the joystick, as a share of the screen (lower middle, where a thumb rests).</summary>
    public Vector2 JoystickAnchorShare = new(0.5f, 0.22f);

    int sceneGeneration = -1;

    readonly ThrowEyes throwEyes = new();

    public void Look(BotView view)
    {
        view.Clear();
        throwEyes.Look(view);
        view.ScreenSize = new Vector2(Platform.ScreenWidth, Platform.ScreenHeight);
        view.Scene = SceneManager.ActiveScene?.Name ?? "";
        view.JoystickAnchor = view.ScreenSize * JoystickAnchorShare;
        // A scene loaded since the last look has not started yet (its root builds its machine in its first
        // frame), so there is nothing to read until the next look.
        if (SceneManager.Generation != sceneGeneration)
        {
            sceneGeneration = SceneManager.Generation;
            return;
        }
        if (!GameRoot.HasInstance) return;

        var root = GameRoot.Instance;
        view.State = root.CurrentState;
        if (root.Joystick.IsAlive()) view.JoystickReach = root.Joystick.Radius * Canvas.ScaleFactor;

        var settings = GameSettings.Instance;
        if (settings is not null)
        {
            var player = settings.PlayerSettings;
            view.SpeedToFail = player.SpeedToFail;
            view.SpeedToLoseHelmet = player.SpeedToLoseHelmet;
            view.SpeedPerEnemy = player.SpeedBonusPerEnemy;
            view.ThrowLineZ = settings.BallThrowingStateSettings.ZonePosition;
            view.ZoneHalfWidth = settings.BallThrowingStateSettings.ZoneWidth;
            view.EnemyLeadDistance = settings.RunningEnemySettings.InterceptDistance;
            view.EnemyLeadRadius = settings.RunningEnemySettings.InterceptRadius;
            view.EnemyDiveDistance = settings.RunningEnemySettings.JumpFromBackDistance;
        }

        // The side lines are painted on the field: a player sees where the carrier has to run along them.
        if (PlayerController.HasInstance) view.SideLineX = PlayerController.Instance.FieldHalfWidth;

        LookAtRing(view, root);

        var carrier = root.CurrentPlayer;
        if (carrier.IsAlive() && carrier.SceneObject.ActiveInHierarchy && !carrier.IsKilled)
        {
            view.HasCarrier = true;
            view.Carrier = carrier.Position;
            view.CarrierSpeed = carrier.GetSpeed();
            view.CarrierInPowerMode = carrier.IsInPowerMode;
            view.HitsCostSpeed = carrier.CanTakeSpeedBonusForEnemy;
        }

        var enemies = root.Enemies;
        for (int i = 0; i < enemies.Count; i++)
        {
            var enemy = enemies[i];
            if (!enemy.IsAlive()) continue;
            view.Enemies.Add(new BotActor
            {
                Position = enemy.Position,
                Speed = enemy.GetSpeed(),
                NoticeRange = enemy.TriggerRange,
                IsOutOfPlay = enemy.IsKilled || !enemy.SceneObject.ActiveInHierarchy,
            });
        }

        var allies = root.Allies;
        for (int i = 0; i < allies.Count; i++)
        {
            var ally = allies[i];
            if (!ally.IsAlive()) continue;
            view.Allies.Add(new BotActor
            {
                Position = ally.Player.Position,
                ShowsPassMarker = ally.PassTable.IsAlive() && ally.PassTable.ActiveSelf,
            });
        }
    }

    /// <summary>The quick-time ring as drawn: shown or not, and how big it is against its target outline.</summary>
    static void LookAtRing(BotView view, GameRoot root)
    {
        if (!root.QteState.IsAlive() || !root.QteState.tackleQteState.IsAlive()) return;
        var ring = root.QteState.tackleQteState.ui;
        if (!ring.IsAlive() || !ring.SceneObject.ActiveInHierarchy || !ring.target.IsAlive()) return;
        view.RingShown = true;
        view.RingScale = ring.circle.LocalScale.X;
        view.RingTargetScale = ring.target.LocalScale.X;
    }
}
