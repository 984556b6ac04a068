using System.Globalization;
using System.Numerics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Tiles;
using Vorrun.Engine.Ui;
using Vorrun.Game.App;
using Vorrun.Game.Field.Tiles;
using Vorrun.Game.Framework;
using Vorrun.Game.Framework.Async;
using Vorrun.Game.Framework.Input;
using InputState = Vorrun.Engine.Input.Input;

namespace Vorrun.Game.Field.Camera;

/// <summary>
/// Turns touches on the dig field into camera movement and cell taps. One finger drags the field
/// camera so that the touched point stays under the finger, and the camera coasts on after release;
/// a touch that stays within a millimetre of where it went down is a tap on a cell. Two fingers (or
/// the wheel) zoom around their midpoint. On request the camera glides to a cell and zooms in over
/// nine steps, and later zooms back out. Every frame the view is kept inside the field's tilemap.
/// </summary>
public sealed class TouchFollowCameraComponent : Behaviour
{
    /// <summary>One millimetre in inches.</summary>
    public const float thresold_in_inch = 0.03937f;

    /// <summary>The squared coasting speed below which the camera stops.</summary>
    public const float pauseThreshold = 0.0001f;

    /// <summary>The interpolation intervals of an auto move: it takes one more step than this.</summary>
    public const int autoMoveFrames = 8;

    /// <summary>The squared tap threshold for a screen that reports no dpi: the one of 300 dpi.</summary>
    public const float FallbackThreshold = 139.49973f;

    /// <summary>The cells of the field: x 0 to 63 and y 0 down to -63.</summary>
    private const int FieldSide = 64;

    private const float CellUnits = 128f;

    /// <summary>The squared tap threshold in square pixels; the lowest float until computed.</summary>
    private static float _cache = float.MinValue;

    private readonly Vector2[] diffHistory = new Vector2[3];
    private readonly Vector2[] diffHistoryInPix = new Vector2[3];
    private Vector2 onDown;
    private Vector2 onDownPix;
    private Vector2 BaseOffset;
    private AutoMovingState _autoMoving;
    private bool willTapMove;
    private Vector3 tapPosition;
    private int tapMoveFrame;
    private Cell _lastTapped;
    private Rect mapRect;
    private int historyCounter;
    private Vector2 inertia;
    private bool tapZooming;
    private Vector3 pinchCenter;

    public enum AutoMovingState
    {
        None = 0,
        ScaleIn = 1,
        ScaleOut = 2,
    }

    /// <summary>The field camera; its camera is the one moved and zoomed.</summary>
    public VRNCamera? ForInput { get; set; }

    /// <summary>The field's tilemap: cell positions, cell tiles and the bounds the view stays in.</summary>
    public Tilemap? TheMapField { get; set; }

    /// <summary>A one-finger drag is in progress.</summary>
    public bool Moving { get; private set; }

    /// <summary>Called when a zoom-in auto move reaches a cell inside the field.</summary>
    public Action<Cell> OnFieldCameraMoveFinished { get; set; } = static _ => { };

    /// <summary>Called when a zoom-out auto move ends.</summary>
    public Action OnScaleRestored { get; set; } = LambdaExt.Empty;

    /// <summary>Called at every touch-down on the field.</summary>
    public Action OnFieldTapped { get; set; } = static () => { };

    /// <summary>Called when a tap has resolved to a cell.</summary>
    public Action<Cell> CellWillSelect { get; set; } = static _ => { };

    /// <summary>Called every frame with the camera position.</summary>
    public Action<Vector3> PositionCallback { get; set; } = static _ => { };

    public Vector3 AutoMoveBegin { get; set; }

    public Vector3 AutoMoveEnd { get; set; }

    public float AutoScaleBegin { get; set; }

    public float AutoScaleEnd { get; set; }

    /// <summary>The last auto move zoomed in and has not been zoomed back out.</summary>
    public bool AutoMovedScaleIn { get; set; }

    /// <summary>Added to a cell centre to form an auto move's end, so the cell lands on a chosen point of the screen.</summary>
    public Vector3 CentorOffset { get; set; }

    /// <summary>Drags do not move the camera while set.</summary>
    public bool _suppressMovement { get; set; }

    /// <summary>Touches are processed only while set.</summary>
    public bool _inputReaction { get; set; } = true;

    /// <summary>Pinch zoom is processed only while set.</summary>
    public bool _enablePinch { get; set; } = true;

