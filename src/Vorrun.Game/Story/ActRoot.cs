/*
 * Runs each stage animation by setting an animator trigger and carries on when the hook on the
 * marked state fires. Hook registers a key only once, so the continuation of the current run is
 * kept outside the hook, in a field or in cacheForCallbacks, and is looked up at the moment of
 * firing. PlayTalk compares a row's balloon with the last one to choose between new text, a swap
 * and a first entrance. Figures are loaded and destroyed per side, and shaking is a routine that
 * moves the Shakes parts around their saved positions.
 */
using System.Numerics;
using Vorrun.Engine.Animation;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Platform;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Game.App;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Framework;
using Vorrun.Game.Framework.Ui;

namespace Vorrun.Game.Story;

/// <summary>
/// The story stage: two figures, the speech balloon and the caption band, a background and a picture
/// layer, the fill for flashes and fades, the circle mask and the black bands. Everything moves by
/// animator triggers; each animation's end comes back through a hook on the state it marks.
/// </summary>
public sealed class ActRoot : Behaviour
{
    /// <summary>
    /// The numbers are compared with a row's Type, so they must match the scenario data. Type 4
    /// writes to the Jimaku text, the others to Message.
    /// </summary>
    public enum FukidashiType
    {
        None = 0,
        BlnType1 = 1,
        BlnType2 = 2,
        BlnType3 = 3,
        Jimaku = 4,
    }

    public enum FukidashiTail
    {
        Left = 0,
        Right = 1,
        Double = 2,
        NoneTail = 3,
    }

    /// <summary>
    /// GetTransitionCode turns each value into the end of a trigger name; note that CutOff gives
    /// "in_half" and CutOffIn gives "in_full".
    /// </summary>
    public enum NyuutaijouType
    {
        In = 0,
        Out = 1,
        CutOff = 2,
        CutOffIn = 3,
        OutHalf = 4,
    }

    public enum AnimatorId
    {
        ActRoot = 0,
        Fulfillscreen = 1,
        FulfillscreenForBG = 2,
        FulfillscreenForPic = 3,
        FullPseudoMaskEffect = 4,
    }

    /// <summary>
    /// Quarter turns for four successive shake steps. Each pair lies opposite, 0 then 2 and 1 then
    /// 3, so the parts swing across the centre instead of circling it.
    /// </summary>
    private static readonly int[] shake_table = [0, 2, 1, 3];

    /// <summary>
    /// Keys whose hook is already registered; Hook reads it to avoid registering a second one.
    /// </summary>
    private readonly List<string> registerdList = [];
    /// <summary>
    /// The newest continuation for each key. Hooks look it up when they fire, so a later call with
    /// the same key replaces what the earlier one would have run.
    /// </summary>
    private Dictionary<string, Func<(ScenarioPlayer.CharaTarget, NyuutaijouType, ScenarioPlayer?, Action)>> cacheForCallbacks = [];
    private string currentTrigger = "";
    /// <summary>
    /// The type of the balloon last asked for, 0 for none. PlayTalk changes it before the old
    /// balloon has finished leaving.
    /// </summary>
    private int prevFukidashiType;
    private FukidashiTail prevFukidashiTail = FukidashiTail.Left;
    private int shake_frame;
    private bool shaking;
    /// <summary>
    /// Resting positions by the same index as Shakes, taken when a shake starts. Loops check both
    /// lengths, since this is empty before the first shake.
    /// </summary>
    private Vector2[] orig_poses = [];
    private Action onKuroobiIn = LambdaExt.Empty;
    private Action onKuroobiOut = LambdaExt.Empty;
    private Action onFukidashiOut = LambdaExt.Empty;

    public Text? Message { get; set; }

    public Text? Jimaku { get; set; }

    public Animator? ThisAnime { get; set; }

    public Animator? FullPseudoMaskEffect { get; set; }

    public Animator? Fulfillscreen { get; set; }

    public Animator? FulfillscreenForBG { get; set; }

    public Animator? FulfillscreenForPic { get; set; }

    public Image? FulFillscreenForBGImg { get; set; }

    public Image? FulFillscreenForPicImg { get; set; }

    public Image? FulFillscreenImg { get; set; }

    public Color DefaultFulFillscreenColor { get; set; } = Color.Black;

    public Chxxx? ChR { get; private set; }

