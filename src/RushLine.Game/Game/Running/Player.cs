using System.Collections;
using System.Numerics;
using RushLine.Engine.Core;
using RushLine.Engine.Effects;
using RushLine.Engine.Physics;
using RushLine.Engine.Rendering;
using RushLine.Engine.Routines;
using RushLine.Engine.Tweening;
using RushLine.Engine.UI;
using RushLine.Game.Flow;
using RushLine.Engine.Mathematics;

namespace RushLine.Game.Running;

/// <summary>
/// The ball carrier (or a teammate's body until he becomes the carrier). His speed is a base speed plus a
/// signed bonus: enemies he runs into change it, it climbs back with time, a slow carrier loses his helmet
/// and dies, a fast one enters power mode.
/// </summary>
public class Player : Character, IControllerColliderHitHandler
{
    const float PowerModeFieldOfView = 90f;
    const float NormalFieldOfView = 75f;

    /// <summary>The hand the ball is parented to while carried.</summary>
    public Transform HandHolder = null!;

    /// <summary>The signed speed offset of the carrier.</summary>
    public float SpeedBonus { get; set; }

    /// <summary>The speed bar over the carrier while running.</summary>
    public SceneObject? SpeedProgressBar;

    /// <summary>Its fill shows the speed as a fraction of the base speed.</summary>
    public Image? SpeedProgress;

    public bool IsInPowerMode { get; set; }

    public SceneObject? DefaultTrail;

    public ParticleSystem? PowerModeVfx;

    /// <summary>While false, enemies run into leave the bonus unchanged (a power-up).</summary>
    public bool CanTakeSpeedBonusForEnemy { get; set; } = true;

    /// <summary>The offset that replaces the bonus during power mode.</summary>
    float powerModeSpeed;

    /// <summary>Added to the per-second restoring rate (a power-up).</summary>
    public float AdditionalSpeedRestoring { get; set; }

    /// <summary>Added to the power-mode threshold (a power-up).</summary>
    public float AdditionalSpeedToFavor { get; set; }

    [NonSerialized] Routine? powerModeRoutine;
    [NonSerialized] Tween speedProgressTween;
    // The bar is refreshed every frame; reusing its accessors keeps that to one small tween a refresh.
    [NonSerialized] Func<float>? readSpeedFill;
    [NonSerialized] Action<float>? writeSpeedFill;

    PlayerSettingsData playerSettings => GameSettings.Instance!.PlayerSettings;

    public override float GetSpeed() =>
        MathF.Max(0f, playerSettings.BaseMoveSpeed + (IsInPowerMode ? powerModeSpeed : SpeedBonus));

    /// <summary>The speed at which power mode starts.</summary>
    public float GetSpeedToFavor() =>
        playerSettings.BaseMoveSpeed * playerSettings.PowerModeActivationPercent + AdditionalSpeedToFavor;

    /// <summary>Refreshes the speed bar and starts power mode once the threshold is reached.</summary>
    public void RecalculateSpeedBonus()
    {
        if (SpeedProgress.IsAlive())
        {
            // A newer fill tween overrides an older one anyway, so the running one is aimed afresh instead.
            float fill = GetSpeed() / playerSettings.BaseMoveSpeed;
            if (!speedProgressTween.TryChangeEndValue(fill))
            {
                readSpeedFill ??= () => SpeedProgress!.FillAmount;
                writeSpeedFill ??= value => SpeedProgress!.FillAmount = value;
                speedProgressTween = Tweens.To(readSpeedFill, writeSpeedFill, fill, 0.3f).SetTarget(SpeedProgress);
            }
        }
        if (!IsInPowerMode && GetSpeedToFavor() <= GetSpeed())
            StartPowerMode(playerSettings.PowerModeDuration, playerSettings.PowerModeAdditionalSpeed);
    }