    /// <summary>The first touch went up this frame away from any UI.</summary>
    public bool IsTapped
    {
        get
        {
            var input = QRNInput.Defalut;
            if (!input.CheckFirstPointUp())
            {
                return false;
            }

            var at = input.LastPosition;
            return !VRNMasterControl.CheckUIRaycast(at.X, at.Y);
        }
    }

    /// <summary>An auto move runs.</summary>
    public bool IsCameraMoving => _autoMoving != AutoMovingState.None;

    public AutoMovingState AutoMoving
    {
        get => _autoMoving;
        set => _autoMoving = value;
    }

    public Cell lastTapped
    {
        get => _lastTapped;
        set => _lastTapped = value;
    }

    /// <summary>The tilemap's world rectangle as of the last clamp.</summary>
    public Rect MapRect => mapRect;

    /// <summary>The coasting velocity in world units per frame.</summary>
    public Vector2 Inertia => inertia;

    /// <summary>The squared distance in screen pixels within which a touch stays a tap.</summary>
    public static float tapThresholdInPix
    {
        get
        {
            if (_cache == float.MinValue)
            {
                var x = InputState.Dpi * thresold_in_inch;
                _cache = x * x;
                if (!(_cache > 0))
                {
                    _cache = FallbackThreshold;
                }
            }

            return _cache;
        }
    }

    private Engine.Graphics.Camera? Cam => ForInput?.ThisCamera;

    public static string ToStringR(Rect r) =>
        string.Format(CultureInfo.InvariantCulture, "{0}/{1}/{2}/{3}", r.XMin, r.XMax, r.YMin, r.YMax);

    /// <summary>Starts the glide to a cell and the zoom-in, from the begin values of the last tap or <see cref="ManualInitializeFireAutoMove"/>.</summary>
    public void FireAutoMove(Cell cell)
    {
        var centre = TheMapField?.GetCellCenterWorld(cell) ?? Vector3.Zero;
        AutoMoveEnd = centre + CentorOffset;
        AutoMovedScaleIn = true;
        _autoMoving = AutoMovingState.ScaleIn;
        tapMoveFrame = 0;
        _lastTapped = cell;
    }

    /// <summary>Takes the begin values from the camera as it stands, for an auto move that no tap started.</summary>
    public void ManualInitializeFireAutoMove()
    {
        if (Cam is { } camera)
        {
            AutoMoveBegin = camera.Transform.Position;
            AutoScaleBegin = camera.OrthographicSize;
        }

        AutoScaleEnd = ForInput?.GetMinOrthSize() ?? AutoScaleBegin;
    }

    /// <summary>Glides to a cell; the awaiter completes with the cell when the camera gets there.</summary>
    public QRNAwaiter<Cell> FireAutoMoveAwaiter(Cell cell)
    {
        var awaiter = new QRNAwaiter<Cell>();
        FireAutoMove(cell);
        var kept = OnFieldCameraMoveFinished;
        OnFieldCameraMoveFinished = reached =>
        {
            awaiter.SetResult(reached);
            OnFieldCameraMoveFinished = kept;
        };
        return awaiter;
    }

    /// <summary>After a zoom-in, zooms back out to the size before it, where the camera stands.</summary>
    public void SetRestoreAutoMoving()
    {
        if (!AutoMovedScaleIn || Cam is not { } camera)
        {
            return;
        }

        _autoMoving = AutoMovingState.ScaleOut;
        AutoMovedScaleIn = false;
        tapMoveFrame = 0;
        AutoMoveBegin = AutoMoveEnd = camera.Transform.Position;
        AutoScaleEnd = AutoScaleBegin;
        AutoScaleBegin = camera.OrthographicSize;
    }

    /// <summary>Auto moves end so that their cell lands on this UI point rather than the screen's centre.</summary>
    public void SetCentorOffset(RectTransform point)
    {
        var p = point.AnchoredPosition;
        CentorOffset = new Vector3(-p.X, -p.Y, 0);
    }

    /// <summary>Puts the camera at a stored x and y, keeping its z.</summary>
    public void RestoreCameraPosition(float x, float y)
    {
        if (Cam is { } camera)
        {
            var p = camera.Transform.Position;
            camera.Transform.Position = new Vector3(x, y, p.Z);
            BaseOffset = new Vector2(camera.Transform.LocalPosition.X, camera.Transform.LocalPosition.Y);
        }
    }

