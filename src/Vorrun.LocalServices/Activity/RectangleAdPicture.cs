using System.Numerics;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;

namespace Vorrun.LocalServices.Activity;

/// <summary>
/// The rectangle ad of a machine without an ad network: a postcard of our own, 300 x 250 points,
/// over the game at an offset from the screen's centre. It catches no touches.
/// </summary>
internal sealed class RectangleAdPicture : Behaviour
{
    public static readonly Vector2 SizeInPoints = new(300, 250);

    public static RectangleAdPicture Open(GameLoop loop, float x, float y)
    {
        var (root, canvas) = DeviceOverlay.Create(loop, "RectangleAd", 999);
        var size = SizeInPoints * LocalActivity.UnitsPerPoint;
        var card = DeviceOverlay.Picture("Card", canvas, "ui/panel_paper", size, new Vector2(x, y));
        var inside = card.Object.Transform;
        DeviceOverlay.Picture("Sky", inside, "title/sky", size - new Vector2(80, 150), new Vector2(0, 30)).PreserveAspect = false;
        DeviceOverlay.Picture("Ark", inside, "title/ark", new Vector2(220, 150), new Vector2(-90, 40));
        DeviceOverlay.Picture("Pluffin", inside, "pluffin_pic/plf_pic010104", new Vector2(150, 150), new Vector2(120, 20));
        DeviceOverlay.Label("Line", inside, "Dig out the ark with the Pluffins!", 24, new Vector2(0, -size.Y / 2 + 60), DeviceOverlay.Plum, size.X - 60);
        return root.AddComponent<RectangleAdPicture>();
    }

    public void Close() => SceneObject.Destroy(Object);
}
