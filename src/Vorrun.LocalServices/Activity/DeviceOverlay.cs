using System.Numerics;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;

namespace Vorrun.LocalServices.Activity;

/// <summary>
/// A screen of the device's own over the whole game: its own camera, drawn after every camera of
/// the game, and a 640 x 1136 canvas on a layer that no game camera draws. It survives scene loads.
/// </summary>
internal static class DeviceOverlay
{
    /// <summary>The layer of the device's screens.</summary>
    public const int Layer = 30;

    public static readonly Color Plum = Color.FromHex("#3b2a3a");

    // Nine-slice borders of the kit's pieces used here: left, bottom, right, top.
    private static readonly Dictionary<string, Vector4> Borders = new(StringComparer.Ordinal)
    {
        ["ui/panel_paper"] = new(48, 60, 48, 48),
        ["ui/ribbon_pink"] = new(76, 40, 76, 36),
        ["ui/ribbon_sky"] = new(76, 40, 76, 36),
        ["ui/gauge_frame"] = new(22, 20, 22, 20),
        ["ui/gauge_fill_yellow"] = new(14, 13, 14, 13),
    };

    /// <summary>The overlay's root object and its canvas; a higher depth draws and catches above a lower one.</summary>
    public static (SceneObject Root, Transform Canvas) Create(GameLoop loop, string name, float depth)
    {
        SceneObject root = null!;
        Transform canvasTransform = null!;
        loop.Build(() =>
        {
            root = new SceneObject(name) { Layer = Layer };
            root.KeepAcrossLoads();
            var camera = root.AddComponent<Camera>();
            camera.Depth = depth;
            camera.CullingMask = 1 << Layer;
            var canvasObject = new SceneObject("Canvas", root.Transform, rect: true) { Layer = Layer };
            canvasObject.Rect!.SizeDelta = new Vector2(Engine.Graphics.Camera.SurfaceWidth, Engine.Graphics.Camera.SurfaceHeight);
            var canvas = canvasObject.AddComponent<Canvas>();
            canvas.WorldCamera = camera;
            canvas.SortingOrder = 30000 + (int)depth;
            canvasTransform = canvasObject.Transform;
        });
        return (root, canvasTransform);
    }

    public static SceneObject Piece(string name, Transform parent, Vector2 size, Vector2 at)
    {
        var obj = new SceneObject(name, parent, rect: true) { Layer = Layer };
        obj.Rect!.SizeDelta = size;
        obj.Rect.AnchoredPosition = at;
        return obj;
    }

    /// <summary>A picture of the art registry; sliced when the piece stretches. Catches no touches unless told.</summary>
    public static Image Picture(string name, Transform parent, string art, Vector2 size, Vector2 at, bool catches = false)
    {
        var image = Piece(name, parent, size, at).AddComponent<Image>();
        var border = Borders.GetValueOrDefault(art);
        image.Sprite = Art.Sprite(art, border: border);
        image.Type = border == default ? ImageType.Simple : ImageType.Sliced;
        image.PreserveAspect = border == default;
        image.RaycastTarget = catches;
        return image;
    }

    /// <summary>A flat tint over an area, made of the registry's white.</summary>
    public static Image Tint(string name, Transform parent, Vector2 size, Vector2 at, Color color, bool catches)
    {
        var image = Piece(name, parent, size, at).AddComponent<Image>();
        image.Sprite = Art.White;
        image.Color = color;
        image.RaycastTarget = catches;
        return image;
    }

    public static Text Label(string name, Transform parent, string content, float size, Vector2 at, Color color, float width = 480)
    {
        var text = Piece(name, parent, new Vector2(width, size * 1.6f), at).AddComponent<Text>();
        text.Content = content;
        text.FontSize = size;
        text.Bold = true;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Color = color;
        text.OutlineColor = Plum;
        text.RaycastTarget = false;
        return text;
    }
}