    public void SetSuppressMovement(bool suppress) => _suppressMovement = suppress;

    public void InputReaction(bool react) => _inputReaction = react;

    public void PinchZoom(bool enable) => _enablePinch = enable;

    /// <summary>Reads the touches and runs the drag and pinch steps, unless input is off or over UI.</summary>
    public void ExecuteProcess()
    {
        QRNInput.Defalut.UpdateInput();
        if (_inputReaction && !JudgeBlockInput())
        {
            processOnUpdateTouchMoving();
            processTapAndPinch();
        }
    }

    /// <summary>A touch is present and the UI lies under its last position.</summary>
    public bool JudgeBlockInput()
    {
        var input = QRNInput.Defalut;
        if (!input.anyInput)
        {
            return false;
        }

        var at = input.LastPosition;
        return VRNMasterControl.CheckUIRaycast(at.X, at.Y);
    }

    /// <summary>Keeps the view inside the tilemap's rectangle.</summary>
    public void FixOverrun()
    {
        if (Cam is not { } camera || ForInput is not { } forInput || TheMapField is not { } map)
        {
            return;
        }

        var view = forInput.CalcCameraWorldArea();
        var local = map.LocalBounds;
        var at = map.Transform.Position;
        mapRect = new Rect(local.X + at.X, local.Y + at.Y, local.Width, local.Height);

        var dx = 0f;
        if (mapRect.XMin > view.XMin)
        {
            dx = mapRect.XMin - view.XMin;
        }
        else if (mapRect.XMax < view.XMax)
        {
            dx = mapRect.XMax - view.XMax;
        }

        var dy = 0f;
        if (mapRect.YMin > view.YMin)
        {
            dy = mapRect.YMin - view.YMin;
        }
        else if (mapRect.YMax < view.YMax)
        {
            dy = mapRect.YMax - view.YMax;
        }

        if (dx == 0 && dy == 0)
        {
            return;
        }

        camera.Transform.Position += new Vector3(dx, dy, 0);
        forInput.CalcCameraWorldArea();
    }

    protected override void OnUpdate()
    {
        ExecuteProcess();
        PositionCallback(Cam?.Transform.Position ?? Vector3.Zero);
    }

    protected override void OnLateUpdate()
    {
        processTapMoving();
        processInertia();
        FixOverrun();
    }

    private Vector2 ScreenToWorld(Vector2 screen) => Cam?.ScreenToWorld(screen) ?? screen;

    private Vector2 LocalXY() => Cam is { } camera ? new Vector2(camera.Transform.LocalPosition.X, camera.Transform.LocalPosition.Y) : Vector2.Zero;

    private void SetLocalXY(Vector2 xy)
    {
        if (Cam is { } camera)
        {
            var p = camera.Transform.LocalPosition;
            camera.Transform.LocalPosition = new Vector3(xy.X, xy.Y, p.Z);
        }
    }

    private void processOnUpdateTouchMoving()
    {
        if (_autoMoving != AutoMovingState.None || Cam is not { } camera)
        {
            return;
        }

        var input = QRNInput.Defalut;
        var touch = input.LastPosition;
        var touchXY = new Vector2(touch.X, touch.Y);
        if (input.IsFirstPointDown)
        {
            BaseOffset = LocalXY();
            onDownPix = touchXY;
            onDown = ScreenToWorld(touchXY);
            willTapMove = true;
            Moving = true;
            Array.Clear(diffHistory);
            Array.Clear(diffHistoryInPix);
            inertia = Vector2.Zero;
            OnFieldTapped();
        }
        else if (input.IsFirstPoint && Moving)
        {
            var step = Vector2.Zero;
            var inPix = Vector2.Zero;
            if (!_suppressMovement)
            {
                step = ScreenToWorld(touchXY) - onDown;
                inPix = touchXY - onDownPix;
            }

            diffHistory[historyCounter] = step;
            diffHistoryInPix[historyCounter] = inPix;
            historyCounter = (historyCounter + 1) % diffHistory.Length;
            SetLocalXY(BaseOffset - step);
            BaseOffset = LocalXY();
            if (inPix.LengthSquared() > tapThresholdInPix)
            {
                willTapMove = false;
            }
        }
        else if (input.IsFirstPointUp && Moving)
        {
            // Only a gesture that began on the field ends in a fling or a tap.
            BaseOffset = LocalXY();
            Moving = false;
            inertia = (diffHistory[0] + diffHistory[1] + diffHistory[2]) / diffHistory.Length;
            if (willTapMove)
            {
                willTapMove = false;
                ResolveTap(camera, ScreenToWorld(touchXY));
            }
        }
    }

