using System.Globalization;
using Vorrun.Engine.Animation;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Platform;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Engine.Ui.Widgets;
using Vorrun.Game.App;
using Vorrun.Game.App.Audio;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Framework;
using Vorrun.Game.Framework.Input;
using Vorrun.Game.Framework.Ui;
using Vorrun.Game.Services.Backup;
using Vorrun.Game.Services.Web;

namespace Vorrun.Game.Ui.Windows;

/// <summary>
/// The options window: music and sound on or off, the backup account with its mail, the help,
/// news and recommended pages, the backup upload behind a progress bar in sixths, and the way into
/// the restore. The account's display forms and its mail are shared with the restore flow's
/// backup-data window. The id and pass never reach the log, nor does the mail that holds them.
/// </summary>
public sealed class WinOption : WindowBase
{
    public const string DateFormat = "yyyy/M/d H:mm";
    public const string Template = "Alias/WinOption";
    public const string ProgressBarTemplate = "Alias/PbarRoot";
    public const string FinishTemplate = "Alias/WinMsgYn";

    /// <summary>Where a page whose address the text table lacks is looked for instead.</summary>
    public const string WebSearch = "https://duckduckgo.com/?q=";

    private const string NoNetworkCode = "10040";
    private const string ReuploadFailedCode = "10050";
    private const string CreateFailedCode = "10060";
    private const string FirstUploadFailedCode = "10070";

    private readonly QRNAnimeBannersJudge extraWindows = new();
    private bool closing;

    public enum LocalState
    {
        None = 0,
        CreateBackup = 1,
    }

    public Animator? ThisAnime { get; set; }

    public Text? IdText { get; set; }

    public Text? PassText { get; set; }

    public Text? DateText { get; set; }

    public Toggle? BgmTgl { get; set; }

    public Toggle? SeTgl { get; set; }

    public Button? MailButton { get; set; }

    public Image? RstrImg { get; set; }

    public Sprite? RstrInfoNormal { get; set; }

    public Sprite? RstrInfoEmpty { get; set; }

    /// <summary>Where the window's dialogs and progress bar are made.</summary>
    public Transform? WinTarget { get; set; }

    public FukugenHelper? Fukugen { get; set; }

    public Button? ForKeyClose { get; set; }

    public Animator? HowtoplayButtonAnime { get; set; }

    public Animator? InfoButtonAnime { get; set; }

    public Animator? OsusumeButtonAnime { get; set; }

    public Animator? BackupButtonAnime { get; set; }

    public Animator? RestoreButtonAnime { get; set; }

    public Animator? MailButtonAnime { get; set; }

    public Animator? CloseButtonAnime { get; set; }

    /// <summary>The save the window shows and backs up; set when it opens.</summary>
    public MainSaveData? TheSaveData { get; private set; }

    public LocalState state { get; private set; }

    public int pbarPhase { get; private set; }

    public PbarRoot? TheProgressBar { get; private set; }

    public WinMsgYn? theYesNoWindow { get; private set; }

    /// <summary>Whether the window has come in.</summary>
    public bool IsOpened { get; private set; }

    /// <summary>
    /// Whether the window rests: fully in and not yet asked to close. A press that ends while the
    /// close is under way must not lock the hooks, or the window could never report its exit.
    /// </summary>
    public bool IsIdling => !closing && QRNAnimeJudge.JudgeIdling(ThisAnime);

    /// <summary>Opens the window; the opener has created it and put the input blocker behind it, and destroys it after <paramref name="onExit"/>.</summary>
    public void Open(Action onEnter, Action onExit, MainSaveData? saveData)
    {
        Evaluate(ThisAnime);
        if (saveData is not null)
        {
            TheSaveData = saveData;
            var system = saveData.RootEntry.TheSystem;
            if (system.BGMVolume == 0 && BgmTgl.IsAlive())
            {
                BgmTgl.SetIsOnWithoutNotify(false);
            }

            if (system.SEVolume == 0 && SeTgl.IsAlive())
            {
                SeTgl.SetIsOnWithoutNotify(false);
            }

            ShowAccount(system);
        }

        WhenLeaving(ThisAnime, InMarker, onEnter);
        WhenLeaving(ThisAnime, OutMarker, onExit);
        WhenLeaving(HowtoplayButtonAnime, PushedMarker, () => OpenPage("URL_HELP"));
        WhenLeaving(InfoButtonAnime, PushedMarker, () => OpenPage("URL_INFO"));
        WhenLeaving(OsusumeButtonAnime, PushedMarker, () => OpenPage("URL_OSUSUME"));
        WhenLeaving(BackupButtonAnime, PushedMarker, OnBackupPushed);
        WhenLeaving(RestoreButtonAnime, PushedMarker, OnRestorePushed);
        WhenLeaving(MailButtonAnime, PushedMarker, () =>
        {
            if (TheSaveData is { } save)
            {
                OpenIdPassMail(save);
            }
        });
        // The close button's own click closes the window.
        WhenLeaving(CloseButtonAnime, PushedMarker, LambdaExt.Empty);
        Trigger(ThisAnime, InTrigger);
        QRNBackkeyObserver.RegisterOnBackKey(this, () =>
        {
            if (!QRNAnimeJudge.JudgeIdling(BackupButtonAnime, RestoreButtonAnime) || !extraWindows.JudgeAllIdling()
                || (Fukugen.IsAlive() && Fukugen.GetIsProgressBarLoaded()) || TheProgressBar.IsAlive())
            {
                return false;
            }

            ForKeyClose?.Click();
            return true;
        });
    }

