/*
 * Plays one confirmed revival from start to finish as a chain of callbacks. startFktsAnime starts
 * the fade; its black marker runs OnBlackReached, which opens the cut-in, and the cut-in's end
 * runs OnCutInEnd, which builds the result window. OK leads through OnOk and FadeOut to
 * AfterImageToBlack, which releases those waiting for the end, and the erase marker leads to
 * OnEraseDone. The steps pass on one Revival object, whose flags stop the cut-in's end and the OK
 * press from being handled twice. Where no fade exists, the code calls the next step itself so
 * that the chain goes on.
 */
using System.Globalization;
using Vorrun.Engine.Platform;
using Vorrun.Engine.Scenes;
using Vorrun.Game.App;
using Vorrun.Game.App.Audio;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Framework.Input;
using Vorrun.Game.Framework.Storage;
using Vorrun.Game.Framework.Ui;
using Vorrun.Game.Services.Ads;
using Vorrun.Game.Services.Time;
using Vorrun.Game.Ui.Windows;

namespace Vorrun.Game.Revival;

/// <summary>
/// The revival's show: music, a fade to black, the can cut-in (skippable), the result with its
/// rarity and raised skill, OK, the review request on a day's first rarest revival, and the way back.
/// </summary>
public sealed partial class FukkatsuScene
{
    public const int RevivalTrack = 8;
    public const int CutInLoopSE = 29;

    /// <summary>
    /// Kept after the show ends; DestroyResult empties its Result, so TheResult then gives null.
    /// </summary>
    private Revival? current;

    /// <summary>The result window of the revival on show, or null.</summary>
    public FktsResultRoot? TheResult => current?.Result;

    public void startFktsAnime(PluffinEntry creature, VRNWorker worker, string canId)
    {
        // Read before StopBGM, because OnOk fades back to this track; -1 records that nothing was
        // playing.
        areaBGM = VRNAudio.This is { BGMPlayer: { } player } && VRNAudio.IsPlaying ? player.playingID : -1;
        VRNAudio.StopBGM();
        VRNAudio.CrossFadeBGM(RevivalTrack);
        // OnStart hands the menu buttons a check that reads this flag, which stays true until
        // AfterImageToBlack clears it.
        isFktsPlaying = true;
        TheFukkatsuEffectPart?.Show();
        var fade = TheFktsFade.This;
        fade?.SetBlack();
        // Built once per show and captured by the callbacks, so a late callback acts on its own
        // revival and not on whatever current holds by then.
        var revival = new Revival(creature, worker, canId);
        current = revival;
        fade?.setRegisterCallback(() => OnBlackReached(revival), OnEraseDone);
        if (fade is null)
        {
            OnBlackReached(revival);
        }
    }

    private void OnBlackReached(Revival revival)
    {
        // doFkts sets this when no withered Pluffin, or no can of the kind just used, is left.
        if (PlfOutFlag)
        {
            TheMainUI?.CanCtrlAnime?.SetTrigger("plf_out");
        }

        var cut = Aliasing.CreateLocalizedInstance(FktsCutRoot.TemplatePath, 0, FktsCutEffectUIPosition).GetComponent<FktsCutRoot>();
        if (cut is null)
        {
            // Without a cut-in the show goes straight to the result.
            OnCutInEnd(revival);
            return;
        }

        TheFktsCutRoot = cut;
        cut.ThisAnime?.Update(0f);

        // The back key skips the cut-in. The cut-in owns the handler, so it leaves the stack with
        // the cut-in and the next press reaches the screen again, skipped or watched to the end.
        QRNBackkeyObserver.RegisterOnBackKey(cut, () =>
        {
            if (!revival.CutInEnded && TheFktsCutRoot.IsAlive())
            {
                TheFktsCutRoot.onSkipButtonClicked();
            }

            return true;
        });
        if (cut.ThisAnime is { } anime)
        {
            // Silences the music as soon as the cut-in enters its "out" state; OnCutInEnd stops it
            // again, which covers a path that never gets there.
            StaticStateCallback.RegisterEnterHook(this, anime, "out", () =>
            {
                Log.Info("FukkatsuScene: the cut-in leaves");
                VRNAudio.StopBGM();
            });
        }

        if (FktsCutEffectCanvas is { } canvas && cut.Object.Rect is { } rect)
        {
            rect.SetSizeDeltaY(AdLayer.GetMaximumWindowSize(canvas, VRNViewState.This));
            rect.AnchoredPosition += new System.Numerics.Vector2(0, AdLayer.GetMaximumWindowCenterY(canvas, VRNViewState.This));
        }

        // The cut-in may play a rarity drawn from the can and the real rarity, while the result
        // window shows the real one. Without the table the real rarity is used here too.
        var rare = KandumeRate.GetInstance()?.DrawExDirecting(revival.CanId.ToInt(), revival.Rarity) ?? revival.Rarity;
        cut.Enter(rare, revival.CanId, () => OnCutInEnd(revival));
    }

