using Vorrun.Engine.Platform;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Game.Services.Notifications;
using Vorrun.Game.Services.Time;

namespace Vorrun.Driver.Tests.Scenes;

/// <summary>
/// Asks for the server time and a reminder a minute ahead when it starts, plays a rewarded video
/// on every tap, and shows what came back.
/// </summary>
public sealed class ServiceEcho : Behaviour, INativeMessageReceiver
{
    private string time = "";
    private string video = "";

    public bool ReceiveNativeMessage(string method, string message)
    {
        video += message + ";";
        return true;
    }

    protected override void OnStart()
    {
        QRNTime.GetCurrentTime(this, (success, at) => time = success ? at.ToString("o") : "failed");
        MobileNotification.RegisterNotification("Dig done", "The Pluffins are back", 60);
    }

    protected override void OnUpdate()
    {
        if (Vorrun.Engine.Input.Input.GetMouseButtonDown(0))
        {
            PlatformServices.Current.Activity!.CallStatic("CallRewardedVideoAd", Object.Name, "CallbackFromNative");
        }

        GetComponent<Text>()!.Content = "Time " + time + " Video " + video;
    }
}