    public void SetIsOpened() => IsOpened = true;

    /// <summary>The template's close button calls this when clicked, before the window starts going out.</summary>
    public void SetClosing() => closing = true;

    public void SetIdText(string text) => SetText(IdText, text);

    public void SetPassText(string text) => SetText(PassText, text);

    public void SetDateText(string text) => SetText(DateText, text);

    public void OnBgmToggleClicked(bool b)
    {
        if (TheSaveData is not { } save)
        {
            return;
        }

        var volume = b ? SystemEntry.DefaultVolume : 0;
        save.RootEntry.TheSystem.BGMVolume = volume;
        VRNAudio.SetBGMVolume(volume);
        VRNAudio.ResumeBGM();
    }

    public void OnSeToggleClicked(bool b)
    {
        if (TheSaveData is not { } save)
        {
            return;
        }

        var volume = b ? SystemEntry.DefaultVolume : 0;
        save.RootEntry.TheSystem.SEVolume = volume;
        VRNAudio.SetSEVolume(volume);
    }

    /// <summary>Uploads the save's bytes: to a new account on the first backup, else to the stored one.</summary>
    public void ExecuteUploadSequence(byte[] data)
    {
        if (TheSaveData is not { } save)
        {
            CloseProgressBar();
            return;
        }

        var system = save.RootEntry.TheSystem;
        var id = system.DPXID;
        var pass = system.DPXPass;
        var uuid = system.DPXUUID;
        if (NetworkCheck.isNonNetwork)
        {
            CloseProgressBar();
            ShowError("ERROR005", NoNetworkCode);
            return;
        }

        if (string.IsNullOrEmpty(id) || string.IsNullOrEmpty(pass) || string.IsNullOrEmpty(uuid) || system.IsCreatedBkup == 0)
        {
            DPX2API.CreateUser(user =>
            {
                if (user is null)
                {
                    CloseProgressBar();
                    ShowError("ERROR001", CreateFailedCode);
                    return;
                }

                DPX2API.UploadInfo(user.CreateUpload(), data, newPass =>
                {
                    if (newPass is null)
                    {
                        CloseProgressBar();
                        ShowError("ERROR002", FirstUploadFailedCode);
                        return;
                    }

                    var now = PlatformServices.Current.Clock.GetUtcNow();
                    system.IsCreatedBkup = 1;
                    system.DPXUUID = user.uuid;
                    system.DPXID = user.key;
                    system.DPXPass = newPass;
                    system.LastBackuped = now;
                    CloseProgressBar();
                    uploadFinishMsg(user.key ?? "", newPass, now);
                    ShowAccount(system);
                }, SetPhase);
            }, SetPhase);
            return;
        }

        DPX2API.UploadInfo(new DPX2Upload { uuid = uuid }, data, answered =>
        {
            if (answered is null)
            {
                CloseProgressBar();
                ShowError("ERROR002", ReuploadFailedCode);
                return;
            }

            // The answer's pass only says that it worked: the stored one is what the player was shown.
            var now = PlatformServices.Current.Clock.GetUtcNow();
            system.IsCreatedBkup = 1;
            system.LastBackuped = now;
            CloseProgressBar();
            uploadFinishMsg(id, pass, now);
            ShowAccount(system);
        }, SetPhase);
    }

    /// <summary>"ABC.DEF.GHI" for an id of nine characters or more, the rest cut; a shorter one as it is.</summary>
    public static string getIdPeriodText(string? id) =>
        id is { Length: >= 9 } ? id[..3] + "." + id[3..6] + "." + id[6..9] : id ?? "";

