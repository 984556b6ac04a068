/*
 * Runs the pages of a story label as a chain of callbacks rather than a loop. PlayScenario loads
 * the pages and opens the stage, whose callback enters PlayTalk. PlayTalk starts a CharaStep for
 * each side, and once both have reported back, checkTextValue acts on the text. A command other
 * than "$end" finishes in Advance, which sets the stage's tap flag itself and goes through
 * NextPage to the next PlayTalk; a spoken page halts the chain until NextPage is called with that
 * flag set. OnUpdate drives the frame waits and the joint exit of both figures. TheActRoot must be
 * set before PlayScenario is called.
 */
using System.Collections;
using System.Globalization;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Platform;
using Vorrun.Engine.Scenes;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Framework;
using Vorrun.Game.Framework.Storage;
using static Vorrun.Game.Story.ActRoot;

namespace Vorrun.Game.Story;

/// <summary>
/// Plays one story label page by page on the stage beside it. Each page first moves the figures on
/// both sides, then reads its text: an empty text passes on, a "$" command runs and moves on when its
/// animation or wait has ended, and any other text is spoken in a balloon and waits for a tap.
/// </summary>
/// <remarks>
/// A line that breaks the command grammar never stalls the story: a "$wait" that is not a whole
/// number above 0 and a "$ch_out" that names no side move on at once, a talk page without a balloon
/// type is passed over, and a label whose pages run out without "$end" ends as "$end" would.
/// </remarks>
public sealed class ScenarioPlayer : Behaviour
{
    /// <summary>
    /// Where a side's figure stands. CharaStep picks its movement from this and the page's cut
    /// order. Both sides start as Out, so a first figure is loaded without an exit movement before
    /// it.
    /// </summary>
    public enum CharaState
    {
        None = 0,
        In = 1,
        Out = 2,
        CutOff = 3,
    }

    public enum CharaTarget
    {
        None = 0,
        LeftMost = 1,
        RightMost = 2,
    }

    public enum CutInCutOffOrder
    {
        None = 0,
        CutIn = 1,
        CutOff = 2,
    }

    private const float ShakeSeconds = 2f;

    private int currentPage;
    private IReadOnlyList<GameScenarioEntry> ent = [];
    /// <summary>
    /// Frames left in the running wait. At 0 there is no wait, and updateWait leaves the stored
    /// callback alone.
    /// </summary>
    private int counter;
    private Action onFinishedFrameWait = LambdaExt.Empty;
    private Action onFinishedTalk = LambdaExt.Empty;
    private CharaState charaStateL = CharaState.Out;
    private CharaState charaStateR = CharaState.Out;
    /// <summary>
    /// "$ch_out" does not clear this id, so a later page with the same id and the side Out moves
    /// the figure in again without reloading it.
    /// </summary>
    private string prevCharaL = "";
    private string prevCharaR = "";
    /// <summary>
    /// Face id from the last page that kept its figure. A page that brings in a new figure returns
    /// from CharaStep before this is written.
    /// </summary>
    private string charaPauseL = "";
    private string charaPauseR = "";
    /// <summary>
    /// Set when a side's "$ch_out" movement ends. OnUpdate acts only when both sides are set, and
    /// PlayTalk clears both at the start of a page.
    /// </summary>
    private bool _leftAnimeFinish;
    private bool _rightAnimeFinish;
    private bool isPic;
    private bool isBg;
    /// <summary>
    /// True from Ending until the stage has closed. It keeps the Advance that follows a closing
    /// fade from starting a second Ending when the pages run out.
    /// </summary>
    private bool closing;
    private Action onAnimeFinished = LambdaExt.Empty;

    public ActRoot? TheActRoot { get; set; }

    /// <summary>The page being played.</summary>
    public int CurrentPage => currentPage;

    /// <summary>Whether a label is playing.</summary>
    public bool IsPlaying => ent.Count > 0;

