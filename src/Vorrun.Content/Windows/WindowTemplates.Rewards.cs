/*
 * Builds the windows around items and rewards: using tools, recovering, opening a box, a reward
 * with an ad, and a mission's details. Each builder makes a frame, adds its bottom buttons, places
 * parts by offsets from the middle (y grows upwards), adds the window component with references to
 * those parts, and returns frame.Root. WinItemUse, WinRecover and WinBox also subscribe the
 * component's methods to the buttons, so there the component must exist first; the other two only
 * hand over references. Stepper and Tag build small repeated parts, and Pin re-anchors the parts
 * of the ad window, whose height can change.
 */
using System.Numerics;
using Vorrun.Content.Art.Kit;
using Vorrun.Content.Kit;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Game.Ui.Windows;
using Registry = Vorrun.Engine.Graphics.Art;

namespace Vorrun.Content.Windows;

public static partial class WindowTemplates
{
    /// <summary>The reward window's height without its flyer; the ad's height is added when it opens.</summary>
    private const float AdItemBase = 482;

    /// <summary>The flyer's height the reward window is drawn for: a rectangle ad of 250 points on a 360-point-wide screen.</summary>
    private const float AdItemFlyer = 250f * 640f / 360f;

    /// <summary>Where the flyer's middle sits below the window's, matching the ad's offset.</summary>
    private const float AdItemFlyerDrop = 16;

    /// <summary>
    /// Hands the builder methods over under their alias keys; none is called directly here.
    /// </summary>
    private static void RegisterRewards()
    {
        // Comes first because WinAdItem and WinMissionDetail draw pictures named by WindowPictures
        // (Flyer and ClearSeal).
        WindowPictures.Register();
        Kit.Kit.RegisterLocalized("Alias/WinItemUse", WinItemUse);
        Kit.Kit.RegisterLocalized("Alias/WinRecover", WinRecover);
        Kit.Kit.RegisterLocalized("Alias/WinBox", WinBox);
        Kit.Kit.RegisterLocalized("Alias/WinAdItem", WinAdItem);
        Kit.Kit.RegisterLocalized("Alias/WinMissionDetail", WinMissionDetail);
    }

