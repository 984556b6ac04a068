using System.Numerics;
using Vorrun.Engine.Animation;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Tiles;
using Vorrun.Engine.Ui;
using Vorrun.Engine.Ui.Widgets;
using Vorrun.Game.Framework.Async;
using Vorrun.Game.Framework.Ui;
using Camera = Vorrun.Engine.Graphics.Camera;

namespace Vorrun.Game.Story;

/// <summary>
/// The tutorial's on-screen overlay: at most one, kept across scene loads until removed. It dims the
/// screen and blocks every touch but those in its hole, the clip area, which it puts over one target
/// (a button, a touch target, a rectangle or a cell of the field) with a tap guide pointing at it.
/// Without a target it has no hole. The hole follows its target every frame, so a HUD that slides in
/// or a window that is resized keeps it on the target.
/// </summary>
public sealed class Tutorial : Behaviour
{
    public static readonly int left = Animator.StringToHash("left");
    public static readonly int right = Animator.StringToHash("right");

    /// <summary>The share of a cell's size on screen that its highlight covers.</summary>
    public const float CellShare = 0.875f;

    /// <summary>
    /// How far the glove hangs below the point it presses, in screen units. A guide closer than
    /// this to the screen's bottom edge is turned over, so the glove points down at it from above.
    /// </summary>
    public const float GloveReach = 110f;

    private readonly List<Animator> guides = [];
    private Func<bool>? follow;

    public static Tutorial? This { get; private set; }

    /// <summary>The overlay's canvas; tap guides are made under it.</summary>
    public Canvas? TutorialCanvas { get; set; }

    /// <summary>One tap guide: an element whose animator has the triggers "left" and "right".</summary>
    public Template? TapGuide { get; set; }

    /// <summary>The hole; its parent rectangle is the space cells are placed in.</summary>
    public RectTransform? ClipArea { get; set; }

    /// <summary>The camera that draws the overlay's canvas.</summary>
    public Camera? TutorialCamera { get; set; }

    /// <summary>The tap guides shown now.</summary>
    public IReadOnlyList<Animator> Guides => guides;

    /// <summary>Makes the overlay from the template unless one lives.</summary>
    public static void Create(Template template)
    {
        if (This.IsAlive())
        {
            return;
        }

        SceneObject.Instantiate(template);
    }

    public static void Cleanup()
    {
        if (This is { } overlay)
        {
            This = null;
            if (overlay.IsAlive())
            {
                SceneObject.Destroy(overlay.Object);
            }
        }
    }

    /// <summary>Puts the hole on a target, without a tap guide.</summary>
    public void Focus(RectTransform target)
    {
        FollowRect(target);
        PlaceOnRect(target);
    }

    public void SetGuide(QRNUIRaycastee ui) => SetGuide(ui, Vector3.Zero);

    /// <summary>A guide on a touch target; the tap on it is the target's own business.</summary>
    public void SetGuide(QRNUIRaycastee ui, Vector3 cursorOffset)
    {
        if (ui.Object.Rect is { } rect)
        {
            GuideOnRect(rect, cursorOffset);
        }
    }

    /// <summary>A guide on any rectangle of the interface, such as a list banner.</summary>
    public void SetGuide(RectTransform target, Vector3 cursorOffset) => GuideOnRect(target, cursorOffset);

    public void SetGuide(Button ui, Action onExitAction) => SetGuide(ui, Vector3.Zero, onExitAction);

    /// <summary>A guide on a button that ends with the button's next click: the overlay goes, then the action runs.</summary>
    public void SetGuide(Button ui, Vector3 cursorOffset, Action? onExitAction)
    {
        if (ui.Object.Rect is { } rect)
        {
            GuideOnRect(rect, cursorOffset);
        }

        void OnClicked()
        {
            Cleanup();
            ui.OnClick.RemoveListener(OnClicked);
            onExitAction?.Invoke();
        }

        ui.OnClick.AddListener(OnClicked);
    }

    public QRNAwaiter SetButtonGuideAwaiter(Button ui) => SetButtonGuideAwaiter(ui, Vector3.Zero);

    /// <summary>A button guide whose click completes the returned awaiter.</summary>
    public QRNAwaiter SetButtonGuideAwaiter(Button ui, Vector3 offset)
    {
        var awaiter = new QRNAwaiter();
        SetGuide(ui, offset, awaiter.SetResult);
        return awaiter;
    }

    /// <summary>A guide on one cell of the field: the hole covers seven eighths of the cell on screen.</summary>
    public void SetGuideAt(Tilemap tiles, Cell cell, Camera fieldCamera)
    {
        ArgumentNullException.ThrowIfNull(tiles);
        follow = () => tiles.IsAlive() && fieldCamera.IsAlive() && PlaceOnCell(tiles, cell, fieldCamera);
        PlaceOnCell(tiles, cell, fieldCamera);
        AddTapGuide(Vector3.Zero);
    }

    public void SetGuideAt(Tilemap tiles, int x, int y, int z, Camera fieldCamera) => SetGuideAt(tiles, new Cell(x, y, z), fieldCamera);