    /// <summary>
    /// The page index and list are set before the stage opens, because the open callback goes
    /// straight into PlayTalk, which reads both. onFinish is kept until endScenario.
    /// </summary>
    public void PlayScenario(Behaviour mb, string label, Action onFinish)
    {
        _ = mb;
        currentPage = 0;
        closing = false;
        ent = GameScenario.GetInstance()!.GetScenarioFromLabel(label);
        onFinishedTalk = onFinish;
        Stage.Open(() => PlayTalk());
    }

    /// <summary>
    /// Moves on only if the stage's tap flag is set, and uses the flag up, so one tap turns one
    /// page. True means the flag was taken, not that another page existed: past the last page
    /// PlayTalk ends the story or does nothing.
    /// </summary>
    public bool NextPage()
    {
        if (!Stage.TapToNextFlg)
        {
            return false;
        }

        Stage.TapToNextFlg = false;
        currentPage++;
        PlayTalk();
        return true;
    }

    public CharaState CurrentCharaState(CharaTarget target) => target switch
    {
        CharaTarget.LeftMost => charaStateL,
        CharaTarget.RightMost => charaStateR,
        _ => CharaState.None,
    };

    public string PrevCharaID(CharaTarget target) => target switch
    {
        CharaTarget.LeftMost => prevCharaL,
        CharaTarget.RightMost => prevCharaR,
        _ => "",
    };

    public void SetCharaStateL(CharaState s) => charaStateL = s;

    public void SetCharaStateR(CharaState s) => charaStateR = s;

    public void SetPrevCharaId(CharaTarget target, string charaId)
    {
        if (target == CharaTarget.LeftMost)
        {
            prevCharaL = charaId;
        }
        else if (target == CharaTarget.RightMost)
        {
            prevCharaR = charaId;
        }
    }

    public void SetAnimeFinishFlag(CharaTarget target, bool flag)
    {
        if (target == CharaTarget.LeftMost)
        {
            setLeftAnimeFinish(flag);
        }
        else if (target == CharaTarget.RightMost)
        {
            setRightAnimeFinish(flag);
        }
    }

    public void setLeftAnimeFinish(bool b) => _leftAnimeFinish = b;

    public void setRightAnimeFinish(bool b) => _rightAnimeFinish = b;

    public void ClearAllAnimeFlags()
    {
        _leftAnimeFinish = false;
        _rightAnimeFinish = false;
    }

    /// <summary>
    /// Calls onFinish on the f-th update from now: with 3 the counter goes 2, 1, 0 and the third
    /// update fires it. f must be at least 1, since updateWait takes 0 as no wait. There is one
    /// slot, so a second call replaces a wait still running.
    /// </summary>
    public void waitFrame(int f, Action onFinish)
    {
        counter = f;
        onFinishedFrameWait = onFinish;
    }

    /// <summary>
    /// Runs as its own routine, apart from the frame counter, so it neither replaces nor delays a
    /// waitFrame.
    /// </summary>
    public void waitSeconds(float s, Action onFinish) => StartRoutine(WaitingSeconds(s, onFinish));

    /// <summary>The presenter sets a side's state when its transition has ended.</summary>
    internal void setCharaState(CharaTarget target, CharaState state)
    {
        if (target == CharaTarget.LeftMost)
        {
            charaStateL = state;
        }
        else if (target == CharaTarget.RightMost)
        {
            charaStateR = state;
        }
    }

    protected override void OnUpdate()
    {
        updateWait();
        // Only "$ch_out all" stores a callback here. The two exits may end in different frames,
        // and the story moves on in the first update that finds both flags set.
        if (_leftAnimeFinish && _rightAnimeFinish)
        {
            // Taken and reset before it runs: the page it advances to may store a new one.
            var finished = onAnimeFinished;
            resetAnimeFinish();
            finished();
        }
    }

    private ActRoot Stage => TheActRoot ?? throw new InvalidOperationException("The story player has no stage.");

    private void updateWait()
    {
        if (counter == 0)
        {
            return;
        }

        counter--;
        if (counter == 0)
        {
            // Taken and reset before it runs: a "$wait" right after this one stores its own.
            var finished = onFinishedFrameWait;
            onFinishedFrameWait = LambdaExt.Empty;
            finished();
        }
    }

    private void resetAnimeFinish()
    {
        ClearAllAnimeFlags();
        onAnimeFinished = LambdaExt.Empty;
    }

