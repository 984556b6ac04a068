/*
 * Puts three of the hub's screens on show without the hub around them: the equipment menu, the
 * outfit change and the hub's own menu. Each behaviour's Open loads a localized copy of its screen
 * under TargetPosition, keeps it in a property, wires the screen's callbacks to SampleLog and
 * starts it. HubSamplesCheckScene adds them to one host object and hands each Open to a button.
 * The outfit change and the hub's menu also hold a hook group from creation to destruction.
 */
using System.Globalization;
using Vorrun.Engine.Input;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Game.App;
using Vorrun.Game.Framework.Ui;
using Vorrun.Game.Hub;
using Vorrun.Samples.Lists;

namespace Vorrun.Samples.HubSamples;

/// <summary>Opens the ship's equipment menu alone, without a player: every slot as not yet built.</summary>
public sealed class CstmHkbnRootSample : Behaviour
{
    public const string Entered = "設備メニューが開いた";
    public const string Tapped = "設備ボタン: {0}";
    public const string Exited = "設備メニューが閉じた";

    public Transform? TargetPosition { get; set; }

    public CstmHkbnRoot? TheCstmHkbnRoot { get; private set; }

    public void Open()
    {
        var menu = TheCstmHkbnRoot = Aliasing.LoadLocalizedPrefab<CstmHkbnRoot>(CstmHkbnRoot.TemplatePath, TargetPosition);
        if (menu is null)
        {
            return;
        }

        menu.ThisAnime?.Update(0);
        // The closing callback destroys the menu this call loaded, which it captured, and clears
        // the property. A tapped slot is only logged: slot 2 writes "設備ボタン: 2".
        menu.Open(() => SampleLog.Write(Entered), () =>
        {
            SampleLog.Write(Exited);
            SceneObject.Destroy(menu.Object);
            TheCstmHkbnRoot = null;
        }, slot => SampleLog.Write(string.Format(CultureInfo.InvariantCulture, Tapped, slot)), null);
    }
}

/// <summary>
/// Opens the outfit change for the first outfit in the sample's own hook group; a click while the
/// change plays its finish speeds it on, as the hub's does.
/// </summary>
public sealed class CstmSkinVerifySample : Behaviour
{
    public const string Serif = "この服に 着がえる？\nにあうかな？\nきっと にあうよ！\n（サンプル）";
    public const string Entered = "着がえの確認が開いた";
    public const string Exited = "着がえの確認が閉じた: {0}";

    public Transform? TargetPosition { get; set; }

    public CstmSkinVerify? TheCstmSkinVerify { get; private set; }

    /// <summary>
    /// True from the moment the window reports its finish playing until its result arrives;
    /// OnUpdate heeds clicks only in between.
    /// </summary>
    public bool SkinConpAnimePlaying { get; private set; }

    public void Open()
    {
        var window = TheCstmSkinVerify = Aliasing.LoadLocalizedPrefab<CstmSkinVerify>(CstmSkinVerify.TemplatePath, TargetPosition);
        if (window is null)
        {
            return;
        }

        window.SetZiviSerif(Serif);
        // Passing this names the hook group that OnCreate set up, so the behaviour must have been
        // created before Open runs.
        window.Open(this, () => SampleLog.Write(Entered), result =>
        {
            SampleLog.Write(string.Format(CultureInfo.InvariantCulture, Exited, result));
            SkinConpAnimePlaying = false;
        }, () => SkinConpAnimePlaying = true, 4001);
    }

    protected override void OnCreate() => StaticStateCallback.Initialize(this);

    protected override void OnUpdate()
    {
        // The pattern rules out a missing window or animator, and IsAlive one that has been
        // destroyed, before the trigger is set.
        if (SkinConpAnimePlaying && Input.GetMouseButtonDown(0) && TheCstmSkinVerify?.ThisAnime is { } anime && anime.IsAlive())
        {
            anime.SetTrigger(CstmSkinVerify.OkTap);
        }
    }

    protected override void OnDestroy() => StaticStateCallback.Terminate(this);
}

/// <summary>Enters the hub's menu alone: a tapped button is written down and plays the menu out.</summary>
public sealed class CstmUiRootSample : Behaviour
{
    public const string Serif = "おかえり！\nつぎは なにを する？\n（サンプル）";
    public const string None = "ボタンなし";
    public const string Tapped = "ボタン {0} が押された";

    public Transform? TargetPosition { get; set; }

    public CstmUiRoot? TheCstmUiRoot { get; private set; }

    public void Open()
    {
        var menu = TheCstmUiRoot = Aliasing.LoadLocalizedPrefab<CstmUiRoot>(CstmUiRoot.TemplatePath, TargetPosition);
        if (menu is null)
        {
            return;
        }

        menu.SetZiviSerif(Serif);
        // Button 0 is logged as no button and leaves the menu up; 1 to 5 are logged and trigger
        // "out"; other numbers are ignored. Set before Enter, so that the handler is in place when
        // the menu comes in.
        menu.OnButtonPushed = button =>
        {
            switch (button)
            {
                case 0:
                    SampleLog.Write(None);
                    break;
                case >= 1 and <= 5:
                    SampleLog.Write(string.Format(CultureInfo.InvariantCulture, Tapped, button));
                    menu.ThisAnime?.SetTrigger("out");
                    break;
            }
        };
        menu.Enter();
    }

    protected override void OnCreate() => StaticStateCallback.Initialize(this);

    protected override void OnDestroy() => StaticStateCallback.Terminate(this);
}
