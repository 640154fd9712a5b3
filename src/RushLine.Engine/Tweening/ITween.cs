namespace RushLine.Engine.Tweening;

/// <summary>
/// What <see cref="Tween"/> and <see cref="Sequence"/> handles share, so that the fluent settings of
/// <see cref="TweenSettings"/> return the handle they were given. Only the engine makes handles.
/// </summary>
public interface ITween
{
    /// <summary>The tween's pooled body while the handle is current; null for a default handle or once the body has gone on to another tween.</summary>
    internal TweenBody? Body { get; }
}
