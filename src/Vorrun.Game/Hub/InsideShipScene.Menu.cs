/*
 * Links the main menu to what the hub does with it. A window button works in two steps: its press
 * stores ButtonType and plays the menu out, then the out marker calls OnMenuGone, which opens the
 * window for the stored button. The field and Fukkatsu buttons skip this and leave the scene
 * directly. Zivi's lines are filtered against the save once, when the menu is loaded, and
 * changeMainZiviSerif draws from that list. The equipment button's lock is brought into line with
 * isBgPartsExists whenever updateCstmButtonTrigger runs.
 */
using Vorrun.Engine.Platform;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Game.App;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Framework.Storage;
using Vorrun.Game.Framework.Ui;
using Vorrun.Game.Services.Ads;

namespace Vorrun.Game.Hub;

/// <summary>The customisation menu's hub side: Zivi's lines, the button table and the button locks.</summary>
public sealed partial class InsideShipScene
{
    /// <summary>
    /// The two-character break comes first because earlier separators win at the same position;
    /// otherwise "\r\n" would split twice and leave an empty condition between.
    /// </summary>
    private static readonly string[] LineBreaks = ["\r\n", "\n", "\r"];

    private static readonly int ChLeftOff = Engine.Animation.Animator.StringToHash("ch_l_off");
    private static readonly int FkdsOff = Engine.Animation.Animator.StringToHash("fkds_off");
    private static readonly int ChRightOff = Engine.Animation.Animator.StringToHash("ch_r_off");

    /// <summary>
    /// Must run before LoadParts and changeMainZiviSerif: the first needs TheMainUI to set the
    /// lock, the second needs the filtered lines. If the template is missing, TheMainUI stays null
    /// and its users skip their work.
    /// </summary>
    private void LoadCstmUi()
    {
        var menu = Aliasing.LoadLocalizedPrefab<CstmUiRoot>(CstmUiRoot.TemplatePath, MainUIPosition);
        TheMainUI = menu;
        if (menu is null)
        {
            Log.Error("The hub menu template is missing: " + CstmUiRoot.TemplatePath);
            return;
        }

        menu.HakobuneMember = HakobuneMember;
        if (menu.ThisAnime is { } anime)
        {
            if (menu.HakobuneMember == HakobuneMemberState.VuroOnly)
            {
                anime.SetTrigger(ChLeftOff);
                anime.SetTrigger(FkdsOff);
            }
            else if (menu.HakobuneMember == HakobuneMemberState.ZiviOnly)
            {
                anime.SetTrigger(ChRightOff);
            }

            // Evaluates the animator without advancing time, so the triggers set above take hold
            // now and not on a later frame.
            anime.Update(0);
        }

        if (AllMain is { } canvas && menu.Transform is RectTransform rect)
        {
            // Only the height is replaced, with the one the ad layer allows; the width is kept.
            rect.SizeDelta = rect.SizeDelta with { Y = AdLayer.GetMaximumWindowSize(canvas, VRNViewState.This) };
        }

        menu.SetFieldInfo();
        // The conditions are judged here only, so progress made later does not change the list
        // until the menu is loaded again.
        ZiviSerifList.Clear();
        ZiviSerifList.AddRange(FilterLines(CharaMessage.GetInstance()?.Entries ?? [], TheSaveData.RootEntry));
        var table = ButtonTable();
        menu.OnButtonPushed = value =>
        {
            // A value without an entry in the table is ignored.
            if (table.TryGetValue((CstmUiRoot.CustomButtons)value, out var action))
            {
                action();
            }
        };
        menu.setOnExitCallback(OnMenuGone);
        menu.OnWindowOpened = onSceneOpened.Execute;
    }

    /// <summary>
    /// Only Custom plays out all but the junk counter, matching the way the equipment menu's close
    /// brings the menu back.
    /// </summary>
    private Dictionary<CstmUiRoot.CustomButtons, Action> ButtonTable() => new()
    {
        [CstmUiRoot.CustomButtons.None] = () => ButtonType = CstmUiRoot.CustomButtons.None,
        [CstmUiRoot.CustomButtons.Skin] = () => PressWindowButton(CstmUiRoot.CustomButtons.Skin, otherThanJunk: false),
        [CstmUiRoot.CustomButtons.Custom] = () => PressWindowButton(CstmUiRoot.CustomButtons.Custom, otherThanJunk: true),
        [CstmUiRoot.CustomButtons.Vuro] = () => PressWindowButton(CstmUiRoot.CustomButtons.Vuro, otherThanJunk: false),
        [CstmUiRoot.CustomButtons.Field] = GoToField,
        [CstmUiRoot.CustomButtons.Fukkatsu] = GoToFukkatsu,
        [CstmUiRoot.CustomButtons.Map] = () => PressWindowButton(CstmUiRoot.CustomButtons.Map, otherThanJunk: false),
        [CstmUiRoot.CustomButtons.WindowChange] = () => PressWindowButton(CstmUiRoot.CustomButtons.WindowChange, otherThanJunk: false),
    };

