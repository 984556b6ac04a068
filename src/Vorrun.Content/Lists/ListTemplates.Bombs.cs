using System.Numerics;
using Vorrun.Content.Art.Kit;
using Vorrun.Content.Kit;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Game.Framework.Ui;
using Vorrun.Game.Ui.Lists;
using KitParts = Vorrun.Content.Kit.Kit;

namespace Vorrun.Content.Lists;

public static partial class ListTemplates
{
    /// <summary>The bomb list: the store-keeper's comment over a column of bombs, and the close button.</summary>
    private static SceneObject BombListWindow(KitParts kit)
    {
        const float height = 820;
        var frame = new ListFrame(kit, "ListBombshopRoot", height, ListWords.Bombs, KitTone.Pink);
        var comment = frame.AddComment("chara/borro_smile", frame.Top, 150);
        var scroll = frame.AddScroll(frame.Top - 160, (-height / 2) + 136);
        var close = frame.AddCloseButton();
        frame.Root.AddComponent(new ListBombshopRoot
        {
            CharaComment = comment,
            ThisAnime = frame.Animator,
            ListEntryPrefab = ListBanners.Bomb,
            Container = scroll.Content,
            ForKeyClose = frame.Hidden,
            CloseButtonAnime = close.Animator,
        });
        return frame.Root;
    }

    /// <summary>
    /// The blast preview: a low panel, clear of the field it previews, that names the bomb and how
    /// many there are, with cancel and blast. Each answers as its press begins.
    /// </summary>
    private static SceneObject BlastPreview(KitParts kit)
    {
        var size = new Vector2(580, 300);

        // The root spans the screen, so the field under the markers takes no taps; the panel stands at its foot.
        var root = KitParts.Rect("ListBombshopAreaRoot", null, new Vector2(640, 1136));
        root.AddComponent<QRNUIRaycastee>();
        var panel = KitParts.Rect("Panel", root.Transform, size);
        panel.Rect!.AnchorMin = new Vector2(0.5f, 0);
        panel.Rect.AnchorMax = new Vector2(0.5f, 0);
        panel.Rect.Pivot = new Vector2(0.5f, 0);
        panel.Rect.AnchoredPosition = new Vector2(0, 60);
        KitParts.Picture("Paper", panel.Transform, KitArt.Window, size).RectTransform.Fill();
        var word = kit.Word(ListWords.BlastHere);
        KitParts.Icon("TitleIcon", panel.Transform, KitIcon.Bomb, 52, new Vector2(-200, 104));
        KitParts.Label("Title", panel.Transform, word, 28, new Vector2(360, 38), new Vector2(20, 112));
        KitParts.Label("TitleSub", panel.Transform, ListWords.BlastHere.Latin, KitLook.SubSize, new Vector2(360, 22), new Vector2(20, 84), KitLook.Brown);
        var item = KitParts.Label("ItemText", panel.Transform, "", 28, new Vector2(330, 40), new Vector2(-60, 34), KitLook.Plum, TextAnchor.MiddleLeft);
        var amount = ListPieces.Amount(panel.Transform, 130, 34, 32, 90);
        amount.Object.Name = "ItemNum";
        var cancel = kit.Button(panel.Transform, Caption.Cancel, KitTone.Quiet, new Vector2(230, 96), new Vector2(-125, -72));
        var ok = kit.Button(panel.Transform, ListWords.Blast, KitTone.Danger, new Vector2(230, 96), new Vector2(125, -72));
        KitParts.Animate(panel, KitGraphs.Pop);
        root.AddComponent(new ListBombshopAreaRoot
        {
            ItemText = item,
            ItemNum = amount,
            AnimeOKButton = ok.Animator,
            AnimeCalcelButton = cancel.Animator,
        });
        return root;
    }
}
