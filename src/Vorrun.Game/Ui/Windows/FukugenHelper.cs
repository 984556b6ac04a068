using System.Globalization;
using Vorrun.Engine.Animation;
using Vorrun.Engine.Platform;
using Vorrun.Engine.Scenes;
using Vorrun.Game.App;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Framework;
using Vorrun.Game.Services.Backup;
using Vorrun.Game.Services.Web;

namespace Vorrun.Game.Ui.Windows;

/// <summary>
/// The restore flow: the takeover's backup-data window, the confirmation, the input of id and pass,
/// and the download behind a progress bar in thirds. A backup that does not load changes nothing;
/// one that loads replaces the save, forgets the account, is written and returns to the title.
/// </summary>
public sealed class FukugenHelper : Behaviour
{
    public const string BkupDataTemplate = "Alias/WinBkupData";
    public const string RestoreTemplate = "Alias/WinRestore";
    public const string ProgressBarTemplate = "Alias/PbarRoot";
    public const string TitlePath = "Game/Title/TheTitle";

    private const string DownloadFailedCode = "10090";
    private const string NoNetworkCode = "10080";

    private bool isProgressBarLoaded;

    public PbarRoot? TheProgressBar { get; private set; }

    public int pbarPhase { get; private set; }

    public WinBkupdata? theBkupDataWindow { get; private set; }

    public bool GetIsProgressBarLoaded() => isProgressBarLoaded;

    /// <summary>Opens the backup-data window of this device's account under the target; <paramref name="onClose"/> runs once it is gone.</summary>
    public void StartFukugen(MainSaveData mainSaveData, Transform? WinTarget, Action onClose)
    {
        var window = Aliasing.LoadLocalizedPrefab<WinBkupdata>(BkupDataTemplate, WinTarget)
            ?? throw new InvalidOperationException(BkupDataTemplate + " has no " + nameof(WinBkupdata) + " on its root.");
        theBkupDataWindow = window;
        Immortal.SetSimpleBlock(window.Transform);
        window.Open(
            LambdaExt.Empty,
            () =>
            {
                Immortal.ClearSimpleBlock();
                SceneObject.Destroy(window.Object);
                theBkupDataWindow = null;
                onClose();
            },
            () => OpenRestoreConfimation(mainSaveData, WinTarget, LambdaExt.Empty, null),
            () => WinOption.OpenIdPassMail(mainSaveData),
            mainSaveData);
    }

    /// <summary>Asks whether to restore; a device that has backed up or restored is refused.</summary>
    public void OpenRestoreConfimation(MainSaveData mainSaveData, Transform? WinTarget, Action OnOpened, Action<Animator?>? addAnime)
    {
        var question = SceneBase.Open2TakuDialog(SystemText.GetSystemText("BACKUP018"), OnOpened, isCancel =>
        {
            if (isCancel)
            {
                return;
            }

            var system = mainSaveData.RootEntry.TheSystem;
            if (system.IsCreatedBkup == 1 || system.IsRestored == 1)
            {
                var refused = SceneBase.OpenMsgDialog(SystemText.GetSystemText("BACKUP009"), LambdaExt.Empty, LambdaExt.Empty, WinTarget);
                addAnime?.Invoke(refused.ThisAnime);
                return;
            }

            var input = Aliasing.LoadLocalizedPrefab<WinRestore>(RestoreTemplate, WinTarget)
                ?? throw new InvalidOperationException(RestoreTemplate + " has no " + nameof(WinRestore) + " on its root.");
            Immortal.SetSimpleBlock(input.Transform);
            input.Open(LambdaExt.Empty, cancelled => OnInputClosed(input, cancelled, mainSaveData, WinTarget, addAnime));
            addAnime?.Invoke(input.ThisAnime);
        }, WinTarget);
        addAnime?.Invoke(question.ThisAnime);
    }

    /// <summary>Downloads and applies a backup; the progress bar is already up.</summary>
    public void ExecuteDownloadSequence(string id, string pass, MainSaveData mainSaveData, Transform? WinTarget, Action<Animator?>? addAnime)
    {
        if (NetworkCheck.isNonNetwork)
        {
            CloseProgressBar();
            ShowError("ERROR005", NoNetworkCode, WinTarget);
            return;
        }

        DPX2API.Download(id, pass, bytes => OnDownloaded(bytes, mainSaveData, WinTarget, addAnime), phase =>
        {
            if (phase >= 0)
            {
                pbarPhase = phase;
                return;
            }

            CloseProgressBar();
            if (NetworkCheck.isNonNetwork)
            {
                ShowError("ERROR001", DownloadFailedCode, WinTarget);
            }
            else
            {
                var refused = SceneBase.OpenMsgDialog(SystemText.GetSystemText("BACKUP309"), LambdaExt.Empty, LambdaExt.Empty, WinTarget);
                addAnime?.Invoke(refused.ThisAnime);
            }
        });
    }