    public Chxxx? ChL { get; private set; }

    public RectTransform? TargetPositionChL { get; set; }

    public RectTransform? TargetPositionChR { get; set; }

    public RectTransform[] Shakes { get; set; } = [];

    public float shake_interval { get; set; } = 0.04f;

    public float shake_radius_x { get; set; } = 10;

    public float shake_radius_y { get; set; } = 10;

    /// <summary>
    /// Set here when a balloon's text is ready to be tapped on; this class never clears it.
    /// </summary>
    public bool TapToNextFlg { get; set; }

    /// <summary>Whether a balloon is shown now.</summary>
    public bool IsFukidashiShown => prevFukidashiType != 0;

    /// <summary>The base name of the balloon last shown ("bln01_l"); empty before the first.</summary>
    public string CurrentTrigger => currentTrigger;

    public static string GetPositionCode(ScenarioPlayer.CharaTarget target) => target switch
    {
        ScenarioPlayer.CharaTarget.LeftMost => "l",
        ScenarioPlayer.CharaTarget.RightMost => "r",
        _ => "",
    };

    public static string GetTransitionCode(NyuutaijouType nType) => nType switch
    {
        NyuutaijouType.In => "in",
        NyuutaijouType.Out => "out",
        NyuutaijouType.CutOff => "in_half",
        NyuutaijouType.CutOffIn => "in_full",
        NyuutaijouType.OutHalf => "out_half",
        _ => "",
    };

    /// <summary>A figure's template path; Zivi ("001") wears the player's current skin.</summary>
    public static string GetChPath(string id)
    {
        // Only "001" depends on the save: "002" gives "Alias/Ch002", while "001" gets "_" and a
        // skin type added. Without item data the default skin is used.
        if (id != "001")
        {
            return "Alias/Ch" + id;
        }

        var skin = MainSaveData.GetInstance().RootEntry.User.ZiviSkinID;
        return "Alias/Ch" + id + "_" + (Item.GetInstance()?.GetZiviPrefabSkinType(skin) ?? Item.DefaultZiviSkin);
    }

    public static string GetZiviSkinPath(string skinItemId) => "Alias/Ch001_" + skinItemId;

    public void Open(Action onFinished)
    {
        // The hook made by the first call reads this field, so each later call gets its own
        // continuation although no new hook is registered.
        onKuroobiIn = onFinished;
        Hook(ThisAnime, "act_in", () =>
        {
            Log.Info("上下帯のin完了");
            onKuroobiIn();
        });
        ThisAnime?.SetTrigger("in");
    }

    public void Close(Action onFinished)
    {
        onKuroobiOut = onFinished;
        Hook(ThisAnime, "act_out", () =>
        {
            Log.Info("上下帯のout完了");
            onKuroobiOut();
        });
        ThisAnime?.SetTrigger("out");
    }

    /// <summary>
    /// Plays a figure's entrance or exit. The trigger name doubles as the state marker and the
    /// cache key: LeftMost with OutHalf gives "ch_l_out_half".
    /// </summary>
    public void CharacterNyuutaijou(ScenarioPlayer parent, ScenarioPlayer.CharaTarget target, NyuutaijouType ntType, Action onFinished)
    {
        var trigger = "ch_" + GetPositionCode(target) + "_" + GetTransitionCode(ntType);
        Log.Info("200907_SetTrigger " + trigger);
        cacheForCallbacks[trigger] = () => (target, ntType, parent, onFinished);
        Hook(ThisAnime, trigger, () =>
        {
            // Read from the cache and not from the parameters, which this closure would keep from
            // the first call with this trigger. The player's state is set before the continuation
            // runs, so the continuation already sees the new state.
            var (side, type, player, action) = cacheForCallbacks[trigger]();
            player?.setCharaState(side, type switch
            {
                NyuutaijouType.In or NyuutaijouType.CutOffIn => ScenarioPlayer.CharaState.In,
                NyuutaijouType.Out => ScenarioPlayer.CharaState.Out,
                _ => ScenarioPlayer.CharaState.CutOff,
            });
            action();
        });
        ThisAnime?.SetTrigger(trigger);
    }

    public void LoadCharaLeft(string id) => ChL = LoadChara(id, TargetPositionChL);