    /// <summary>
    /// How many tools to use on a busy worker: the tool, how many are held, the amount with one
    /// less, one more and as many as useful, the minutes they save, the question, cancel and OK.
    /// </summary>
    private static SceneObject WinItemUse(Kit.Kit kit)
    {
        const float height = 760;
        var frame = Frame(kit, "WinItemUse", 600, height, WindowCaptions.UseItem, KitTone.Go);
        var cancel = frame.AddClosingButton(Caption.Cancel, KitTone.Quiet);
        var ok = frame.AddClosingButton(Caption.Ok, KitTone.Go);
        // The y of the body's upper edge, measured from its middle. The rows below are set as
        // distances down from it, so they keep their place under the title when the height
        // changes, and the question at the bottom takes up the difference.
        var top = BodyHeight(height) / 2;
        var icon = IconWell(frame.Body, 130, new Vector2(-185, top - 70));
        var item = Body("ItemText", frame.Body, 26, new Vector2(350, 136), new Vector2(75, top - 70), TextAnchor.MiddleLeft);

        var heldRow = top - 172;
        // With MiddleRight the tag ends at x = -10, which is also where the box of the held number
        // begins (65 less half of 150), so word and number read as one line.
        Tag(kit, frame.Body, WindowCaptions.Held, new Vector2(-10, heldRow), TextAnchor.MiddleRight);
        var held = Kit.Kit.Label("PosNumText", frame.Body, "", 34, new Vector2(150, 48), new Vector2(65, heldRow), KitLook.Teal, TextAnchor.MiddleLeft);

        // From left to right the row spans -250 to -162 (less), -159 to -9 (plate), -6 to 82
        // (more) and 103 to 253 (most). The first three stand only 3 apart, so widening one means
        // moving its neighbours.
        var amountRow = top - 262;
        var less = Stepper(kit, frame, "LessButton", WindowIcons.Less, new Vector2(-206, amountRow));
        var plate = Kit.Kit.Picture("UseNum", frame.Body, KitArt.Banner, new Vector2(150, 88), new Vector2(-84, amountRow));
        var use = Kit.Kit.Label("UseNumText", plate.Transform, "", 40, new Vector2(120, 60), new Vector2(0, 2), KitLook.Plum);
        var more = Stepper(kit, frame, "MoreButton", WindowIcons.More, new Vector2(38, amountRow));
        var most = kit.Button(frame.Body, WindowCaptions.Most, KitTone.Yellow, new Vector2(150, 88), new Vector2(178, amountRow));
        most.Root.Name = "MaxButton";
        // This button comes from kit.Button and not from one of the frame's Add methods, so the
        // window's animator is assigned here, as Stepper does for its own.
        most.Button.Window = frame.Animator;
        Kit.Kit.Picture("Arrows", most.Button.Content!.Transform, WindowIcons.Most, new Vector2(44, 44), new Vector2(-44, 5));
        // Makes room for the arrows, which end at x = -22: a caption centred on the face and moved
        // by 24 at a width of 90 spans -21 to 69. The sub-caption may be null and is then skipped.
        foreach (var part in new[] { most.Label, most.Sub })
        {
            if (part is not null)
            {
                part.RectTransform.AnchoredPosition += new Vector2(24, 0);
                part.RectTransform.SizeDelta = new Vector2(90, part.RectTransform.SizeDelta.Y);
            }
        }

        var timeRow = top - 362;
        // The clock, the number and the unit are children of this banner, so their offsets count
        // from its middle. The number is aligned right and ends at x = -50, the unit is aligned
        // left and starts at -41, which keeps them together however many digits there are.
        var saved = Kit.Kit.Picture("TimeSaved", frame.Body, KitArt.Banner, new Vector2(460, 76), new Vector2(0, timeRow));
        Kit.Kit.Icon("TimeIcon", saved.Transform, KitIcon.Time, 50, new Vector2(-180, 2));
        var time = Kit.Kit.Label("TimeNumText", saved.Transform, "", 36, new Vector2(90, 52), new Vector2(-95, 2), KitLook.Teal, TextAnchor.MiddleRight);
        var unit = Body("Minutes", saved.Transform, 24, new Vector2(250, 56), new Vector2(84, 2), TextAnchor.MiddleLeft);
        unit.Content = kit.Word(WindowCaptions.Minutes);

        // Fills what is left below the time row. The height comes to 2 * top - 402 and the centre
        // to -201, so the upper edge lies at top - 402, 40 below the middle of the time row, and
        // the lower edge at -top, the bottom of the body. The 362 repeats the offset in timeRow;
        // change both together.
        var verify = Body("VerifyText", frame.Body, 28, new Vector2(500, top - 362 - 40 + top), new Vector2(0, (timeRow - 40 - top) / 2));
        // A cast with "as" gives null where a button's target graphic is not an Image, so entries
        // may be null. The order is the same as that of the buttons in AnimatorsForBackkey, which
        // has the frame's animator as an extra last entry.
        Image?[] raycasts = [ok.Button.TargetGraphic as Image, cancel.Button.TargetGraphic as Image, less.Button.TargetGraphic as Image, more.Button.TargetGraphic as Image, most.Button.TargetGraphic as Image];
        var window = frame.Root.Add(new WinItemUse
        {
            IconImage = icon,
            ItemText = item,
            VerifyText = verify,
            PosNumText = held,
            UseNumText = use,
            TimeNumText = time,
            ThisAnime = frame.Animator,
            ForKeyClose = cancel.Button,
            BtnLeft = less.Button,
            BtnRight = more.Button,
            BtnSkip = most.Button,
            OKButton = ok.Button,
            AnimatorsForBackkey = [ok.Animator, cancel.Animator, less.Animator, more.Animator, most.Animator, frame.Animator],
            ForButtonRaycasts = raycasts,
        });
        // Only the three amount buttons get the dimming component; OK and cancel do not.
        foreach (var button in new[] { less, more, most })
        {
            button.Root.Add(new DimWhenDisabled { Button = button.Button });
        }

        // The handlers are methods of the component instance, so they can be attached only after
        // Add has returned it.
        ok.Button.Clicked += window.OnOKClicked;
        cancel.Button.Clicked += window.OnCancelClicked;
        less.Button.Clicked += window.OnLeftButtonClicked;
        more.Button.Clicked += window.OnRightButtonClicked;
        most.Button.Clicked += window.OnSkipButtonClicked;
        return frame.Root;
    }