    private void OnCutInEnd(Revival revival)
    {
        // Guards against a second report of the end, which would otherwise build a second result
        // window.
        if (revival.CutInEnded)
        {
            return;
        }

        revival.CutInEnded = true;
        VRNAudio.StopLoopingSE(CutInLoopSE);
        VRNAudio.StopBGM();
        if (TheFktsCutRoot.IsAlive())
        {
            SceneObject.Destroy(TheFktsCutRoot.Object);
        }

        TheFktsCutRoot = null;
        if (TheFktsFade.This is { } fade)
        {
            fade.SetSkipToImage();
            fade.FktsFadeAnime?.Update(0f);
        }

        BuildResult(revival);
        TheFukkatsuEffectPart?.SetBackground(true);
    }

    private void BuildResult(Revival revival)
    {
        var user = TheSaveData.RootEntry.User;
        // Counted after the revival: if one withered Pluffin was left and has just been revived,
        // the count is 0 and this passes true.
        TheMainUI?.SetVisibleNoKare(user.Field.TotalKarepluffin == 0);
        // Clears a pending image-to-black trigger, which could otherwise take the result
        // background away too early.
        TheFktsFade.This?.ResetTriggerImageToBlack();
        var result = Aliasing.CreateLocalizedInstance(FktsResultRoot.TemplatePath, 0, FktsResultEffectUIPosition).GetComponent<FktsResultRoot>();
        if (result is null)
        {
            // There is no window to destroy or to press OK on, so the show closes itself.
            FadeOut(revival, windowGone: true);
            return;
        }

        revival.Result = result;
        if (result.OkButton is { } ok)
        {
            // OK stays off until EnableOk, so a press can't cut the raise short.
            ok.Interactable = false;
        }

        var skill = revival.RaisedSkill;
        if (skill != 0)
        {
            result.OkButtonAnime?.SetTrigger("ng");
        }

        if (FktsResultEffectCanvas is { } canvas && result.Object.Rect is { } rect)
        {
            rect.SetSizeDeltaY(AdLayer.GetMaximumWindowSize(canvas, VRNViewState.This));
        }

        result.LoadPlfObject(revival.FormType);
        result.setPlfImages(revival.Id);
        result.setFktsResultText(SystemText.GetSystemText("FUKKATSU_COMPLETE").Replace("[pluffin_type]", revival.Name, StringComparison.Ordinal));
        result.setRareTrigger(revival.Rarity);
        result.setSkillTrigger(skill);
        result.PlfAnime?.SetTrigger("fkts_idle");
        result.setRegisterCallback(static () => { });
        // RaiseSkill adds to the level that ShowSkills wrote, so the rare-end callback has to come
        // before the skill effect's.
        result.setRegisterCallbackForRareEnd(() => ShowSkills(revival));
        result.setRegisterCallbackForSkillEfIn(() => RaiseSkill(revival));
        result.setRegisterCallbackForSkillEfOut(() => EnableOk(revival));
        if (skill == 0)
        {
            // Nothing was raised: the window plays no raise, and OK is there at once.
            EnableOk(revival);
        }

        if (TheFktsFade.This is { } fade)
        {
            // The window opens only once the fade reaches the result background; without a fade it
            // opens at once.
            fade.setRegisterCallbackForToImage(() =>
            {
                result.OpenDialog();
                result.PlfAnime?.SetTrigger("fkts");
            });
        }
        else
        {
            result.OpenDialog();
        }

        result.OnOkClickedAction = () => OnOk(revival);
    }

    /// <summary>
    /// Fills the window from the creature's comma-separated levels. A missing place counts as level
    /// 0 and gets the NG icon: "2,0,1" gives 2, 0, 1, 0, 0, with the icon on skills 2, 4 and 5.
    /// </summary>
    private static void ShowSkills(Revival revival)
    {
        if (revival.Result is not { } result)
        {
            return;
        }

        var levels = revival.SkillText.Trim().Split(',');
        for (var skill = 1; skill <= PluffinEntry.SkillCount; skill++)
        {
            var level = skill <= levels.Length ? levels[skill - 1].Trim().ToInt() : 0;
            result.SetSkillLevel(skill, level);
            result.setNgIconVisible(skill, level <= 0);
        }
    }

    /// <summary>
    /// Changes only the window, not the save: the shown level goes up by one, so a skill shown as 0
    /// becomes 1 and loses its NG icon. Does nothing when no skill was raised or the window is
    /// gone.
    /// </summary>
    private static void RaiseSkill(Revival revival)
    {
        var skill = revival.RaisedSkill;
        if (revival.Result is not { } result || skill < 1 || skill > PluffinEntry.SkillCount)
        {
            return;
        }

        result.setSkillTextTrigger(skill);
        result.SetSkillLevel(skill, result.GetSkillLevel(skill) + 1);
        result.setNgIconVisible(skill, false);
    }

