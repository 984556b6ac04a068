using Vorrun.Engine.Platform;
using Vorrun.Engine.Scenes;

namespace Vorrun.Game.Services.Native;

/// <summary>A receiver that only writes the activity's messages to the debug log.</summary>
public sealed class NativeCallback : Behaviour, INativeMessageReceiver
{
    public void CallbackFromNative(string message) => Log.Info(message);

    public bool ReceiveNativeMessage(string method, string message)
    {
        if (method != nameof(CallbackFromNative))
        {
            return false;
        }

        CallbackFromNative(message);
        return true;
    }
}