    protected override void OnCreate()
    {
        This = this;
        Object.KeepAcrossLoads();
        ClipArea?.Object.SetActive(false);
    }

    protected override void OnLateUpdate()
    {
        if (follow is { } placeAgain && !placeAgain())
        {
            // The target is gone: no hole is better than a hole over something else.
            follow = null;
            ClipArea?.Object.SetActive(false);
        }

        for (var i = 0; i < guides.Count && ClipArea is { } hole; i++)
        {
            if (guides[i].IsAlive() && guides[i].Object.Rect is { } guide && i < guideOffsets.Count)
            {
                guide.Position = new Vector3(hole.Position.X + guideOffsets[i].X, hole.Position.Y + guideOffsets[i].Y, guide.Position.Z);
                KeepOnScreen(guide);
            }
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(This, this))
        {
            This = null;
        }
    }

    private readonly List<Vector3> guideOffsets = [];

    private void GuideOnRect(RectTransform target, Vector3 cursorOffset)
    {
        Focus(target);
        AddTapGuide(cursorOffset);
    }

    private void FollowRect(RectTransform target) =>
        follow = () => target.IsAlive() && target.Object.ActiveInHierarchy && PlaceOnRect(target);

    /// <summary>The hole takes the target's place and size on screen.</summary>
    private bool PlaceOnRect(RectTransform target)
    {
        if (ClipArea is not { } hole)
        {
            return false;
        }

        Span<Vector2> corners = stackalloc Vector2[4];
        target.GetWorldCorners(corners);
        var camera = CanvasCameraOf(target);
        var min = Vector2.Min(Vector2.Min(corners[0], corners[1]), Vector2.Min(corners[2], corners[3]));
        var max = Vector2.Max(Vector2.Max(corners[0], corners[1]), Vector2.Max(corners[2], corners[3]));
        return PlaceBetween(ToScreen(camera, min), ToScreen(camera, max), 1f);
    }

    private bool PlaceOnCell(Tilemap tiles, Cell cell, Camera fieldCamera)
    {
        var centre = tiles.GetCellCenterWorld(cell);
        var c = new Vector2(centre.X, centre.Y);
        var h = tiles.CellSize / 2 * tiles.Transform.LossyScale;
        return PlaceBetween(fieldCamera.WorldToScreen(c - h), fieldCamera.WorldToScreen(c + h), CellShare);
    }

    private bool PlaceBetween(Vector2 lowerScreen, Vector2 upperScreen, float share)
    {
        if (ClipArea is not { } hole || hole.Parent is not RectTransform space)
        {
            return false;
        }

        var l1 = space.InverseTransformPoint(FromScreen(lowerScreen));
        var l2 = space.InverseTransformPoint(FromScreen(upperScreen));
        hole.AnchorMin = hole.AnchorMax = new Vector2(0.5f);
        hole.Pivot = new Vector2(0.5f);
        var mid = (l1 + l2) / 2;
        hole.LocalPosition = new Vector3(mid.X, mid.Y, hole.LocalPosition.Z);
        hole.SizeDelta = Vector2.Abs(l2 - l1) * share;
        hole.Object.SetActive(true);
        return true;
    }

    private Vector2 FromScreen(Vector2 screen) => TutorialCamera.IsAlive() ? TutorialCamera.ScreenToWorld(screen) : screen;

    private static Vector2 ToScreen(Camera? camera, Vector2 world) => camera.IsAlive() ? camera.WorldToScreen(world) : world;

    private static Camera? CanvasCameraOf(Transform target)
    {
        for (var t = target; t is not null; t = t.Parent)
        {
            if (t.Object.GetComponent<Canvas>() is { } canvas && canvas.WorldCamera.IsAlive())
            {
                return canvas.WorldCamera;
            }
        }

        return null;
    }

    private void AddTapGuide(Vector3 cursorOffset)
    {
        if (TapGuide is not { } template || TutorialCanvas is not { } canvas || ClipArea is not { } hole)
        {
            return;
        }

        var guide = SceneObject.Instantiate(template, canvas.Transform);
        if (guide.Rect is { } rect)
        {
            rect.Position = new Vector3(hole.Position.X + cursorOffset.X, hole.Position.Y + cursorOffset.Y, rect.Position.Z);
            KeepOnScreen(rect);
        }

        if (guide.GetComponent<Animator>() is { } anime)
        {
            var x = guide.Rect?.AnchoredPosition.X ?? 0;
            anime.SetTrigger(x > 0 ? left : right);
            anime.Update(0f);
            guides.Add(anime);
            guideOffsets.Add(cursorOffset);
        }
    }

    /// <summary>Turns a guide over while the point it presses is too near the screen's bottom for the glove below it.</summary>
    private void KeepOnScreen(RectTransform guide)
    {
        var at = new Vector2(guide.Position.X, guide.Position.Y);
        var screen = TutorialCamera.IsAlive() ? TutorialCamera.WorldToScreen(at) : at;
        var facing = screen.Y < GloveReach ? -1f : 1f;
        if (guide.LocalScale.Y != facing)
        {
            guide.LocalScale = guide.LocalScale with { Y = facing };
        }
    }
}