    /// <summary>
    /// Turns the page without a tap. Setting the flag first is what lets NextPage through; without
    /// it the story would stop on this page.
    /// </summary>
    private void Advance()
    {
        Stage.TapToNextFlg = true;
        NextPage();
    }

    private void PlayTalk()
    {
        if (currentPage >= ent.Count)
        {
            // A label whose last page is not "$end" closes all the same, instead of stopping with the bands open.
            if (ent.Count > 0 && !closing)
            {
                Log.Warning("The story ran out of pages without $end; it ends here.");
                Ending();
            }

            return;
        }

        ClearAllAnimeFlags();
        var row = ent[currentPage];
        var cut = row.TextValue switch
        {
            "$cut_in" => CutInCutOffOrder.CutIn,
            "$cut_off" => CutInCutOffOrder.CutOff,
            _ => CutInCutOffOrder.None,
        };
        // Counts the sides still to report. Each path through CharaStep must lead to exactly one
        // SideDone: a missing call would leave the page hanging, as the text is read only at 0.
        // With no figure on either side both calls come at once and the text is read before
        // PlayTalk returns.
        var pending = 2;
        void SideDone()
        {
            if (--pending == 0)
            {
                checkTextValue(row);
            }
        }

        CharaStep(CharaTarget.LeftMost, row, cut, SideDone);
        CharaStep(CharaTarget.RightMost, row, cut, SideDone);
    }

    /// <summary>
    /// Brings one side to what the page asks for and calls done when its movement has ended, or at
    /// once if there is none. An empty id leaves the side as it is, a new id swaps the figure, and
    /// the same id updates the face and then picks a movement from the cut order and the side's
    /// state.
    /// </summary>
    private void CharaStep(CharaTarget target, GameScenarioEntry row, CutInCutOffOrder cut, Action done)
    {
        var id = row.GetCharaId(target);
        if (id.Length == 0)
        {
            done();
            return;
        }

        var state = CurrentCharaState(target);
        void Move(NyuutaijouType type, Action then) => Stage.CharacterNyuutaijou(this, target, type, then);
        if (id != PrevCharaID(target))
        {
            Stage.FukidashiOutCheck(LambdaExt.Empty);
            SetPrevCharaId(target, id);
            var entry = cut == CutInCutOffOrder.None ? NyuutaijouType.In : NyuutaijouType.CutOff;
            void LoadAndEnter()
            {
                Stage.UnloadAndLoadChara(target, row);
                Move(entry, done);
            }

            // A figure still on stage has to finish its exit before the swap, so loading hangs on
            // the end of that movement. From Out or None the new figure is loaded at once.
            if (state is CharaState.In or CharaState.CutOff)
            {
                Move(NyuutaijouType.Out, LoadAndEnter);
            }
            else
            {
                LoadAndEnter();
            }

            return;
        }

        var face = row.GetAnimId(target);
        if (target == CharaTarget.LeftMost)
        {
            Stage.SetFaceCharaL(face);
        }
        else
        {
            Stage.SetFaceCharaR(face);
        }

        var changed = face != (target == CharaTarget.LeftMost ? charaPauseL : charaPauseR);
        if (target == CharaTarget.LeftMost)
        {
            charaPauseL = face;
        }
        else
        {
            charaPauseR = face;
        }

        var text = row.TextValue;
        // Spoken text is non-empty and holds no "$" anywhere.
        var talk = text.Length > 0 && !text.Contains('$', StringComparison.Ordinal);
        switch (cut, state)
        {
            case (CutInCutOffOrder.CutIn, CharaState.CutOff):
                Move(NyuutaijouType.CutOffIn, done);
                break;
            case (CutInCutOffOrder.CutIn, CharaState.Out):
                Move(NyuutaijouType.In, done);
                break;
            case (CutInCutOffOrder.CutOff, CharaState.CutOff):
                Stage.FukidashiOutCheck(LambdaExt.Empty);
                // A figure already cut off leaves fully first and then takes up the cut-off
                // position again, so done hangs on the second movement.
                Move(NyuutaijouType.Out, () => Move(NyuutaijouType.CutOff, done));
                break;
            case (CutInCutOffOrder.CutOff, CharaState.Out):
                Stage.FukidashiOutCheck(LambdaExt.Empty);
                Move(NyuutaijouType.CutOff, done);
                break;
            case (CutInCutOffOrder.CutOff, CharaState.In):
                Stage.FukidashiOutCheck(LambdaExt.Empty);
                Move(NyuutaijouType.OutHalf, done);
                break;
            case (CutInCutOffOrder.None, CharaState.CutOff):
                // Without a cut order, a cut-off figure stays where it is only if the page is not
                // spoken and changes its face. A spoken page, or one with the same face, brings it
                // back in.
                if (!talk && changed)
                {
                    done();
                }
                else
                {
                    Move(NyuutaijouType.CutOffIn, done);
                }

                break;
            case (CutInCutOffOrder.None, CharaState.Out):
                Stage.FukidashiOutCheck(LambdaExt.Empty);
                Move(NyuutaijouType.In, done);
                break;
            // Reached, for example, when the figure is already In and the page is not "$cut_off":
            // there is nothing to move, but the side must still report.
            default:
                done();
                break;
        }
    }