    private static void EnableOk(Revival revival)
    {
        if (revival.Result is not { } result)
        {
            return;
        }

        if (result.OkButton is { } ok)
        {
            ok.Interactable = true;
        }

        result.OkButtonAnime?.SetTrigger("normal");
    }

    private void OnOk(Revival revival)
    {
        // A second press would start another fade-out and could count the review request twice.
        if (revival.OkTaken)
        {
            return;
        }

        revival.OkTaken = true;
        VRNAudio.CrossFadeBGM(areaBGM);
        var user = TheSaveData.RootEntry.User;
        // Only the first OK on a rarity 5 in a day gets in, because the day counter goes up below
        // even if no window opens. The yearly limit lets the window open at counts 0, 1 and 2, but
        // not at 3.
        if (revival.Rarity == 5 && user.ReviewOrderCountInDay == 0)
        {
            var opened = false;
            if (user.IsPushedReview != 1 && user.ReviewOrderCountInYear <= 2)
            {
                if (user.FirstReviewOrderedDateFlg == 0)
                {
                    // The date is stored only when the time request succeeds; otherwise the flag
                    // stays 0 and a later review request asks again.
                    QRNTime.GetCurrentTime(this, (ok, time) =>
                    {
                        if (ok)
                        {
                            user.FirstReviewOrderedDate = time.AddHours(5);
                            user.FirstReviewOrderedDateFlg = 1;
                        }
                    });
                }

                // The result window makes way for the review window, which opens under the same
                // parent; FadeOut is then told that it is gone.
                DestroyResult(revival);
                opened = true;
                SceneDev102.Open(TheSaveData, FktsResultEffectUIPosition, false, () => FadeOut(revival, windowGone: true));
                user.ReviewOrderCountInYear++;
            }

            user.ReviewOrderCountInDay++;
            TheSaveData.Overwrite();
            if (opened)
            {
                // The review window's callback continues the show, so falling through would fade
                // out twice.
                return;
            }
        }

        FadeOut(revival, windowGone: false);
    }

    /// <summary>
    /// windowGone says that the result window was already destroyed or never made.
    /// </summary>
    private void FadeOut(Revival revival, bool windowGone)
    {
        if (TheFktsFade.This is not { } fade)
        {
            AfterImageToBlack(revival, windowGone);
            return;
        }

        fade.SetImageToBlack();
        fade.setRegisterCallbackForImageToBlack(() => AfterImageToBlack(revival, windowGone));
    }

    private void AfterImageToBlack(Revival revival, bool windowGone)
    {
        if (!windowGone)
        {
            DestroyResult(revival);
        }

        TheFktsFade.This?.SetBlackToErase();
        TheFukkatsuEffectPart?.SetBackground(false);
        // Waiters are released before the flag drops, so a hook that reads isFktsPlaying still
        // sees true.
        InjectOnFinishFukkatsu();
        isFktsPlaying = false;
        if (TheFktsFade.This is null)
        {
            OnEraseDone();
        }
    }

    private static void DestroyResult(Revival revival)
    {
        if (revival.Result.IsAlive())
        {
            SceneObject.Destroy(revival.Result.Object);
        }

        // The window's late callbacks test Result for null and then do nothing.
        revival.Result = null;
    }

    /// <summary>
    /// Lowering isReviving matters as much as hiding the layer, since OnLateUpdate leaves the layer
    /// alone while the flag is up.
    /// </summary>
    private void OnEraseDone()
    {
        if (TheFukkatsuEffectPart is { } effect)
        {
            effect.isReviving = false;
            if (effect.TheFukkatsuEffectPart.IsAlive())
            {
                effect.TheFukkatsuEffectPart.SetActive(false);
            }
        }

        Log.Info("FukkatsuScene: the revival's show is over");
    }

    /// <summary>What one revival shows: the creature, its worker, the can and the window.</summary>
    private sealed class Revival(PluffinEntry creature, VRNWorker worker, string canId)
    {
        /// <summary>
        /// These values are copied when the show starts, so later changes to the creature or worker
        /// don't alter what it displays.
        /// </summary>
        public int Rarity { get; } = creature.Rarity;

        public string Name { get; } = creature.Name;

        public int Id { get; } = creature.ID;

        public int FormType { get; } = creature.FormType;

        public string SkillText { get; } = creature.Skill;

        public string CanId { get; } = canId;

        /// <summary>The skill this revival raised (1 to 5), or 0 for none.</summary>
        public int RaisedSkill { get; } = worker.TemporaryRandomSkill is >= 1 and <= PluffinEntry.SkillCount ? worker.TemporaryRandomSkill : 0;

        public FktsResultRoot? Result { get; set; }

        public bool CutInEnded { get; set; }

        public bool OkTaken { get; set; }
    }
}