    /// <summary>Records the button and, when the menu rests, plays it out; the window opens once it is gone.</summary>
    private void PressWindowButton(CstmUiRoot.CustomButtons button, bool otherThanJunk)
    {
        if (IsLeaving)
        {
            return;
        }

        // Stored before the resting test, so the last press wins: Skin, then Map before the menu
        // has gone out, opens the map.
        ButtonType = button;
        if (TheMainUI is not { } menu || !QRNAnimeJudge.JudgeIdling(menu.ThisAnime))
        {
            return;
        }

        if (otherThanJunk)
        {
            menu.exitOtherThanJunk();
        }
        else
        {
            menu.Exit();
        }
    }

    /// <summary>The exit dispatch: the menu has gone out, so the window of the last pressed button opens.</summary>
    private void OnMenuGone()
    {
        // None, Field and Fukkatsu have no case, so the menu going out with one of them stored
        // opens nothing.
        switch (ButtonType)
        {
            case CstmUiRoot.CustomButtons.Skin:
                OpenSkin();
                break;
            case CstmUiRoot.CustomButtons.Custom:
                OpenCstmHkbn(onCstmHkbnOpened.Execute);
                break;
            case CstmUiRoot.CustomButtons.Vuro:
                OpenVuro();
                break;
            case CstmUiRoot.CustomButtons.Map:
                OpenHubMap(ReturnToMenu);
                break;
            case CstmUiRoot.CustomButtons.WindowChange:
                OpenWindowChange();
                break;
        }
    }

    /// <summary>The treasure-room window for browsing: from the highest piece of equipment owned; its close plays the menu in.</summary>
    private void OpenWindowChange()
    {
        var window = Aliasing.LoadLocalizedPrefab<Ui.Maps.WinChange>(Ui.Maps.WinChange.TemplatePath, MainUIPosition);
        if (window is null)
        {
            // The menu is already out at this point and has to be played in again, or the player
            // would be left without one.
            TheMainUI?.Enter();
            return;
        }

        var user = TheSaveData.RootEntry.User;
        var info = new Ui.Maps.WinChangeInfo(VRNLocaleSetting.CurrentLocaleCode, user.Field.CurrentMainAreaId, Treasure.GetInstance()?.MaxRoomNo ?? 0);
        info.SetPartsInfoForDisplay(UserSaveData.PitExt.GetMaxKeyForInt(user.SetsubiStates), PartsInfo.GetInstance());
        Immortal.SetSimpleBlock(window.Transform);
        window.Open(info, user, static () => { }, _ =>
        {
            Immortal.ClearSimpleBlock();
            SceneObject.Destroy(window.Object);
            TheMainUI?.Enter();
        });
    }


    /// <summary>Zivi's lines whose start conditions hold and whose end has not come, in table order.</summary>
    public static List<CharaMessageEntry> FilterLines(IEnumerable<CharaMessageEntry> rows, MainEntry root)
    {
        var lines = new List<CharaMessageEntry>();
        foreach (var row in rows)
        {
            // A row without conditions ends the reading and is not just skipped: if the fifth row
            // lacks one, only the first four can be used.
            if (row.KaishiJouken is null || row.ShuuryouJouken is null)
            {
                Log.Info("CharaMessage: row " + row.ID + " has no condition; the rest of the table is skipped");
                break;
            }

            // A row with start "init" and end "non" passes for good: the start holds at once and
            // the end is never met.
            if (StartHolds(row.KaishiJouken, root) && !EndMet(row.ShuuryouJouken, root))
            {
                lines.Add(row);
            }
        }

        return lines;
    }

    /// <summary>
    /// One condition per line, as code and optional parameter: "mission_clear: 12" gives
    /// ("mission_clear", "12"), "init" gives a null parameter, and "init_stage:" gives an empty
    /// one. Text after a second colon is dropped. Blank lines are kept as an empty code, which both
    /// readers treat as false.
    /// </summary>
    private static IEnumerable<(string Code, string? Parameter)> Conditions(string text) =>
        text.Split(LineBreaks, StringSplitOptions.None).Select(condition =>
        {
            var parts = condition.Split(':').Select(part => part.Trim()).ToArray();
            return (parts[0], parts.Length > 1 ? parts[1] : (string?)null);
        });

