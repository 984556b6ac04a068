using System.Numerics;
using Vorrun.Content.Kit;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using KitParts = Vorrun.Content.Kit.Kit;
using Registry = Vorrun.Engine.Graphics.Art;

namespace Vorrun.Content.Lists;

/// <summary>Small pieces several lists share: the empty picture with its words, a section's title plate, an amount with its sign.</summary>
internal static class ListPieces
{
    /// <summary>The empty crate; its words show and hide with it.</summary>
    public static Image Empty(Transform parent, Vector2 at, string words, float side = 150)
    {
        var picture = KitParts.Picture("EmptyImage", parent, ListArt.Empty, new Vector2(side, side), at);
        KitParts.Label("Words", picture.Transform, words, 26, new Vector2(420, 40), new Vector2(0, (-side / 2) - 24), KitLook.Brown);
        picture.Object.AddComponent(new ShowWithGraphic { Picture = picture });
        return picture;
    }

    /// <summary>A wooden plate with a title in white; its words show and hide with it.</summary>
    public static Image Plate(string name, Transform parent, string words, Vector2 size, Vector2 at)
    {
        var plate = KitParts.Picture(name, parent, ListArt.Plate, size, at);
        plate.Sprite = Registry.Sprite(ListArt.Plate, border: ListArt.PlateBorder);
        plate.Type = ImageType.Sliced;
        plate.PreserveAspect = false;
        KitParts.WhiteText("Words", plate.Transform, words, 24, size - new Vector2(28, 10), outline: 3);
        plate.Object.AddComponent(new ShowWithGraphic { Picture = plate });
        return plate;
    }

    /// <summary>"×" and an amount after it, in teal, left-aligned from <paramref name="x"/>.</summary>
    public static Text Amount(Transform parent, float x, float y, float size = 34, float room = 110)
    {
        KitParts.Label("Times", parent, "×", size * 0.8f, new Vector2(30, size + 6), new Vector2(x + 15, y - 1), KitLook.Teal);
        return KitParts.Label("Amount", parent, "", size, new Vector2(room, size + 8), new Vector2(x + 30 + (room / 2), y), KitLook.Teal, TextAnchor.MiddleLeft);
    }

    /// <summary>A sliced picture of the lists' art.</summary>
    public static Image Sliced(string name, Transform parent, string art, Vector4 border, Vector2 size, Vector2 at = default)
    {
        var image = KitParts.Rect(name, parent, size, at).AddComponent<Image>();
        image.Sprite = Registry.Sprite(art, border: border);
        image.Type = ImageType.Sliced;
        image.RaycastTarget = false;
        return image;
    }
}