    /// <summary>
    /// Commands are found by substring in a fixed order, so a longer name must be tested before a
    /// shorter one it contains: "$pic_out" also contains "$pic", and "$bg_out" contains "$bg". Text
    /// with an unknown "$" word matches no branch and is treated as speech.
    /// </summary>
    private void checkTextValue(GameScenarioEntry row)
    {
        var text = row.TextValue;
        var words = text.Split(' ');
        // Gives "" for a missing argument, so short commands do not fail on an index.
        string Word(int i) => i < words.Length ? words[i] : "";
        bool Has(string command) => text.Contains(command, StringComparison.Ordinal);
        void Command(string line) => Log.Info("命令 : " + line);

        if (text.Length == 0)
        {
            Advance();
        }
        else if (Has("$wait"))
        {
            Command(text);
            // Accepts plain digits only, without sign or spaces. "$wait 30" waits 30 frames, while
            // "$wait  30" with two spaces has an empty second word and moves on at once.
            if (int.TryParse(Word(1), NumberStyles.None, CultureInfo.InvariantCulture, out var frames) && frames >= 1)
            {
                Log.Info(frames.ToString(CultureInfo.InvariantCulture) + "フレーム待機します");
                waitFrame(frames, () =>
                {
                    Log.Info("待機終わり");
                    Advance();
                });
            }
            else
            {
                // A count below 1, or none, would wait for ever.
                Log.Warning("The story's wait \"" + text + "\" has no frame count above 0; it moves on at once.");
                Advance();
            }
        }
        else if (Has("$shake"))
        {
            Command(text);
            Log.Info(ShakeSeconds.ToString(CultureInfo.InvariantCulture) + "秒待機します");
            Stage.ThisAnime?.SetTrigger("shake_start");
            // The wait runs even if the stage has no animator, so the page still ends.
            waitSeconds(ShakeSeconds, () =>
            {
                Log.Info("待機終わり");
                Stage.ThisAnime?.SetTrigger("shake_stop");
                Advance();
            });
        }
        else if (Has("$flash"))
        {
            Command(Word(0) + ", 色 : " + Word(1) + ", フレーム : " + Word(2));
            Stage.SetTriggerAndSetCallback(AnimatorId.Fulfillscreen, "flash", "flash", () => Done("flash終わり"));
        }
        else if (Has("$circle_out"))
        {
            Command(text);
            Stage.SetTriggerAndSetCallback(AnimatorId.FullPseudoMaskEffect, "CircleToZero", "CircleToZero 0", () => Done("$circle_out終わり"));
        }
        else if (Has("$circle_in"))
        {
            Command(text);
            Stage.SetTriggerAndSetCallback(AnimatorId.FullPseudoMaskEffect, "CircleToFull", "CircleToZero 0 1", () => Done("$circle_in終わり"));
        }
        else if (Has("$fade_out"))
        {
            Command(Word(0) + ", 色 : " + Word(1) + ", フレーム : " + Word(2));
            // A missing or unreadable colour leaves the layer's colour unchanged; the fade still
            // runs.
            if (TryParseHtmlColour("#" + Word(1), out var colour))
            {
                Stage.SetFulFillscreenColor(colour);
            }

            // The trigger speaks of the covering layer, not the scene: the scene fades out as the
            // layer fades in. "$fade_in" is the reverse.
            Stage.SetTriggerAndSetCallback(AnimatorId.Fulfillscreen, "fade_in", "fade_in", () => Done("$fade_out終わり"));
        }
        else if (Has("$fade_in"))
        {
            Command(Word(0) + ", フレーム : " + Word(1));
            Stage.SetTriggerAndSetCallback(AnimatorId.Fulfillscreen, "fade_out", "fade_out", () =>
            {
                // The colour is put back only after the fade has ended, so it does not change
                // while the layer is still visible.
                Stage.ResetFulFillscreenColor();
                Done("$fade_in終わり");
            });
        }
        else if (Has("$cut_off") || Has("$cut_in"))
        {
            // CharaStep has already made the cut movements before the text is read, so only the
            // page turn is left.
            Advance();
        }
        else if (Has("$ch_out"))
        {
            Command(text);
            ChOut(text);
        }
        else if (Has("$pic_out"))
        {
            Command(Word(0) + ", フレーム : " + Word(1));
            fadeOutPic(LambdaExt.Empty);
        }
        else if (Has("$pic"))
        {
            Command(Word(0) + ", 画像ID : " + Word(1) + ", X座標 : " + Word(2) + ", Y座標 : " + Word(3) + ", フレーム : " + Word(4));
            var id = Word(1);
            var sprite = Assets.Load<Sprite>("story_pic/story_pic" + id);
            // An id may also be a file name: for "hill.png" the second try drops the last four
            // characters and loads "story_pic/hill".
            if (sprite is null && id.EndsWith(".png", StringComparison.Ordinal))
            {
                sprite = Assets.Load<Sprite>("story_pic/" + id[..^4]);
            }

            Stage.SetPicture(sprite, Word(2).ToInt(), Word(3).ToInt());
            Stage.SetTriggerAndSetCallback(AnimatorId.FulfillscreenForPic, "fade_in", "fade_in", () =>
            {
                // Set once the picture is fully shown; Ending reads it to decide whether a picture
                // must fade out before the stage closes.
                isPic = true;
                Done("$pic終わり");
            });
        }
        else if (Has("$bg_out"))
        {
            Command(Word(0) + ", フレーム : " + Word(1));
            fadeOutBg(LambdaExt.Empty);
        }
        else if (Has("$bg"))
        {
            Command(Word(0) + ", 画像ID : " + Word(1) + ", フレーム : " + Word(2));
            Stage.SetBG(Assets.Load<Sprite>("story_pic" + Word(1)));
            Stage.SetTriggerAndSetCallback(AnimatorId.FulfillscreenForBG, "fade_in", "fade_in", () =>
            {
                isBg = true;
                Done("$bg終わり");
            });
        }
        else if (Has("$end"))
        {
            Command(text);
            Ending();
        }
        else if (row.Type is < 1 or > 4)
        {
            // A talk page without a balloon type has no balloon to wait in.
            Log.Warning("The story's page \"" + text + "\" has no balloon type; it is passed over.");
            Advance();
        }
        else
        {
            Stage.PlayTalk(row);
        }
    }