    /// <summary>"ABCD-EFGH-IJKL" for a pass of twelve characters or more, the rest cut; a shorter one as it is.</summary>
    public static string getPassHyphenText(string? pass) =>
        pass is { Length: >= 12 } ? pass[..4] + "-" + pass[4..8] + "-" + pass[8..12] : pass ?? "";

    /// <summary>The time of the last backup in the device's own time zone.</summary>
    public static string getDateText(DateTimeOffset utc) =>
        TimeZoneInfo.ConvertTime(utc, PlatformServices.Current.Clock.LocalTimeZone).ToString(DateFormat, CultureInfo.InvariantCulture);

    /// <summary>Opens a new mail that holds the account's id, pass and last backup date.</summary>
    public static void OpenIdPassMail(MainSaveData mainSaveData)
    {
        var system = mainSaveData.RootEntry.TheSystem;
        var subject = SystemText.GetSystemText("MAIL_SUBJECT");
        var body = SystemText.GetSystemText("MAIL_TEXT")
            .Replace("%{0}", getIdPeriodText(system.DPXID), StringComparison.Ordinal)
            .Replace("%{1}", getPassHyphenText(system.DPXPass), StringComparison.Ordinal)
            .Replace("%{2}", getDateText(system.LastBackuped), StringComparison.Ordinal);
        OpenAddress("mailto:?subject=" + Uri.EscapeDataString(subject) + "&body=" + Uri.EscapeDataString(body));
    }

    /// <summary>The finish text with the id and pass in their display forms and the time in local time.</summary>
    public static string FinishText(string id, string pass, DateTimeOffset utc)
    {
        var local = TimeZoneInfo.ConvertTime(utc, PlatformServices.Current.Clock.LocalTimeZone);
        return SystemText.GetSystemText("BACKUP303")
            .Replace("[ID]", getIdPeriodText(id), StringComparison.Ordinal)
            .Replace("[PASS]", getPassHyphenText(pass), StringComparison.Ordinal)
            .Replace("[YYYY]", local.Year.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)
            .Replace("[MM]", local.Month.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)
            .Replace("[DD]", local.Day.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)
            .Replace("[hh]", local.Hour.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)
            .Replace("[mm]", local.Minute.ToString("D2", CultureInfo.InvariantCulture), StringComparison.Ordinal);
    }

    /// <summary>The progress bar's fill and message for a phase of account creation and upload.</summary>
    public static (float Fill, string Message) Progress(int phase) => phase switch
    {
        <= 0 => (0, SystemText.GetSystemText("BACKUP_TXT01")),
        1 => (1 / 6f, SystemText.GetSystemText("BACKUP_TXT03")),
        <= 4 => (phase / 6f, SystemText.GetSystemText("BACKUP_TXT04")
            .Replace("[num1]", (phase - 1).ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)
            .Replace("[num2]", "3", StringComparison.Ordinal)),
        _ => (Math.Min(phase, 6) / 6f, ""),
    };

    protected override void OnUpdate()
    {
        if (!TheProgressBar.IsAlive())
        {
            return;
        }

        var (fill, message) = Progress(pbarPhase);
        TheProgressBar.SetProgressValue(fill);
        TheProgressBar.SetMessage(message);
    }

    private void SetPhase(int phase) => pbarPhase = phase;

    private void OnBackupPushed()
    {
        if (!IsIdling || TheSaveData is not { } save)
        {
            return;
        }

        StaticStateCallback.Lock(this);
        if (NetworkCheck.isNonNetwork)
        {
            SceneBase.OpenMsgDialog(SystemText.GetSystemText("ERROR004"), () => StaticStateCallback.Unlock(this), LambdaExt.Empty, WinTarget);
            return;
        }

        var first = SceneBase.Open2TakuDialog(SystemText.GetSystemText("BACKUP004"), () => StaticStateCallback.Unlock(this), firstCancel =>
        {
            if (firstCancel)
            {
                return;
            }

            var second = SceneBase.Open2TakuDialog(SystemText.GetSystemText("BACKUP302"), LambdaExt.Empty, secondCancel =>
            {
                if (!secondCancel)
                {
                    StartUpload(save);
                }
            }, WinTarget);
            extraWindows.AddAnime(second.ThisAnime);
        }, WinTarget);
        extraWindows.AddAnime(first.ThisAnime);
    }

