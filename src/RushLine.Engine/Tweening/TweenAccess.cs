namespace RushLine.Engine.Tweening;

/// <summary>
/// How a tween reads and writes its value without a closure per tween: a subject and a function of it, made
/// by a lambda that captures nothing (so the compiler keeps one delegate for all tweens of that kind). A
/// getter and a setter given by the caller are the subjects themselves.
/// </summary>
internal readonly struct TweenAccess<T>
{
    static readonly Func<object, T> CallGetter = static g => ((Func<T>)g)();
    static readonly Action<object, T> CallSetter = static (s, v) => ((Action<T>)s)(v);

    readonly object readFrom, writeTo;
    readonly Func<object, T> read;
    readonly Action<object, T> write;

    TweenAccess(object readFrom, Func<object, T> read, object writeTo, Action<object, T> write)
    {
        this.readFrom = readFrom;
        this.read = read;
        this.writeTo = writeTo;
        this.write = write;
    }

    /// <summary>Reads and writes through <paramref name="subject"/>; give lambdas marked static.</summary>
    public static TweenAccess<T> Of(object subject, Func<object, T> read, Action<object, T> write) =>
        new(subject, read, subject, write);

    public static TweenAccess<T> Of(Func<T> getter, Action<T> setter)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        return new(getter, CallGetter, setter, CallSetter);
    }

    public T Get() => read(readFrom);

    public void Set(T value) => write(writeTo, value);
}
