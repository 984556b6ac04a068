namespace Vorrun.Engine.Animation;

/// <summary>A value a curve reaches at a time, travelling there from the previous key by <see cref="Ease"/>.</summary>
public readonly record struct Key<T>(float Time, T Value, Ease Ease = Ease.Linear);

/// <summary>Short key construction: <c>Key.At(0.2f, 1.1f, Ease.Back)</c>.</summary>
public static class Key
{
    public static Key<T> At<T>(float time, T value, Ease ease = Ease.Linear) => new(time, value, ease);
}
