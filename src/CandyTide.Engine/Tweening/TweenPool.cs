namespace CandyTide.Engine.Tweening;

/// <summary>
/// Free tween objects of one kind. Static: one loop runs at a time and a released object keeps no references,
/// so the pool may outlive a loop.
/// </summary>
internal static class TweenPool<T>
    where T : TweenCore, new()
{
    private static readonly Stack<T> Free = new();

    public static int FreeCount => Free.Count;

    public static T Rent() => Free.Count > 0 ? Free.Pop() : new T();

    public static void Return(T tween) => Free.Push(tween);
}
