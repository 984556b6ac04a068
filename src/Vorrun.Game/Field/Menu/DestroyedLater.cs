namespace Vorrun.Game.Field.Menu;

/// <summary>
/// Holds a balloon that closes itself some frames after it has been told to. <see cref="Purged"/>
/// says the close has been asked for; <see cref="Released"/> says the balloon is gone. A new holder
/// holds nothing and has both flags set.
/// </summary>
public sealed class DestroyedLater<T>
    where T : class
{
    public T? Target { get; private set; }

    public bool Purged { get; private set; } = true;

    public bool Released { get; private set; } = true;

    public void SetTarget(T target)
    {
        Target = target;
        Purged = false;
        Released = false;
    }

    /// <summary>The balloon has been told to close.</summary>
    public void Purge() => Purged = true;

    /// <summary>The balloon has gone.</summary>
    public void Release()
    {
        Purged = true;
        Released = true;
        Target = null;
    }
}
