using Vorrun.Engine.Scenes;

namespace Vorrun.Engine.Platform;

/// <summary>
/// A component that the activity can send text messages to: the activity names the receiver's
/// object and one of its methods.
/// </summary>
public interface INativeMessageReceiver
{
    /// <summary>Handles a message for the named method; false when the component has no such method.</summary>
    bool ReceiveNativeMessage(string method, string message);
}

/// <summary>
/// Messages from the activity to the game. They may be sent from any thread and are delivered on the
/// game loop between frames, to every live receiver on the active objects of that name; a message
/// nobody takes is written to the log.
/// </summary>
public static class NativeMessages
{
    /// <summary>Queues the message; it is delivered when the loop next runs its posted work.</summary>
    public static void Send(GameLoop loop, string objectName, string method, string message) =>
        loop.Context.Post(_ => Deliver(loop, objectName, method, message), null);

    private static void Deliver(GameLoop loop, string objectName, string method, string message)
    {
        var delivered = false;
        foreach (var receiver in loop.FindAll<INativeMessageReceiver>())
        {
            if (receiver is Component { Object: { ActiveInHierarchy: true } obj } && obj.Name == objectName)
            {
                delivered |= receiver.ReceiveNativeMessage(method, message);
            }
        }

        if (!delivered)
        {
            Log.Info($"A message for {objectName}.{method} found no receiver.");
        }
    }
}