    public void LoadCharaRight(string id)
    {
        ChR = LoadChara(id, TargetPositionChR);
        Log.Info("ChR = " + ChR?.Object.Name);
    }

    public void UnloadCharaLeft()
    {
        // The property keeps its reference to the destroyed figure, so users of it test IsAlive
        // and not only null.
        if (ChL.IsAlive())
        {
            SceneObject.Destroy(ChL!.Object);
        }
    }

    public void UnloadCharaRight()
    {
        if (ChR.IsAlive())
        {
            SceneObject.Destroy(ChR!.Object);
        }
    }

    /// <summary>
    /// Replaces one side's figure with the one the row names. The face comes last because its
    /// trigger must reach the new figure; a target other than the two sides changes nothing.
    /// </summary>
    public void UnloadAndLoadChara(ScenarioPlayer.CharaTarget target, GameScenarioEntry line)
    {
        var id = line.GetCharaId(target);
        var face = line.GetAnimId(target);
        switch (target)
        {
            case ScenarioPlayer.CharaTarget.LeftMost:
                UnloadCharaLeft();
                LoadCharaLeft(id);
                SetFaceCharaL(face);
                break;
            case ScenarioPlayer.CharaTarget.RightMost:
                UnloadCharaRight();
                LoadCharaRight(id);
                SetFaceCharaR(face);
                break;
        }
    }

    public void SetFaceCharaL(string trigger) => SetFace(ChL, trigger);

    public void SetFaceCharaR(string trigger) => SetFace(ChR, trigger);

    public static string getCharaId(string id) => SplitPart(id, 0);

    public static string getFace(string id) => SplitPart(id, 1);

    public void SetMessage(string s)
    {
        if (Message is { } message)
        {
            message.Content = s;
        }
    }

    public void SetJimaku(string s)
    {
        if (Jimaku is { } jimaku)
        {
            jimaku.Content = s;
        }
    }

    /// <summary>
    /// The tail follows from which sides of the row name a figure: "001" and "" give Left, two ids
    /// give Double, and none gives NoneTail.
    /// </summary>
    public static FukidashiTail FukidashiTailCheck(string left, string right) =>
        (left.Length > 0, right.Length > 0) switch
        {
            (true, true) => FukidashiTail.Double,
            (true, false) => FukidashiTail.Left,
            (false, true) => FukidashiTail.Right,
            _ => FukidashiTail.NoneTail,
        };

    /// <summary>
    /// Builds the base name to which "_in" or "_out" is added: type 1 with Left gives "bln01_l",
    /// type 2 with Double gives "bln02w". Type 4 is "bln04" whatever the tail.
    /// </summary>
    public static string FukidashiName(int type, FukidashiTail tail)
    {
        var suffix = tail switch
        {
            FukidashiTail.Left => "_l",
            FukidashiTail.Right => "_r",
            FukidashiTail.Double => "w",
            _ => "n",
        };
        return type switch
        {
            1 or 2 or 3 => "bln0" + type.ToString(System.Globalization.CultureInfo.InvariantCulture) + suffix,
            4 => "bln04",
            _ => suffix,
        };
    }

    /// <summary>Speaks a row's text in its balloon; the tap-to-next flag is set once the balloon is in.</summary>
    public void PlayTalk(GameScenarioEntry data)
    {
        var type = data.Type;
        var tail = FukidashiTailCheck(data.LeftID, data.RightID);
        var text = data.TextValue;
        // The same balloon is already up, so no animation runs whose end could set the flag; it is
        // set here directly.
        if (type == prevFukidashiType && tail == prevFukidashiTail)
        {
            setTextMessage(type, text);
            TapToNextFlg = true;
        }
        else if (prevFukidashiType != 0)
        {
            prevFukidashiType = type;
            prevFukidashiTail = tail;
            // The new name must wait until the old balloon is out, because outFukidashi builds its
            // trigger from currentTrigger. Going from "bln01_l" to type 2 with a right tail fires
            // "bln01_l_out" and then "bln02_r_in".
            outFukidashi(() =>
            {
                setFukidashiType(type, tail);
                setTextMessage(type, text);
            });
        }
        else
        {
            setFukidashiType(type, tail);
            prevFukidashiType = type;
            prevFukidashiTail = tail;
            setTextMessage(type, text);
        }
    }

