/*
 * Builds the result window, whose single foot button has two uses, skip and close. The sprite on
 * the button tells them apart: SpriteImagesHolder holds the icon, and WordsBySprite pairs each
 * sign with its words. ListResult2Root gets both signs, the scroll parts and an easing curve, and
 * its OnCancelSkipTapped answers the button.
 */
using System.Numerics;
using Vorrun.Content.Art.Kit;
using Vorrun.Content.Kit;
using Vorrun.Engine.Scenes;
using Vorrun.Game.Framework.Ui;
using Vorrun.Game.Ui.Lists;
using Vorrun.Game.Ui.Small;
using KitParts = Vorrun.Content.Kit.Kit;
using Registry = Vorrun.Engine.Graphics.Art;

namespace Vorrun.Content.Lists;

public static partial class ListTemplates
{
    /// <summary>
    /// What a dig or a blast found: Vuro's comment, the finds as closed cards that open one by one,
    /// and the button that first skips the opening and then closes the list.
    /// </summary>
    private static SceneObject ResultListWindow(KitParts kit)
    {
        const float height = MostHeight;
        var frame = new ListFrame(kit, "ListResultRoot", height, ListWords.Result, KitTone.Go);
        var comment = frame.AddComment("chara/vuro_smile", frame.Top, 140);
        var scroll = frame.AddScroll(frame.Top - 150, (-height / 2) + 136);
        var empty = frame.AddEmpty(scroll.Viewport.Transform, new Vector2(0, 20), kit.Word(ListWords.Nothing));
        empty.Enabled = false;
        // With closes: false the frame is told not to wire closing itself, because a tap may only
        // mean skip; the handler is added at the end.
        var button = frame.AddCloseButton(Caption.Close, KitTone.Yellow, closes: false);
        var icon = button.Icon!;
        // Read while the button still shows its first sign. The same two sprite objects go to the
        // words table and to the list, so both speak of the same signs.
        var closeSign = icon.Sprite;
        var skipSign = Registry.Sprite(ListArt.SkipSign, icon.RectTransform.SizeDelta);
        var holder = button.Root.AddComponent(new SpriteImagesHolder { images = [icon], stocks = [closeSign] });
        button.Root.AddComponent(new WordsBySprite
        {
            Picture = icon,
            Label = button.Label,
            Sub = button.Sub,
            Words = [(skipSign, kit.Word(ListWords.Skip), ListWords.Skip.Latin), (closeSign, kit.Word(Caption.Close), Caption.Close.Latin)],
        });
        // The clamp matters: past 1 the formula turns back, and Smooth(1.5) would be 2.25 * 0 = 0,
        // the starting point.
        var curve = frame.Root.AddComponent(new QRNSimpleCurveValue { TheValue = static t => Smooth(Math.Clamp(t, 0, 1)) });
        var list = frame.Root.AddComponent(new ListResult2Root
        {
            CharaComment = comment,
            ThisAnime = frame.Animator,
            ListEntryPrefab = ListBanners.Result,
            Container = scroll.Content,
            ContainerLayout = scroll.Layout,
            ViewportForContainer = scroll.Viewport,
            TheScroll = scroll.Scroll,
            EmptyImage = empty,
            ForKeyClose = button.Button,
            CloseButtonAnime = button.Animator,
            ForViewMovement = curve,
            CloseButtonHolder = holder,
            forSkipButtons = [skipSign],
            forCloseButtons = [closeSign],
        });
        button.Button.Clicked += list.OnCancelSkipTapped;
        return frame.Root;
    }

    /// <summary>Eases in and out, from 0 at 0 to 1 at 1.</summary>
    private static float Smooth(float t) => t * t * (3 - (2 * t));
}
