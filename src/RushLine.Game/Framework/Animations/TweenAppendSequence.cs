using System.Collections;
using System.Numerics;
using RushLine.Engine.Core;
using RushLine.Engine.Tweening;
using RushLine.Engine.UI;

namespace Lumo.Animations;

/// <summary>
/// Tweens of an object's scale, position, rotation and image colour laid out as data, all played together,
/// each after its own delay. Left to itself it plays whenever it is switched on; <see cref="controlableByScript"/>
/// leaves the playing to <see cref="PlayAnim()"/>.
/// </summary>
public sealed partial class TweenAppendSequence : Behaviour
{
    public List<AnimationsSimultanious> _animationsSequence = new();
    public bool controlableByScript;
    public bool hasScale, hasMovement, hasColor, hasRotation;
    public float duration;

    /// <summary>The rest placement; a value left at zero is read from the object when it is created.</summary>
    public Vector3 _stdScale, _stdPos;
    public Quaternion _stdRotation;

    [NonSerialized] Sequence _Seq;
    [NonSerialized] RectTransform? _rectTransform;
    [NonSerialized] Transform? _transform;
    [NonSerialized] Image? _image;
    bool _isTransform;
    bool first = true;

    public Sequence Seq => _Seq;

    protected override void Awake()
    {
        _rectTransform = Transform as RectTransform;
        _transform = Transform;
        if (!first) return;
        first = false;
        _isTransform = _rectTransform is null;
        if (_stdPos == Vector3.Zero)
            _stdPos = _isTransform ? _transform.LocalPosition : new Vector3(_rectTransform!.AnchoredPosition, 0f);
        if (_stdScale == Vector3.Zero) _stdScale = _transform.LocalScale;
        if (_stdRotation == default) _stdRotation = _transform.LocalRotation;
    }

    protected override void OnEnable()
    {
        if (controlableByScript) return;
        Tweens.Kill(Transform);
        RestoreScale();
        RestorePosition();
        StartRoutine(BuildNextFrame());
    }

    protected override void OnDisable() => _Seq.Complete();

    public void PlayAnim() => FillFields();

    /// <summary>Plays group <paramref name="n"/> alone, from the rest placement.</summary>
    public void PlayAnim(int n)
    {
        if (!controlableByScript) return;
        StopAnim();
        SetUpAnimationSequence(n);
    }

    /// <summary>Stops the tweens and puts the object back at rest.</summary>
    public void StopAnim()
    {
        if (!controlableByScript) return;
        Tweens.Kill(Transform);
        if (hasScale) RestoreScale();
        if (hasMovement) RestorePosition();
        if (hasRotation) Transform.LocalRotation = _stdRotation;
    }

    /// <summary>Plays every group from the rest placement (scripted use only).</summary>
    public void FillFields()
    {
        if (!controlableByScript) return;
        StopAnim();
        SetUpAnimationSequence();
    }

    public void SetUpAnimationSequence()
    {
        _Seq = NewSequence();
        foreach (var group in _animationsSequence)
            foreach (var animation in group.animationsSimultanious)
                Join(animation);
    }

    public void SetUpAnimationSequence(int n)
    {
        if (n < 0 || n >= _animationsSequence.Count) return;
        var group = _animationsSequence[n];
        if (group.startScale != Vector3.Zero && hasScale) Transform.LocalScale = group.startScale;
        _Seq = NewSequence();
        foreach (var animation in group.animationsSimultanious) Join(animation);
    }

    IEnumerator BuildNextFrame()
    {
        yield return null;
        SetUpAnimationSequence();
    }

    /// <summary>A fresh sequence in place of the last one, targeted at the transform so that killing the object's tweens stops it.</summary>
    Sequence NewSequence()
    {
        _Seq.Kill();
        return Tweens.Sequence().SetTarget(Transform);
    }

    void Join(Animations a)
    {
        if (Tween(a) is not { } tween) return;
        _Seq.Join(tween.SetEase(a.Ease).SetDelay(MathF.Max(0f, a.delay)).SetLoops(Math.Max(a.loopsAmoungt, 1), a.loopType));
    }

    Tween? Tween(Animations a)
    {
        var t = Transform;
        return a.animType switch
        {
            AnimTypes.scale => t.ScaleTo(a.changeVector, a.duration),
            AnimTypes.movement when _rectTransform is { } rect => rect.MoveAnchoredTo(new Vector2(a.changeVector.X, a.changeVector.Y), a.duration),
            AnimTypes.movement => t.MoveLocalTo(a.changeVector, a.duration),
            AnimTypes.rotation => t.LocalRotateTo(a.changeVector, a.duration, _isTransform ? RotateMode.Beyond360 : RotateMode.Shortest),
            _ => ColorTween(a),
        };
    }

    /// <summary>Colour belongs to UI images; on a plain object the entry is skipped.</summary>
    Tween? ColorTween(Animations a)
    {
        _image ??= _rectTransform is null ? null : GetComponent<Image>();
        if (_image is null) return null;
        _image.Color = a.startColor;
        return _image.ColorTo(a.endColor, a.duration);
    }

    void RestoreScale() => Transform.LocalScale = _stdScale;

    void RestorePosition()
    {
        if (_rectTransform is { } rect) rect.AnchoredPosition = new Vector2(_stdPos.X, _stdPos.Y);
        else Transform.LocalPosition = _stdPos;
    }
}