    /// <summary>A fixed extra speed for <paramref name="time"/> seconds; a new call replaces a running one.</summary>
    public void StartPowerMode(float time, float additionalSpeed)
    {
        if (powerModeRoutine is { IsRunning: true }) StopRoutine(powerModeRoutine);
        powerModeRoutine = StartRoutine(DoPowerMode(time, additionalSpeed));
    }

    IEnumerator DoPowerMode(float time, float additionalSpeed)
    {
        powerModeSpeed = additionalSpeed;
        TweenFieldOfView(PowerModeFieldOfView);
        if (PowerModeVfx.IsAlive()) PowerModeVfx.SceneObject.SetActive(true);
        DefaultTrail?.SetActive(false);
        IsInPowerMode = true;
        RecalculateSpeedBonus();

        yield return new WaitForSeconds(time);

        DefaultTrail?.SetActive(true);
        if (PowerModeVfx.IsAlive()) PowerModeVfx.SceneObject.SetActive(false);
        IsInPowerMode = false;
        SpeedBonus = 0f;
        RecalculateSpeedBonus();
        TweenFieldOfView(NormalFieldOfView);
    }

    static void TweenFieldOfView(float degrees)
    {
        if (CameraController.Instance.RigCamera is { } camera) camera.FieldOfViewTo(degrees, 1f);
    }

    protected override void Update()
    {
        var settings = playerSettings;
        if (SpeedBonus < 0f)
        {
            if (hasHelmet && GetSpeed() <= settings.SpeedToLoseHelmet) DropHelmet();
            if (GetSpeed() <= settings.SpeedToFail)
            {
                KillMe(Vector3.Zero);
                GameRoot.Instance.Fire(Trigger.PlayerDied);
            }
            RecalculateSpeedBonus();
        }
        // No upper clamp: the bonus grows until power mode starts and resets it.
        SpeedBonus += Time.DeltaTime * (settings.SpeedRestoringPerSecond + AdditionalSpeedRestoring);
        RecalculateSpeedBonus();
    }

    /// <summary>An enemy run into is knocked away, and the carrier's bonus changes by the per-enemy amount.</summary>
    public void OnControllerColliderHit(ControllerColliderHit hit)
    {
        var enemy = hit.SceneObject.GetComponent<Enemy>();
        if (enemy is null) return;

        CameraController.Instance.Shake();
        if (CanTakeSpeedBonusForEnemy) SpeedBonus += playerSettings.SpeedBonusPerEnemy;
        RecalculateSpeedBonus();
        enemy.StopRunningToPlayer();
        enemy.KillMe((Directions.Up - enemy.Transform.Forward) * 8f);
        GameRoot.Instance.Enemies.Remove(enemy);
        Instantiate(GameSettings.Instance!.LevelSettings.HitVfxTemplate, hit.Point, Quaternion.Identity);
    }

    /// <summary>The helmet falls off; a loose one flies up when all its parts exist.</summary>
    public void DropHelmet()
    {
        hasHelmet = false;
        if (!SceneObject.IsAlive() || !RigidHelmet.IsAlive() || !Helmet.IsAlive()) return;
        var loose = Instantiate(RigidHelmet, Helmet.Position, Helmet.Rotation);
        loose.AddForce(new Vector3(0f, 0.5f, 0f), ForceMode.VelocityChange);
        Destroy(Helmet.SceneObject);
    }

    /// <summary>Back to life after a revive: the body takes the ragdoll's pose, gets up and runs on in a short power mode.</summary>
    public void Resurrect()
    {
        if (!ragdoll.IsAlive())
        {
            Engine.Diagnostics.Log.Error($"{this}: cannot be revived, there is no ragdoll (he is not down)");
            return;
        }
        BoneMap.Pose(BonesRoot, BoneMap.Of(ragdoll.Bone));
        Animator.SetTrigger("GetUp");
        SpeedBonus = 0f;
        IsKilled = false;
        SceneObject.SetActive(true);
        Transform.Position = ragdoll.Bone.Position;
        Destroy(ragdoll.SceneObject);
        StartPowerMode(2f, playerSettings.PowerModeAdditionalSpeed);
    }
}