    protected override void OnStart() => isProgressBarLoaded = false;

    protected override void OnUpdate()
    {
        if (!isProgressBarLoaded || !TheProgressBar.IsAlive())
        {
            return;
        }

        TheProgressBar.SetProgressValue(pbarPhase / 3f);
        TheProgressBar.SetMessage(SystemText.GetSystemText("BACKUP_TXT04")
            .Replace("[num1]", (pbarPhase + 1).ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)
            .Replace("[num2]", "3", StringComparison.Ordinal));
    }

    private void OnInputClosed(WinRestore input, bool isCancel, MainSaveData mainSaveData, Transform? WinTarget, Action<Animator?>? addAnime)
    {
        if (isCancel)
        {
            SceneObject.Destroy(input.Object);
        }
        else
        {
            var id = input.GetID();
            var pass = input.GetPass();
            SceneObject.Destroy(input.Object);
            var bar = Aliasing.LoadLocalizedPrefab<PbarRoot>(ProgressBarTemplate, WinTarget)
                ?? throw new InvalidOperationException(ProgressBarTemplate + " has no " + nameof(PbarRoot) + " on its root.");
            TheProgressBar = bar;
            Immortal.SetSimpleBlock(bar.Transform);
            isProgressBarLoaded = true;
            pbarPhase = 0;
            ExecuteDownloadSequence(id, pass, mainSaveData, WinTarget, addAnime);
        }

        Immortal.ClearSimpleBlock();
    }

    private void OnDownloaded(byte[]? bytes, MainSaveData mainSaveData, Transform? WinTarget, Action<Animator?>? addAnime)
    {
        if (bytes is null)
        {
            // A refused request has closed the bar and said so already.
            if (isProgressBarLoaded)
            {
                CloseProgressBar();
                ShowError("ERROR001", DownloadFailedCode, WinTarget);
            }

            return;
        }

        // A failed load leaves the save as it was: it reads into fresh objects and adopts them only when whole.
        var (previousRoot, previousSub) = (mainSaveData.RootEntry, mainSaveData.Sub);
        if (!mainSaveData.LoadFromMemory(bytes))
        {
            CloseProgressBar();
            ShowError("ERROR001", DownloadFailedCode, WinTarget);
            return;
        }

        var system = mainSaveData.RootEntry.TheSystem;
        system.IsRestored = 1;
        system.IsCreatedBkup = 0;
        system.DPXPass = "";
        system.DPXID = "";
        system.DPXUUID = "";
        if (!mainSaveData.Overwrite())
        {
            // The bar and the blocker would hold the game with no way out: close them and say so. The
            // game goes on with the save that is on disk, not with a restore that never reached it.
            Log.Warning("The restored save could not be written.");
            mainSaveData.Readopt(previousRoot, previousSub);
            CloseProgressBar();
            ShowError("ERROR001", DownloadFailedCode, WinTarget);
            return;
        }

        // The scene under the dialog still runs on the tree it started with: it saves nothing more
        // on a loss of focus before the title takes over with the restored one.
        if (Immortal.This is { } immortal && immortal.IsAlive())
        {
            immortal.AutoSave = false;
        }

        var done = SceneBase.OpenMsgDialog(SystemText.GetSystemText("BACKUP020"), LambdaExt.Empty, () => GameLoop.Current.LoadScene(TitlePath), WinTarget);
        addAnime?.Invoke(done.ThisAnime);
        if (TheProgressBar.IsAlive())
        {
            CloseProgressBar();
        }
    }

    private void CloseProgressBar()
    {
        if (TheProgressBar.IsAlive())
        {
            SceneObject.Destroy(TheProgressBar.Object);
        }

        Immortal.ClearSimpleBlock();
        TheProgressBar = null;
        isProgressBarLoaded = false;
    }

    private static void ShowError(string key, string code, Transform? WinTarget) =>
        SceneBase.OpenErrorDialog(SystemText.GetSystemText(key).Replace("[ERRORCODE]", code, StringComparison.Ordinal), LambdaExt.Empty, LambdaExt.Empty, WinTarget);
}