    /// <summary>The older recovery offer: message, the medicine's icon beside the amount held, the prompt, cancel and use.</summary>
    private static SceneObject WinRecover(Kit.Kit kit)
    {
        const float height = 620;
        var frame = Frame(kit, "WinRecover", 580, height, WindowCaptions.Recover, KitTone.Pink);
        var cancel = frame.AddClosingButton(Caption.Cancel, KitTone.Quiet);
        var ok = frame.AddClosingButton(WindowCaptions.Use, KitTone.Go);
        var room = BodyHeight(height);
        var top = room / 2;
        var message = Body("TextMessage", frame.Body, 26, new Vector2(500, 150), new Vector2(0, top - 75));
        // Covers top - 157 to top - 253, between the message, which ends at top - 150, and the
        // prompt, which starts at top - 270.
        var held = Kit.Kit.Picture("Held", frame.Body, KitArt.Banner, new Vector2(280, 96), new Vector2(0, top - 205));
        var icon = Kit.Kit.Picture("ItemIcon", held.Transform, "item/item6001", new Vector2(72, 72), new Vector2(-80, 2));
        // Keeps the picture's proportions inside the 72 by 72 square.
        icon.PreserveAspect = true;
        var amount = Kit.Kit.Label("TextAmount", held.Transform, "", 36, new Vector2(150, 56), new Vector2(40, 2), KitLook.Teal);
        // Takes the rest of the body: with a height of room - 270 and a centre at -135, it runs
        // from 270 below the top to the bottom edge.
        var prompt = Body("TextPrompt", frame.Body, 24, new Vector2(500, room - 270), new Vector2(0, -135));
        var window = frame.Root.Add(new WinRecover
        {
            ItemIcon = icon,
            TextMessage = message,
            TextPrompt = prompt,
            TextAmount = amount,
            ThisAnime = frame.Animator,
            CancelButtonForClose = cancel.Button,
            OKButtonAnime = ok.Animator,
            OkButton = ok.Button,
        });
        ok.Button.Clicked += window.OKClicked;
        cancel.Button.Clicked += window.CancelClicked;
        return frame.Root;
    }

    /// <summary>The mystery box: a line above the box, the box in its well, a line below, cancel and open.</summary>
    private static SceneObject WinBox(Kit.Kit kit)
    {
        const float height = 660;
        var frame = Frame(kit, "WinBox", 580, height, WindowCaptions.MysteryBox, KitTone.Sky);
        var cancel = frame.AddClosingButton(Caption.Cancel, KitTone.Quiet);
        var open = frame.AddClosingButton(WindowCaptions.Open, KitTone.Yellow);
        var room = BodyHeight(height);
        var top = room / 2;
        var upper = Body("UpperMessage", frame.Body, 28, new Vector2(500, 100), new Vector2(0, top - 50));
        var box = IconWell(frame.Body, 180, new Vector2(0, top - 200));
        // The sprite is requested at the icon's own size, read back after IconWell has set it, so
        // a different well size needs no second number here.
        box.Sprite = Registry.Sprite("item/item9005", box.RectTransform.SizeDelta);
        // The same reckoning as for a text that fills the rest: the height of room - 310 centred
        // on -155 runs from 310 below the top down to the body's bottom.
        var lower = Body("LowerMessage", frame.Body, 26, new Vector2(500, room - 310), new Vector2(0, -155));
        var window = frame.Root.Add(new WinBox
        {
            ThisAnime = frame.Animator,
            UpperMessage = upper,
            LowerMessage = lower,
            ForKeyClose = cancel.Button,
            OpenButtonAnime = open.Animator,
            CancelButtonAnime = cancel.Animator,
        });
        open.Button.Clicked += window.OnOKButtonClicked;
        cancel.Button.Clicked += window.OnCancelButtonClicked;
        return frame.Root;
    }

