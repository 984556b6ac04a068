namespace Vorrun.Game.Framework.Async;

public enum QRNOpenCloseState
{
    None = 0,
    Opened = 1,
    Closed = 2,
}

/// <summary>A set of awaiters handed out together.</summary>
public class QRNAwaiters<T>
{
    public QRNAwaiter<T>[] Awaits { get; protected set; } = null!;
}

/// <summary>Two awaiters of a dialog: one completed when it has opened, one when it has closed.</summary>
public sealed class QRNOpenCloseAwaiter : QRNAwaiters<QRNOpenCloseState>
{
    public QRNOpenCloseAwaiter()
    {
        Awaits = [new QRNAwaiter<QRNOpenCloseState>(), new QRNAwaiter<QRNOpenCloseState>()];
    }

    public QRNAwaiter<QRNOpenCloseState> Opened => Awaits[0];

    public QRNAwaiter<QRNOpenCloseState> Closed => Awaits[1];
}