    /// <summary>
    /// All conditions must hold, read from top to bottom. "init" accepts at once and leaves the
    /// rest unread, but does not excuse a failed condition above it.
    /// </summary>
    private static bool StartHolds(string text, MainEntry root)
    {
        foreach (var (code, parameter) in Conditions(text))
        {
            // Null stands for "init", the one answer that ends the reading with success; an
            // unknown code counts as not holding and so hides the line.
            var holds = code switch
            {
                "init" => (bool?)null,
                "mission_clear" => RewardReceived(parameter, root),
                "init_stage" => parameter is not null && MainStageReached(parameter, root),
                _ => false,
            };
            if (holds is null)
            {
                return true;
            }

            if (holds == false)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Whether every end condition is met; reading stops at the first that is not.</summary>
    private static bool EndMet(string text, MainEntry root)
    {
        foreach (var (code, parameter) in Conditions(text))
        {
            // The order of the arms matters: a bare "mission_clear" is quietly unmet, while one
            // with an empty parameter goes on to RewardReceived and is logged. An unknown code is
            // unmet too, so here it keeps the line in use, the opposite of its effect in a start
            // condition.
            var met = code switch
            {
                "non" => false,
                "mission_clear" when parameter is null => false,
                "mission_clear" => RewardReceived(parameter, root),
                "init_stage" when string.IsNullOrEmpty(parameter) => Diagnose("init_stage needs a stage"),
                "init_stage" => MainStageReached(parameter!, root),
                _ => false,
            };
            if (!met)
            {
                return false;
            }
        }

        return true;
    }

    private static bool RewardReceived(string? parameter, MainEntry root)
    {
        if (string.IsNullOrEmpty(parameter))
        {
            return Diagnose("mission_clear needs a mission");
        }

        return root.Mission.IsMissionRewardReceived(parameter.ToInt());
    }

    private static bool MainStageReached(string parameter, MainEntry root)
    {
        FullStageId wanted = parameter;
        // With no main stage the text is empty, which sorts before any stage id, so no such stage
        // counts as reached.
        var current = root.User.Field.Main?.FullIdString.ToString() ?? "";
        // Compares character codes, not numbers, so it relies on ids whose text sorts in stage
        // order. Being at the wanted stage already counts.
        return string.CompareOrdinal(current, wanted.ToString()) >= 0;
    }

    /// <summary>
    /// Returns false so that a malformed condition can be logged and answered in one expression: a
    /// start then does not hold, an end is not met.
    /// </summary>
    private static bool Diagnose(string message)
    {
        Log.Info("CharaMessage: " + message);
        return false;
    }

    /// <summary>A new line for Zivi, with the poses it names; Zivi is silent when only Vuro is aboard.</summary>
    public void changeMainZiviSerif()
    {
        // The empty list has to be caught here, as the draw below would have no element to take;
        // the balloon then keeps its text.
        if (HakobuneMember == HakobuneMemberState.VuroOnly || TheMainUI is not { } menu || ZiviSerifList.Count == 0)
        {
            return;
        }

        var row = ZiviSerifList[PlatformServices.Current.Random.Range(0, ZiviSerifList.Count)];
        menu.SetZiviSerif(row.TextValue);
        // The pose id is used directly as a trigger name; an empty one leaves the figure in its
        // present pose.
        if (row.ZiviPauseId.Length > 0 && menu.ChannelLeftAnime.IsAlive())
        {
            menu.ChannelLeftAnime.SetTrigger(row.ZiviPauseId);
        }

        if (row.VuroPauseId.Length > 0 && menu.ChannelRightAnime.IsAlive() && menu.ChannelRightParent is { ActiveInHierarchy: true })
        {
            menu.ChannelRightAnime.SetTrigger(row.VuroPauseId);
        }
    }

    /// <summary>Locks the equipment button while no equipment hangs on the wall, reusing the lock icon it already has.</summary>
    public void updateCstmButtonTrigger()
    {
        if (TheMainUI is not { } menu)
        {
            return;
        }

        // Reads isBgPartsExists when it runs, so a postponed call uses the state of that moment.
        // Unlocking also destroys the icon and clears the field, which lets a later lock create a
        // new one.
        void Apply()
        {
            if (isBgPartsExists)
            {
                menu.SetCustomButtonUnlock();
                if (customButtonLockObject.IsAlive())
                {
                    SceneObject.Destroy(customButtonLockObject);
                }

                customButtonLockObject = null;
            }
            else if (customButtonLockObject.IsAlive())
            {
                // This runs on each return to the menu, so an icon that is still there is reused
                // instead of adding another on top.
                menu.RelockButton(menu.AnimeForCustomButton);
            }
            else
            {
                customButtonLockObject = menu.SetCustomButtonLock();
            }
        }

        var button = menu.AnimeForCustomButton?.Object;
        // Apply fires animator triggers on the button, so it waits until a hidden button becomes
        // active. It runs at once if the button is active or missing, or if there is no component
        // to do the waiting.
        if (button is null || button.ActiveInHierarchy || !menu.TheOnLateupdateComponent.IsAlive())
        {
            Apply();
        }
        else
        {
            menu.TheOnLateupdateComponent.AddFixProc(() => button.ActiveInHierarchy, Apply);
        }
    }
}