    /// <summary>
    /// A reward with an ad: the item's icon, name and amount at the top, the store-keeper's flyer in
    /// the middle (the ad covers it), the comment and close at the bottom. The top and bottom keep
    /// to their edges and the flyer stretches, so the window may grow by the ad's height.
    /// </summary>
    private static SceneObject WinAdItem(Kit.Kit kit)
    {
        // 482 + 444.4 gives about 926.4. The parts are laid out for this height first and only
        // then tied to the edges by Pin.
        const float height = AdItemBase + AdItemFlyer;
        var frame = Frame(kit, "WinAdItem", 600, height, WindowCaptions.GotItem, KitTone.Yellow);
        var close = frame.AddClosingButton(Caption.Close, KitTone.Quiet);
        var panel = frame.Panel.Transform;
        // The space above the flyer. The flyer's height cancels out: 482 / 2 + 16 = 257, whatever
        // AdItemFlyer is.
        var fromTop = (height / 2) + AdItemFlyerDrop - (AdItemFlyer / 2);
        // The space below the flyer, 482 - 257 = 225. Together the two always make AdItemBase.
        var fromBottom = height - fromTop - AdItemFlyer;

        // These parts hang on the panel and not on frame.Body, so their offsets are reckoned from
        // the middle of the whole window, using height / 2 instead of BodyHeight.
        var icon = IconWell(panel, 124, new Vector2(-180, (height / 2) - 160));
        var name = Body("ItemName", panel, 30, new Vector2(330, 60), new Vector2(80, (height / 2) - 130), TextAnchor.MiddleLeft);
        var amountRow = (height / 2) - 194;
        Kit.Kit.Label("Times", panel, "×", 34, new Vector2(40, 50), new Vector2(-68, amountRow), KitLook.Teal);
        var amount = Kit.Kit.Label("ItemAmount", panel, "", 36, new Vector2(280, 50), new Vector2(98, amountRow), KitLook.Teal, TextAnchor.MiddleLeft);

        var flyer = Kit.Kit.Picture("FlyerImage", panel, WindowPictures.Flyer, new Vector2(540, AdItemFlyer));
        // The flyer has to fill its area at any window height, so its proportions may change.
        flyer.PreserveAspect = false;
        flyer.RaycastTarget = false;
        var area = flyer.RectTransform;
        // With the anchors on the parent's corners, SizeDelta is the difference from the parent's
        // size and no longer a size of its own. The panel's 600 less 60 gives 540, and 926.4 less
        // 482 gives 444.4; a window 100 taller gets a flyer 100 taller, with the margins
        // unchanged.
        area.AnchorMin = Vector2.Zero;
        area.AnchorMax = Vector2.One;
        area.SizeDelta = new Vector2(-60, -(fromTop + fromBottom));
        // Shifts the middle by (225 - 257) / 2 = -16, which makes the upper margin 257 and the
        // lower one 225. It is the downward shift named by AdItemFlyerDrop.
        area.AnchoredPosition = new Vector2(0, (fromBottom - fromTop) / 2);
        Kit.Kit.Picture("Shopkeeper", flyer.Transform, "chara/borro_smile", new Vector2(220, 270), new Vector2(-120, -60)).RaycastTarget = false;
        Kit.Kit.Picture("Can", flyer.Transform, "item/item2001", new Vector2(150, 150), new Vector2(130, -70)).RaycastTarget = false;
        Kit.Kit.WhiteText("Sale", flyer.Transform, "SALE!", 40, new Vector2(300, 50), new Vector2(0, (AdItemFlyer / 2) - 38));

        // The text is 225 - 156 = 69 high. Its upper edge lies 8 below the flyer and its lower
        // edge 148 above the window's bottom, which leaves that strip for the close button.
        var comment = Body("CharaComment", panel, 24, new Vector2(520, fromBottom - 156), new Vector2(0, (-height / 2) + fromBottom - 8 - ((fromBottom - 156) / 2)));
        // IconWell returns the inner picture, so its parent, the well, is pinned; pinning the
        // picture itself would shift it within the well. A missing "Ribbon" yields null, which Pin
        // skips, whereas "Times" must be there.
        foreach (var rect in new[] { icon.Transform.Parent!.Object.Rect!, name.RectTransform, amount.RectTransform, panel.Find("Times")!.Object.Rect!, panel.Find("Ribbon")?.Object.Rect })
        {
            Pin(rect, height, toTop: true);
        }

        // The comment and the close button keep their distance from the lower edge, so they move
        // down with it when the window grows.
        Pin(comment.RectTransform, height, toTop: false);
        Pin(close.Root.Rect, height, toTop: false);
        frame.Root.Add(new WinAdItem
        {
            ThisAnime = frame.Animator,
            CharaComment = comment,
            ItemIcon = icon,
            ItemName = name,
            ItemAmount = amount,
            FlyerImage = flyer,
            ForKeyClose = close.Button,
            CancelButtonAnime = close.Animator,
        });
        return frame.Root;
    }

