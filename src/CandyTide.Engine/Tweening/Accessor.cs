namespace CandyTide.Engine.Tweening;

/// <summary>
/// How a tween reads and writes its value: a getter/setter pair, or a pair taking the target, which lets
/// shortcuts use cached static lambdas instead of a closure per tween.
/// </summary>
internal struct Accessor<T>
{
    private Func<T>? get;
    private Action<T>? set;
    private Func<object, T>? targetGet;
    private Action<object, T>? targetSet;
    private object? owner;

    public void Bind(Func<T> getter, Action<T> setter)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        this = default;
        get = getter;
        set = setter;
    }

    public void Bind(object target, Func<object, T> getter, Action<object, T> setter)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        this = default;
        owner = target;
        targetGet = getter;
        targetSet = setter;
    }

    public readonly T Get() => get is not null ? get() : targetGet!(owner!);

    public readonly void Set(T value)
    {
        if (set is not null)
        {
            set(value);
        }
        else
        {
            targetSet!(owner!, value);
        }
    }

    public void Clear() => this = default;
}