    private void Done(string line)
    {
        Log.Info(line);
        Advance();
    }

    private void ChOut(string text)
    {
        Stage.FukidashiOutCheck(LambdaExt.Empty);
        ClearAllAnimeFlags();
        if (text.Contains("all", StringComparison.Ordinal))
        {
            // Advance is left to OnUpdate here, because neither exit alone may turn the page. The
            // one-sided branches below call it themselves.
            onAnimeFinished = Advance;
            Stage.CharacterNyuutaijou(this, CharaTarget.LeftMost, NyuutaijouType.Out, () => setLeftAnimeFinish(true));
            Stage.CharacterNyuutaijou(this, CharaTarget.RightMost, NyuutaijouType.Out, () => setRightAnimeFinish(true));
        }
        else if (text.Contains("left", StringComparison.Ordinal))
        {
            Stage.CharacterNyuutaijou(this, CharaTarget.LeftMost, NyuutaijouType.Out, () =>
            {
                setLeftAnimeFinish(true);
                Advance();
            });
        }
        else if (text.Contains("right", StringComparison.Ordinal))
        {
            Stage.CharacterNyuutaijou(this, CharaTarget.RightMost, NyuutaijouType.Out, () =>
            {
                setRightAnimeFinish(true);
                Advance();
            });
        }
        else
        {
            // Without a side nothing would ever end the page.
            Log.Warning("The story's \"" + text + "\" names no side; it moves on.");
            Advance();
        }
    }