    /// <summary>
    /// One mission: its title and text, the gauge with current / target, the reward's icon and text,
    /// and OK; the effect animator over the gauge stamps the "clear" seal.
    /// </summary>
    private static SceneObject WinMissionDetail(Kit.Kit kit)
    {
        const float height = 780;
        var frame = Frame(kit, "WinMissionDetail", 600, height, WindowCaptions.Mission, KitTone.Go);
        var ok = frame.AddClosingButton(Caption.Ok, KitTone.Go);
        var top = BodyHeight(height) / 2;
        var title = Body("MissionTitle", frame.Body, 32, new Vector2(520, 56), new Vector2(0, top - 34));
        title.Color = KitLook.Teal;
        var text = Body("MissionText", frame.Body, 26, new Vector2(520, 130), new Vector2(0, top - 136));

        var gaugeRow = top - 250;
        // The frame spans x from -250 to 50, and the fill, 286 by 34 in 300 by 48, leaves a rim of
        // 7 all round.
        var gauge = Kit.Kit.Picture("Gauge", frame.Body, KitArt.GaugeFrame, new Vector2(300, 48), new Vector2(-100, gaugeRow));
        var fill = Kit.Kit.Picture("Fill", gauge.Transform, KitArt.GaugeFill(KitTone.Yellow), new Vector2(286, 34));
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.RaycastTarget = false;
        // Aligned right and ending at x = 163, where the slash's box begins; the target is aligned
        // left from 194. Both numbers therefore stay close to the slash at any length.
        var current = Kit.Kit.Label("CurrentGaugeValue", frame.Body, "", 34, new Vector2(90, 50), new Vector2(118, gaugeRow), KitLook.Teal, TextAnchor.MiddleRight);
        Kit.Kit.Label("Slash", frame.Body, "/", 30, new Vector2(30, 50), new Vector2(178, gaugeRow), KitLook.Brown);
        var max = Kit.Kit.Label("MaxGaugeValue", frame.Body, "", 30, new Vector2(80, 50), new Vector2(234, gaugeRow), KitLook.Brown, TextAnchor.MiddleLeft);

        var rewardTop = gaugeRow - 50;
        // Spans from just under the gauge to the bottom of the body. With rewardTop = top - 300
        // the height is 2 * top - 306 and the centre -150, which leaves 3 free at either end.
        var reward = Kit.Kit.Picture("Reward", frame.Body, KitArt.Banner, new Vector2(520, top + rewardTop - 6), new Vector2(0, (rewardTop - top) / 2));
        var rewardRoom = reward.RectTransform.SizeDelta.Y;
        Tag(kit, reward.Transform, WindowCaptions.Reward, new Vector2(-236, (rewardRoom / 2) - 36), TextAnchor.MiddleLeft);
        var rewardIcon = IconWell(reward.Transform, 120, new Vector2(-178, -24));
        // Starts 68 below the banner's upper edge, just under the tag, and ends 16 above its lower
        // edge.
        var rewardText = Body("RewardText", reward.Transform, 24, new Vector2(340, rewardRoom - 84), new Vector2(76, -26), TextAnchor.MiddleLeft);

        // The seal comes down on the gauge's full end; the numbers beside it stay readable.
        var effect = Kit.Kit.Rect("GaugeEffect", frame.Body, new Vector2(160, 160), new Vector2(-10, gaugeRow + 4));
        // Named by WindowGraphs.SealPath and placed directly under the object that gets the
        // MissionSeal animator; keep the name and the parent when changing the layout.
        var seal = Kit.Kit.Picture(WindowGraphs.SealPath, effect.Transform, WindowPictures.ClearSeal, new Vector2(160, 160));
        seal.RaycastTarget = false;
        var word = Kit.Kit.Label("Clear", seal.Transform, "CLEAR", 28, new Vector2(140, 32), new Vector2(0, -6), KitLook.Rose);
        word.RaycastTarget = false;
        // Only the seal starts switched off. Its parent, which carries the animator, stays active.
        seal.Object.SetActive(false);
        var effectAnime = Kit.Kit.Animate(effect, WindowGraphs.MissionSeal);

        frame.Root.Add(new WinMissionDetail
        {
            ThisAnime = frame.Animator,
            EffectAnime = effectAnime,
            MissionTitle = title,
            MissionText = text,
            CurrentGaugeImage = fill,
            MaxGaugeValue = max,
            CurrentGaugeValue = current,
            RewardItemIcon = rewardIcon,
            RewardText = rewardText,
            ForKeyClose = ok.Button,
            OkButtonAnime = ok.Animator,
        });
        return frame.Root;
    }

