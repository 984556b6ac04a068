/*
 * Listens to the takeover button's animator rather than to the button itself: OnStart hooks the
 * pushed marker, and the hook runs onClickedTakeoverButton, which loads the window, fills in its
 * three texts and opens it. TheBkupdataWindow carries the state between presses and blocks a
 * second window while the first is alive. The window's closing callback destroys its object, and
 * OnDestroy ends what Initialize began.
 */
using Vorrun.Engine.Animation;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Game.App;
using Vorrun.Game.Framework;
using Vorrun.Game.Framework.Ui;
using Vorrun.Game.Ui.Windows;
using Vorrun.Samples.Lists;

namespace Vorrun.Samples.DevTests;

/// <summary>
/// Stands in for the title's takeover button: once its press has played, the backup-data window
/// opens (one at a time) with a made-up account and no save, so its texts stay as set here.
/// </summary>
public sealed class TitleInfo : Behaviour
{
    public const string Pressed = "引き継ぎボタンが押された";
    public const string PushedMarker = "btn_generic_SIH01_pushed";

    public Animator? TakeoverButtonAnim { get; set; }

    public Transform? TargetPosition { get; set; }

    public WinBkupdata? TheBkupdataWindow { get; private set; }

    public int SampleId01 { get; set; } = 881;

    public int SampleId02 { get; set; } = 882;

    public int SampleId03 { get; set; } = 883;

    public string SamplePass01 { get; set; } = "K4TZ";

    public string SamplePass02 { get; set; } = "9MWA";

    public string SamplePass03 { get; set; } = "H2RE";

    public void onClickedTakeoverButton()
    {
        SampleLog.Write(Pressed);
        // The property is not cleared on closing, so this test relies on a destroyed window no
        // longer counting as alive; a press after that loads a new one.
        if (TheBkupdataWindow.IsAlive())
        {
            return;
        }

        var window = TheBkupdataWindow = Aliasing.LoadLocalizedPrefab<WinBkupdata>("Alias/WinBkupdata", TargetPosition);
        if (window is null)
        {
            return;
        }

        window.SetIdText(Windows.AccountWindowSample.IdText(SampleId01, SampleId02, SampleId03));
        window.SetPassText(Windows.AccountWindowSample.PassText(SamplePass01, SamplePass02, SamplePass03));
        window.SetDateText(Windows.AccountWindowSample.ImpossibleDate);
        window.Open(() => SampleLog.Write(ListSample.WindowIn), () =>
        {
            SampleLog.Write(ListSample.WindowOut);
            SceneObject.Destroy(window.Object);
        }, LambdaExt.Empty, LambdaExt.Empty, null);
    }

    protected override void OnStart()
    {
        // Runs even without an animator, which pairs it with the unconditional Terminate in
        // OnDestroy.
        StaticStateCallback.Initialize(this);
        if (TakeoverButtonAnim.IsAlive())
        {
            StaticStateCallback.RegisterHook(this, TakeoverButtonAnim, PushedMarker, onClickedTakeoverButton);
        }
    }

    protected override void OnDestroy() => StaticStateCallback.Terminate(this);
}