    /// <summary>
    /// Serves both "$pic_out" and the closing of the story. onFinish runs first and Advance last;
    /// when closing, that Advance finds no pages left or the closing flag set once the index is
    /// past the end.
    /// </summary>
    private void fadeOutPic(Action onFinish) =>
        Stage.SetTriggerAndSetCallback(AnimatorId.FulfillscreenForPic, "fade_out", "fade_out", () =>
        {
            Log.Info("$pic_out終わり");
            onFinish();
            isPic = false;
            Advance();
        });

    private void fadeOutBg(Action onFinish) =>
        Stage.SetTriggerAndSetCallback(AnimatorId.FulfillscreenForBG, "fade_out", "fade_out", () =>
        {
            Log.Info("$bg_out終わり");
            onFinish();
            isBg = false;
            Advance();
        });

    /// <summary>
    /// Reached from "$end" or when the pages run out. A shown picture or background fades out
    /// first, with endScenario as the fade's callback; otherwise the stage closes directly.
    /// </summary>
    private void Ending()
    {
        closing = true;
        Stage.FukidashiOutCheck(LambdaExt.Empty);
        // Only a figure that has already left is unloaded here; one still on stage stays loaded
        // when closing starts.
        if (charaStateL == CharaState.Out)
        {
            Stage.UnloadCharaLeft();
        }

        if (charaStateR == CharaState.Out)
        {
            Stage.UnloadCharaRight();
        }

        if (isPic)
        {
            fadeOutPic(endScenario);
        }
        else if (isBg)
        {
            fadeOutBg(endScenario);
        }
        else
        {
            endScenario();
        }
    }

    private void endScenario() =>
        Stage.Close(() =>
        {
            Log.Info("会話終了");
            // Called while the page list is still filled, so IsPlaying is true inside the
            // callback. It turns false when the list is emptied next.
            onFinishedTalk();
            ent = [];
            currentPage = 0;
            closing = false;
            Stage.Reset();
        });

    /// <summary>Reads "#RGB", "#RGBA", "#RRGGBB" or "#RRGGBBAA".</summary>
    public static bool TryParseHtmlColour(string text, out Color colour)
    {
        colour = Color.White;
        var hex = text.StartsWith('#') ? text[1..] : "";
        // The digit check comes before Convert.ToByte, which would throw on other characters.
        // Lengths such as 5 or 7 are refused, and on refusal colour stays white.
        if (hex.Length is not (3 or 4 or 6 or 8) || !hex.All(Uri.IsHexDigit))
        {
            return false;
        }

        var wide = hex.Length >= 6;
        var count = wide ? hex.Length / 2 : hex.Length;
        // Starts at 1 so that alpha is opaque when the text gives only three channels.
        var parts = new float[4] { 1, 1, 1, 1 };
        for (var i = 0; i < count; i++)
        {
            // A short form doubles each digit: "#f80" becomes ff, 88, 00, giving 1, about 0.533
            // and 0.
            var digits = wide ? hex.Substring(i * 2, 2) : new string(hex[i], 2);
            parts[i] = Convert.ToByte(digits, 16) / 255f;
        }

        colour = new Color(parts[0], parts[1], parts[2], parts[3]);
        return true;
    }

    private static IEnumerator WaitingSeconds(float seconds, Action onFinish)
    {
        yield return Wait.Seconds(seconds);
        onFinish();
    }
}
