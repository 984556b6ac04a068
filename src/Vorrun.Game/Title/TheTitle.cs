using Vorrun.Engine.Animation;
using Vorrun.Engine.Platform;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Game.App;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Framework;
using Vorrun.Game.Framework.Input;
using Vorrun.Game.Framework.Ui;
using Vorrun.Game.Services.Native;
using Vorrun.Game.Services.Notices;
using Vorrun.Game.Services.Prefs;
using Vorrun.Game.Story;
using Vorrun.Game.Ui.Windows;

namespace Vorrun.Game.Title;

/// <summary>
/// The title, where a run starts: a start alert, then the title with its music, the login-day
/// bookkeeping on server time, the terms, the notice window and the takeover button, and the first tap
/// that starts the game. Other scenes come back here to return to the title.
/// </summary>
public sealed class TheTitle : SceneBase
{
    public const string Path = "Game/Title/TheTitle";
    public const string LastCodeKey = "lastcode";

    private SceneStates<TitleStates, TheTitle>? updates;

    public Canvas? AlertCanvas { get; set; }

    public Canvas? TitleCanves { get; set; }

    public TitleRoot? TheTitleRoot { get; set; }

    public Text? AlertLabel { get; set; }

    public Text? VerisionLabel { get; set; }

    /// <summary>Where the title opens its windows.</summary>
    public RectTransform? OtherUIRoot { get; set; }

    /// <summary>The title picture that shows how far the player has come.</summary>
    public Animator? AnimeTitleForProgress { get; set; }

    public WinInfo? TheInfoWindow { get; private set; }

    /// <summary>The restore flow's component, on the scene's object named "Root"; looked up on first use.</summary>
    public FukugenHelper? Fukugen { get; set; }

    public SceneStates<TitleStates, TheTitle>? States => updates;

    /// <summary>Shows the picture of the player's progress: "zivi01" for the first.</summary>
    public void SetTitileProgress() =>
        AnimeTitleForProgress?.SetTrigger("zivi0" + (TheSaveData.RootEntry.User.TitleBg + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));

    protected override void OnCreate()
    {
        base.OnCreate();
        if (AlertLabel is { } alert)
        {
            alert.Content = SystemText.GetSystemText("TITLE_ALERT_TXT");
        }

        if (VerisionLabel is { } version)
        {
            version.Content = AppMetaData.GetVersionString();
        }

        VRNOshirase.Reset();
        QRNBackkeyObserver.RegisterOnBackKey(this, OnBackKey);
        VRNOshirase.VisibleInfoButtonAction = () => TheTitleRoot?.VisibleInfoButton();
        VRNOshirase.OpenProc = OpenInfoWindow;
        if (TheSaveData.RootEntry.TheSystem.IsAgreed != 0)
        {
            VRNOshirase.RequestOshirase(PlayerPrefs.GetString(LastCodeKey));
        }

        updates = new SceneStates<TitleStates, TheTitle>(this);
        updates.Register(new TitleAlertState());
        updates.Register(new TitleMainState());
        updates.SetState(TitleStates.Alert);
        TutorialUIManipulator.SetScene(this);
        BannerAds.SetBannerViewVisible(false);
    }

    protected override void OnStart() => GameLoop.Current.Screen.FullScreen = false;

    protected override void OnUpdate() => updates?.Execute();

    /// <summary>The title schedules no reminders: nothing happens here on a change of focus.</summary>
    protected override void OnFocus(bool hasFocus)
    {
    }

    protected override void OnDestroy()
    {
        VRNOshirase.VisibleInfoButtonAction = LambdaExt.Empty;
        VRNOshirase.OpenProc = LambdaExt.Empty;
        TutorialUIManipulator.ClearScenes();
    }

    /// <summary>The notice window, opened by the notice service once its picture is here.</summary>
    private void OpenInfoWindow()
    {
        if (TheInfoWindow.IsAlive())
        {
            return;
        }

        var window = Aliasing.LoadLocalizedPrefab<WinInfo>("Alias/WinInfo", OtherUIRoot);
        if (window is null)
        {
            return;
        }

        TheInfoWindow = window;
        Immortal.SetSimpleBlock(window.Transform);
        if (VRNOshirase.image is { } picture)
        {
            window.SetNoticeImage(picture);
        }

        var code = VRNOshirase.code ?? "";
        var fields = code.Split(',');
        window.Open(LambdaExt.Empty, () =>
        {
            Immortal.ClearSimpleBlock();
            SceneObject.Destroy(window.Object);
            TheInfoWindow = null;
        }, fields.Length > 1 ? fields[1] : "");
        PlayerPrefs.SetString(LastCodeKey, code);
        PlayerPrefs.Save();
    }

    /// <summary>Asks whether to quit, once the title rests; false leaves the handler waiting.</summary>
    private bool OnBackKey()
    {
        if (TheTitleRoot is not { } root || !root.Object.ActiveInHierarchy || !QRNAnimeJudge.JudgeIdling(root.InfoButtonAnime, root.TakeOverButtonAnime))
        {
            return false;
        }

        Open2TakuDialog(SystemText.GetSystemText("EXIT_APP"), LambdaExt.Empty, isCancel =>
        {
            if (isCancel)
            {
                QRNBackkeyObserver.RegisterOnBackKey(this, OnBackKey);
                return;
            }

            Log.Info("アプリ終了");
            PlatformServices.Current.Display.RequestQuit();
        }, OtherUIRoot);
        return true;
    }
}