    private void ResolveTap(Engine.Graphics.Camera camera, Vector2 tapped)
    {
        if (TheMapField is not { } map)
        {
            return;
        }

        var cell = map.WorldToCell(new Vector3(tapped, 0));
        _lastTapped = map.WorldToCell(map.GetCellCenterWorld(cell));
        var below = _lastTapped + new Cell(0, -1, 0);
        var belowCentre = map.GetCellCenterWorld(below);
        if (map.GetTile<TileWithArea>(below) is { } tall && (tall.CellHeight * CellUnits) + (belowCentre.Y - (CellUnits / 2)) > tapped.Y)
        {
            _lastTapped = below;
            tapPosition = belowCentre;
        }
        else
        {
            tapPosition = map.GetCellCenterWorld(_lastTapped);
        }

        AutoMoveBegin = camera.Transform.Position;
        AutoMoveEnd = tapPosition + CentorOffset;
        AutoScaleBegin = camera.OrthographicSize;
        AutoScaleEnd = ForInput?.GetMinOrthSize() ?? AutoScaleBegin;
        inertia = Vector2.Zero;
        CellWillSelect(_lastTapped);
    }

    private void processTapAndPinch()
    {
        if (!_enablePinch)
        {
            return;
        }

        var touches = InputState.Touches;
        if (touches.Count != 2)
        {
            tapZooming = false;
            return;
        }

        BaseOffset = LocalXY();
        Moving = false;
        willTapMove = false;
        var p0 = touches[0].Position;
        var p1 = touches[1].Position;
        if (!tapZooming)
        {
            pinchCenter = new Vector3(ScreenToWorld((p0 + p1) / 2), 0);
        }

        tapZooming = true;
        var prev = Vector2.Distance(p0 - touches[0].DeltaPosition, p1 - touches[1].DeltaPosition);
        var cur = Vector2.Distance(p0, p1);
        processScaling(pinchCenter, (cur - prev) / 256f);
    }

    private void processScaling(Vector3 centre, float step)
    {
        if (_autoMoving != AutoMovingState.None || MathF.Abs(step) < 0.1f || Cam is not { } camera || ForInput is not { } forInput)
        {
            return;
        }

        var size = camera.OrthographicSize;
        var next = (1 - step) * size;
        var upper = MathF.Min((TheMapField?.LocalBounds.Height ?? 0) * 0.5f, 2000f);
        var lower = forInput.GetMinOrthSize();
        if (next > upper)
        {
            next = upper;
        }
        else if (next < lower)
        {
            next = lower;
        }

        if (next == size)
        {
            return;
        }

        var p = camera.Transform.Position;
        var toward = new Vector3(centre.X - p.X, centre.Y - p.Y, 0);
        camera.Transform.Position = p + (toward * (1 - (next / size)));
        camera.OrthographicSize = next;
        BaseOffset = LocalXY();
    }

    private void processTapMoving()
    {
        if (_autoMoving == AutoMovingState.None || Cam is not { } camera)
        {
            return;
        }

        var t = tapMoveFrame * (1f / autoMoveFrames);
        camera.Transform.Position = Vector3.Lerp(AutoMoveBegin, AutoMoveEnd, t);
        camera.OrthographicSize = float.Lerp(AutoScaleBegin, AutoScaleEnd, t);
        tapMoveFrame++;
        if (tapMoveFrame <= autoMoveFrames)
        {
            return;
        }

        BaseOffset = LocalXY();
        var finished = _autoMoving;
        _autoMoving = AutoMovingState.None;
        if (finished == AutoMovingState.ScaleOut)
        {
            OnScaleRestored();
        }
        else if (_lastTapped.X is >= 0 and < FieldSide && _lastTapped.Y is <= 0 and > -FieldSide)
        {
            OnFieldCameraMoveFinished(_lastTapped);
        }
    }

    private void processInertia()
    {
        if (_autoMoving != AutoMovingState.None || InputState.GetMouseButtonDown(0))
        {
            return;
        }

        if (inertia.LengthSquared() >= pauseThreshold)
        {
            SetLocalXY(LocalXY() - inertia);
            BaseOffset = LocalXY();
            inertia *= 0.95f;
        }
        else
        {
            inertia = Vector2.Zero;
        }
    }
}