    /// <summary>
    /// Takes the shown balloon away and then continues. The continuation runs only if a balloon was
    /// shown; the type becomes 0 first, so IsFukidashiShown is already false inside it.
    /// </summary>
    public void FukidashiOutCheck(Action onFinished)
    {
        if (prevFukidashiType == 0)
        {
            return;
        }

        outFukidashi(() =>
        {
            prevFukidashiType = 0;
            onFinished();
        });
    }

    /// <summary>
    /// Marks the balloon as gone without animating it out, so the next row with a balloon type goes
    /// straight to its entrance. The last name stays in currentTrigger.
    /// </summary>
    public void Reset() => prevFukidashiType = 0;

    public void SetTriggerAndSetCallback(AnimatorId animId, string trigger, string marker, Action onFinish)
    {
        var animator = animId switch
        {
            AnimatorId.ActRoot => ThisAnime,
            AnimatorId.Fulfillscreen => Fulfillscreen,
            AnimatorId.FulfillscreenForBG => FulfillscreenForBG,
            AnimatorId.FulfillscreenForPic => FulfillscreenForPic,
            _ => FullPseudoMaskEffect,
        };
        // The animator's name is part of the key, so the same marker on two animators keeps two
        // hooks and two continuations, such as "end_Fulfillscreen" and "end_FulfillscreenForBG".
        var key = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}_{1}", marker, animId);
        cacheForCallbacks[key] = () => (ScenarioPlayer.CharaTarget.None, NyuutaijouType.In, null, onFinish);
        animator?.SetTrigger(trigger);
        Hook(animator, marker, () => cacheForCallbacks[key]().Item4(), key);
    }

    public void SetFulFillscreenColor(Color c)
    {
        if (FulFillscreenImg is { } fill)
        {
            fill.Color = c;
        }
    }

    public void ResetFulFillscreenColor() => SetFulFillscreenColor(DefaultFulFillscreenColor);

    public void SetBG(Sprite? sp) => PlaceImage(FulFillscreenForBGImg, sp, Vector2.Zero, move: false);

    public void SetPicture(Sprite? sp, int x, int y) => PlaceImage(FulFillscreenForPicImg, sp, new Vector2(x, y), move: true);

    /// <summary>
    /// A call during a running shake is ignored, so the positions saved at its start are not
    /// replaced by displaced ones.
    /// </summary>
    public void StartShake()
    {
        Log.Info("StartShake");
        if (!shaking)
        {
            shaking = true;
            StartRoutine(Shaking());
        }
    }

    /// <summary>
    /// Puts the parts back at once; the routine sees the cleared flag after its current wait and
    /// ends without moving them again.
    /// </summary>
    public void StopShake()
    {
        Log.Info("StopShake");
        for (var i = 0; i < Shakes.Length && i < orig_poses.Length; i++)
        {
            Shakes[i].AnchoredPosition = orig_poses[i];
        }

        shaking = false;
    }

    protected override void OnCreate()
    {
        StaticStateCallback.Initialize(this);
        cacheForCallbacks = [];
        // The fill's colour at creation becomes the one that ResetFulFillscreenColor returns to,
        // replacing any value set earlier. Without an image the property keeps its value.
        if (FulFillscreenImg is { } fill)
        {
            DefaultFulFillscreenColor = fill.Color;
        }
    }

    protected override void OnDestroy()
    {
        cacheForCallbacks.Clear();
        StaticStateCallback.Terminate(this);
    }

    private void setTextMessage(int type, string msg)
    {
        if (type == (int)FukidashiType.Jimaku)
        {
            SetJimaku(msg);
        }
        else
        {
            SetMessage(msg);
        }
    }

    private void setFukidashiType(int no, FukidashiTail ft)
    {
        currentTrigger = FukidashiName(no, ft);
        var name = currentTrigger + "_in";
        // This action uses nothing from the call but the object itself, so the hook from the first
        // call serves every later one.
        Hook(ThisAnime, name, () => TapToNextFlg = true);
        ThisAnime?.SetTrigger(name);
    }

    private void outFukidashi(Action onFinished)
    {
        // No balloon has been named yet, so there is no exit animation to wait for and the
        // continuation runs at once.
        if (currentTrigger.Length == 0)
        {
            onFinished();
            return;
        }

        var name = currentTrigger + "_out";
        Log.Info(name);
        onFukidashiOut = onFinished;
        Hook(ThisAnime, name, () =>
        {
            Log.Info("ふきだしoutアニメ終了");
            onFukidashiOut();
        });
        ThisAnime?.SetTrigger(name);
    }

    /// <summary>Registers a hook once per key; later calls only store a new continuation.</summary>
    private void Hook(Animator? animator, string marker, Action action, string? key = null)
    {
        key ??= marker;
        // Because the first action stays registered, it must not rely on captured arguments that
        // change between calls. A missing animator returns before the key is recorded, so a later
        // call can still register it.
        if (animator is null || registerdList.Contains(key))
        {
            return;
        }

        registerdList.Add(key);
        StaticStateCallback.RegisterHook(this, animator, marker, action);
    }

    private Chxxx? LoadChara(string id, RectTransform? parent)
    {
        var path = GetChPath(id);
        // The template is looked up first, so an unknown id leaves the side without a figure and
        // logs a warning.
        if (Assets.Load<Aliasing>(Aliasing.GetCommonPath(path)) is null)
        {
            Log.Warning("The story has no figure " + path + ".");
            return null;
        }

        return Aliasing.LoadCommonPrefab<Chxxx>(path, parent);
    }

    private static void SetFace(Chxxx? figure, string trigger)
    {
        // A trigger is set only if the figure's controller has a parameter of that name; otherwise
        // the figure keeps its present face.
        if (figure.IsAlive() && figure!.ThisAnime is { } anime && trigger.Length > 0 && anime.Controller?.FindParameter(trigger) is not null)
        {
            anime.SetTrigger(trigger);
        }
    }

    private static string SplitPart(string id, int index)
    {
        // An id such as "001_smile" gives "001" at index 0 and "smile" at index 1. Without a "_"
        // both are empty, so a plain "001" yields no character id here.
        var parts = id.Split('_');
        return parts.Length >= 2 ? parts[index] : "";
    }

    private static void PlaceImage(Image? image, Sprite? sp, Vector2 at, bool move)
    {
        if (image is null)
        {
            return;
        }

        image.Sprite = sp;
        // A null sprite clears the image but has no size to take, so the old size stays.
        if (sp is not null)
        {
            image.SetNativeSize();
        }

        var rect = image.RectTransform;
        rect.AnchorMin = new Vector2(0.5f, 0.5f);
        rect.AnchorMax = new Vector2(0.5f, 0.5f);
        // With both anchors in the middle, the position is an offset from the parent's centre. The
        // background passes false and keeps the position it has.
        if (move)
        {
            rect.AnchoredPosition = at;
        }
    }

    private System.Collections.IEnumerator Shaking()
    {
        shake_frame = 0;
        orig_poses = [.. Shakes.Select(part => part.AnchoredPosition)];
        const float halfPi = 1.5707964f;
        var random = PlatformServices.Current.Random;
        while (shaking)
        {
            var (rx, ry) = (shake_radius_x, shake_radius_y);
            float angle;
            if (rx > 2 * ry)
            {
                // For a mostly horizontal shake the sides alternate. With a pick of 0 or 1, frame
                // 0 adds 0 or -1 quarter turns, which is the right half, and frame 1 adds 2 or 1,
                // the left half.
                angle = (random.Range(0f, halfPi)) + (halfPi * ((2 * shake_frame) - random.Range(0, 2)));
            }
            else if (ry > 2 * rx)
            {
                // For a mostly vertical shake the same pick is added instead: frame 0 gives
                // quarters 0 or 1, where the sine is positive, and frame 1 gives 2 or 3, where it
                // is negative.
                angle = (random.Range(0f, halfPi)) + (halfPi * ((2 * shake_frame) + random.Range(0, 2)));
            }
            else
            {
                angle = (random.Range(0f, halfPi)) + (halfPi * shake_table[shake_frame % 4]);
            }

            for (var i = 0; i < Shakes.Length && i < orig_poses.Length; i++)
            {
                // Each offset starts from the saved position, not the current one, so the steps do
                // not add up to a drift. One angle serves all parts, which therefore move
                // together.
                Shakes[i].AnchoredPosition = orig_poses[i] + new Vector2(MathF.Cos(angle) * rx, MathF.Sin(angle) * ry);
            }

            yield return Wait.Seconds(shake_interval);

            shake_frame++;
        }
    }
}