    private void StartUpload(MainSaveData save)
    {
        state = LocalState.CreateBackup;
        var bar = Aliasing.LoadLocalizedPrefab<PbarRoot>(ProgressBarTemplate, WinTarget)
            ?? throw new InvalidOperationException(ProgressBarTemplate + " has no " + nameof(PbarRoot) + " on its root.");
        TheProgressBar = bar;
        Immortal.SetSimpleBlock(bar.Transform);
        pbarPhase = 0;
        byte[] data;
        try
        {
            data = save.SaveAndGetData();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The bar and the blocker would hold the game with no way out: close them and say so.
            Log.Warning("The save could not be written for the backup: " + error.Message);
            var system = save.RootEntry.TheSystem;
            var newAccount = string.IsNullOrEmpty(system.DPXID) || string.IsNullOrEmpty(system.DPXPass) || string.IsNullOrEmpty(system.DPXUUID) || system.IsCreatedBkup == 0;
            CloseProgressBar();
            ShowError("ERROR002", newAccount ? FirstUploadFailedCode : ReuploadFailedCode);
            return;
        }

        ExecuteUploadSequence(data);
    }

    private void OnRestorePushed()
    {
        if (!IsIdling || TheSaveData is not { } save)
        {
            return;
        }

        if (!Fukugen.IsAlive())
        {
            return;
        }

        StaticStateCallback.Lock(this);
        if (NetworkCheck.isNonNetwork)
        {
            SceneBase.OpenMsgDialog(SystemText.GetSystemText("ERROR004"), () => StaticStateCallback.Unlock(this), LambdaExt.Empty, WinTarget);
            return;
        }

        Fukugen.OpenRestoreConfimation(save, WinTarget, () => StaticStateCallback.Unlock(this), extraWindows.AddAnime);
    }

    private void uploadFinishMsg(string id, string pass, DateTimeOffset utc)
    {
        var window = Aliasing.LoadLocalizedPrefab<WinMsgYn>(FinishTemplate, WinTarget)
            ?? throw new InvalidOperationException(FinishTemplate + " has no " + nameof(WinMsgYn) + " on its root.");
        theYesNoWindow = window;
        window.SetMessageText(FinishText(id, pass, utc));
        window.SetRightButtonMail();
        Immortal.SetSimpleBlock(window.Transform);
        window.Open(LambdaExt.Empty, isCancel =>
        {
            if (!isCancel && TheSaveData is { } save)
            {
                OpenIdPassMail(save);
            }

            Immortal.ClearSimpleBlock();
            SceneObject.Destroy(window.Object);
            theYesNoWindow = null;
        });
        extraWindows.AddAnime(window.ThisAnime);
    }

    private void CloseProgressBar()
    {
        Immortal.ClearSimpleBlock();
        if (TheProgressBar.IsAlive())
        {
            SceneObject.Destroy(TheProgressBar.Object);
        }

        TheProgressBar = null;
        state = LocalState.None;
    }

    private void ShowAccount(SystemEntry system) =>
        ShowAccount(system, RstrImg, RstrInfoNormal, RstrInfoEmpty, IdText, PassText, DateText, MailButton);

    /// <summary>
    /// An account panel as the options and backup-data windows show it: the account's picture with its
    /// id, pass and date and the mail button on, or the empty picture, blank labels and the mail button off.
    /// </summary>
    internal static void ShowAccount(SystemEntry system, Image? image, Sprite? normal, Sprite? empty, Text? idText, Text? passText, Text? dateText, Button? mail)
    {
        var hasAccount = system.DPXID is { Length: > 0 } && system.DPXPass is { Length: > 0 };
        if (image.IsAlive())
        {
            image.Sprite = hasAccount ? normal : empty;
        }

        SetText(idText, hasAccount ? getIdPeriodText(system.DPXID) : "");
        SetText(passText, hasAccount ? getPassHyphenText(system.DPXPass) : "");
        SetText(dateText, hasAccount ? getDateText(system.LastBackuped) : "");
        if (mail.IsAlive())
        {
            mail.Interactable = hasAccount;
        }
    }

    private void ShowError(string key, string code) =>
        SceneBase.OpenErrorDialog(SystemText.GetSystemText(key).Replace("[ERRORCODE]", code, StringComparison.Ordinal), LambdaExt.Empty, LambdaExt.Empty, WinTarget);

    private static void OpenPage(string key)
    {
        var address = SystemText.GetSystemText(key, "");
        OpenAddress(address.Length > 0 ? address : WebSearch + Uri.EscapeDataString(key));
    }
}