    /// <summary>A small square button of the amount row with an arrow picture on its face.</summary>
    private static Kit.Kit.ButtonParts Stepper(Kit.Kit kit, KitWindow frame, string name, string arrow, Vector2 at)
    {
        // The caption is empty because the arrow stands in for the word. The arrow is put under
        // the button's Content, and the caller adds the dimming and the click handler.
        var parts = kit.Button(frame.Body, Caption.Plain(""), KitTone.Yellow, new Vector2(88, 88), at);
        parts.Root.Name = name;
        parts.Button.Window = frame.Animator;
        Kit.Kit.Picture("Arrow", parts.Button.Content!.Transform, arrow, new Vector2(56, 56), new Vector2(0, 5)).RaycastTarget = false;
        return parts;
    }

    /// <summary>A small label with its icon, word and Latin sub-caption, lined up to one side of a point.</summary>
    private static void Tag(Kit.Kit kit, Transform parent, Caption caption, Vector2 at, TextAnchor side)
    {
        const float width = 220;
        // Turns the point into the tag's middle, 110 to its left for MiddleRight and 110 to its
        // right for any other value. For the reward tag, -236 becomes -126, the icon sits at -216
        // and the word runs from -188 to -16. The side does not change the text's alignment, which
        // is left in both cases, and without an icon the space for it stays empty.
        var centre = at + new Vector2(side == TextAnchor.MiddleRight ? -width / 2 : width / 2, 0);
        var word = Kit.Kit.Label("Tag", parent, kit.Word(caption), 24, new Vector2(width - 48, 32), centre + new Vector2(24, 9), KitLook.Brown, TextAnchor.MiddleLeft);
        word.MinFontSize = Least;
        Kit.Kit.Label("TagSub", parent, caption.Latin, KitLook.SubSize, new Vector2(width - 48, 20), centre + new Vector2(24, -16), KitLook.Brown, TextAnchor.MiddleLeft);
        if (caption.Icon is { } key)
        {
            Kit.Kit.Icon("TagIcon", parent, key, 40, centre + new Vector2((-width / 2) + 20, 0)).RaycastTarget = false;
        }
    }

    /// <summary>Keeps a part, laid out from the window's middle, at its distance from the top or the bottom edge.</summary>
    private static void Pin(RectTransform? rect, float height, bool toTop)
    {
        if (rect is null)
        {
            return;
        }

        var y = rect.AnchoredPosition.Y;
        // Moving the anchor to an edge changes what the position is measured from, so half the
        // height is taken off or added to leave the part where it was. With a height of 926.4 the
        // icon's well goes from 303.2 above the middle to -160 from the top. This expects a part
        // still anchored at the middle and the height it was laid out for; a second call would
        // shift it again.
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, toTop ? 1 : 0);
        rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, toTop ? y - (height / 2) : y + (height / 2));
    }
}
