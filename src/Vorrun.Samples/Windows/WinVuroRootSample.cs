using Vorrun.Engine.Scenes;
using Vorrun.Game.Hub;
using Vorrun.Samples.Lists;

namespace Vorrun.Samples.Windows;

/// <summary>
/// Opens Vuro's can window with the sample as its hook group: each can button writes which was
/// pressed, and "cancel" writes too and closes the window, which then goes. The emergency button
/// is left as the window has it, and the window's own set-up is not called.
/// </summary>
public sealed class WinVuroRootSample : HookedWindowSample
{
    public const string SecretCan = "秘密の缶詰が押された時の処理";
    public const string PlainCan = "普通の缶詰が押された時の処理";
    public const string Cancel = "やめておくが押された時の処理";

    public WinVuroRoot? TheVuroWin { get; private set; }

    public override Behaviour? Window => TheVuroWin;

    public void OnOpenButonClicked()
    {
        StartHooks();
        var window = TheVuroWin = Load<WinVuroRoot>(WinVuroRoot.TemplatePath);
        window.SetMessageText("ヴロだよ。よろしくね。（サンプル）");
        window.SetOnClickedCansp(() => SampleLog.Write(SecretCan));
        window.SetOnClickedCan(() => SampleLog.Write(PlainCan));
        window.SetOnClickedCancel(() =>
        {
            SampleLog.Write(Cancel);
            window.Close();
        });
        window.Open(this, () => SampleLog.Write(Opened), () =>
        {
            SampleLog.Write(ClosedLine);
            Gone(window);
        });
    }
}
