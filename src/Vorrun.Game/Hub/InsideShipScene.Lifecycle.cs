using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Game.App;
using Vorrun.Game.App.Audio;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Field;
using Vorrun.Game.Framework.Async;
using Vorrun.Game.Framework.Input;
using Vorrun.Game.Framework.Ui;
using Vorrun.Game.Story;

namespace Vorrun.Game.Hub;

/// <summary>The hub's start-up, its entry paths, the return to the menu and the scene exits.</summary>
public sealed partial class InsideShipScene
{
    private const float WindowEntryDelay = 0.2f;
    private const float MenuEntryDelay = 0.3f;

    protected override void OnCreate()
    {
        base.OnCreate();
        StaticStateCallback.Initialize(this);
    }

    protected override void OnStart()
    {
        TutorialUIManipulator.SetScene(this);
        bgPlanetId = 1;
        if (BgImg is { } bg)
        {
            bg.Sprite = Art.Sprite("bg_pic/bg_cstm" + PlanetText);
        }

        LoadCstmUi();
        LoadParts();
        TheMainUI?.LoadZivi(HakobuneMember);
        changeMainZiviSerif();
        updateVuroButtonState();
        ImmortalFader.This?.SetWhite();
        ChooseEntry();
        KandumeNoticeTapped = false;
        HkbnmenuMapTapped = false;
        SetLocksFromSave();

        // The field is the likely next screen: its pictures composed on demand are read meanwhile.
        _ = FieldReadAhead.Start(MainSaveData.GetInstance().RootEntry.User.Field.Current);
    }

    protected override void OnUpdate()
    {
        if (!SkinConpAnimePlaying)
        {
            return;
        }

        QRNInput.Defalut.UpdateInput();
        if (QRNInput.Defalut.IsFirstPointDown && TheSkinVerify?.ThisAnime is { } anime && anime.IsAlive())
        {
            anime.SetTrigger(CstmSkinVerify.OkTap);
        }
    }

    protected override void OnDestroy() => StaticStateCallback.Terminate(this);

    private HakobuneMemberState HakobuneMember => MemberOf(TheSaveData.RootEntry.User.OtakaraGetEffect);

    /// <summary>Who is on the ship; a missing value means Zivi and Vuro.</summary>
    public static HakobuneMemberState MemberOf(int otakaraGetEffect) =>
        otakaraGetEffect is >= 1 and <= 4 ? (HakobuneMemberState)otakaraGetEffect : HakobuneMemberState.ZiviAndVuro;

    private void ChooseEntry()
    {
        if (!useMaskTransition)
        {
            ImmortalFader.This?.ToErase(static () => { });
            TheMainUI?.Enter();
            return;
        }

        Immortal.This?.MaskTransitionToWhilte(static () => { });
        if (KandumeNoticeTapped && VRNSession.This.IsReady)
        {
            this.SleepCallback(WindowEntryDelay, () => UnlessLeaving(OpenVuro));
        }
        else if (HkbnmenuMapTapped)
        {
            this.SleepCallback(WindowEntryDelay, () => UnlessLeaving(() => OpenHubMap(ReturnToMenu)));
        }
        else if (StageClearedState)
        {
            QRNBackkeyObserver.SuppressBackKey(true);
            StageClearedState = false;
            BeginStageClearSequence();
        }
        else
        {
            this.SleepCallback(MenuEntryDelay, () => TheMainUI?.Enter());
        }
    }

    /// <summary>A window due on entry stays shut once the player has already left: it would only flash up in the fade.</summary>
    private void UnlessLeaving(Action open)
    {
        if (!IsLeaving)
        {
            open();
        }
    }

    private void SetLocksFromSave()
    {
        var user = TheSaveData.RootEntry.User;
        if (TheMainUI is not { } menu)
        {
            return;
        }

        if (!user.GetZiviSkinFlg())
        {
            skinButtonLockObject = menu.SetZiviSkinButtonLock();
        }

        if (!Data.Save.UserSaveData.PitExt.CheckValue(user.ClearedAreas, 101))
        {
            mapButtonLockObject = menu.SetMapButtonLock();
        }

        if (!user.GetPartsWindowFlg())
        {
            menu.SetManabtnChangeEnable(false);
        }
    }

    /// <summary>After a window: a new line, the assistant button, the equipment lock, then the menu plays in.</summary>
    public void ReturnToMenu() => ReturnToMenu(otherThanJunk: false);

    /// <summary>The return to the menu; the equipment menu's close plays everything but the junk counter in.</summary>
    public void ReturnToMenu(bool otherThanJunk)
    {
        changeMainZiviSerif();
        updateVuroButtonState();
        updateCstmButtonTrigger();
        if (otherThanJunk)
        {
            TheMainUI?.enterOtherThanJunk();
        }
        else
        {
            TheMainUI?.Enter();
        }
    }

    /// <summary>Restores the music volume to the player's setting after a video.</summary>
    public void resetBGMVolume() => VRNAudio.SetBGMVolume(TheSaveData.RootEntry.TheSystem.BGMVolume);

    private void GoToField()
    {
        if (IsLeaving || TheMainUI is not { } menu)
        {
            return;
        }

        IsLeaving = true;
        StaticStateCallback.Lock(menu);
        ButtonType = CstmUiRoot.CustomButtons.Field;
        VRNAudio.PlaySE(26);
        void Load()
        {
            ImmortalFader.This?.SetBlack();
            LoadSceneOrStay(FieldScenePath);
            StaticStateCallback.Unlock(menu);
        }

        if (Immortal.This is { } immortal)
        {
            immortal.FireTransition(Load);
        }
        else
        {
            Load();
        }
    }

    private void GoToFukkatsu()
    {
        if (IsLeaving || TheMainUI is not { } menu)
        {
            return;
        }

        IsLeaving = true;
        StaticStateCallback.Lock(menu);
        ButtonType = CstmUiRoot.CustomButtons.Fukkatsu;
        VRNAudio.PlaySE(27);
        void Load()
        {
            Field.States.LeaveSceneScene.FukkatsuUseMaskTransition = false;
            LoadSceneOrStay(FukkatsuScenePath);
            StaticStateCallback.Unlock(menu);
        }

        if (ImmortalFader.This is { } fader)
        {
            fader.ToBlack(Load);
        }
        else
        {
            Load();
        }
    }

    /// <summary>Loads a scene this build has; without it the player stays in the hub, and the menu comes back.</summary>
    private void LoadSceneOrStay(string path)
    {
        if (SceneRegistry.Contains(path))
        {
            GameLoop.Current.LoadScene(path);
            return;
        }

        IsLeaving = false;
        ImmortalFader.This?.SetWhite();
        Immortal.This?.MaskTransitionToWhilte(static () => { });
    }
}
