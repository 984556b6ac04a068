using System.Numerics;
using Vorrun.Engine.Input;
using InputState = Vorrun.Engine.Input.Input;

namespace Vorrun.Game.Framework.Input;

/// <summary>
/// Pointer input read once and kept until marked outdated, so that every reader in a frame sees the
/// same touches. The master control marks it outdated after each frame; the properties only read
/// what the last refresh kept.
/// </summary>
public sealed class QRNInput
{
    /// <summary>The instance every caller uses.</summary>
    public static readonly QRNInput Defalut = new();

    private bool outdated = true;
    private bool lastButton;
    private bool lastButtonDown;
    private bool lastButtonUp;
    private Vector3 lastPosition;
    private Touch[] lastTouches = [];
    private Vector2 lastTapPosition;

    /// <summary>The first touch's position as of the last refresh that saw a touch; never the mouse's.</summary>
    public Vector3 LastPosition => new(lastTapPosition.X, lastTapPosition.Y, 0);

    /// <summary>At least one touch at the last refresh.</summary>
    public bool anyInput => lastTouches.Length > 0;

    public bool IsFirstPointDown => lastTouches.Length > 0 && lastTouches[0].Phase == TouchPhase.Began;

    public bool IsFirstPoint =>
        lastTouches.Length > 0 && lastTouches[0].Phase is TouchPhase.Began or TouchPhase.Moved or TouchPhase.Stationary;

    public bool IsFirstPointUp =>
        lastTouches.Length > 0 && lastTouches[0].Phase is TouchPhase.Ended or TouchPhase.Canceled;

    public void SetOutdated() => outdated = true;

    /// <summary>Reads the input when outdated; otherwise keeps what was read.</summary>
    public void UpdateInput()
    {
        if (!outdated)
        {
            return;
        }

        outdated = false;
        lastButton = InputState.GetMouseButton(0);
        lastButtonDown = InputState.GetMouseButtonDown(0);
        lastButtonUp = InputState.GetMouseButtonUp(0);
        lastPosition = InputState.MousePosition;
        lastTouches = [.. InputState.Touches];
        if (lastTouches.Length > 0)
        {
            lastTapPosition = lastTouches[0].Position;
        }
    }

    public bool CheckFirstPointDown()
    {
        UpdateInput();
        return IsFirstPointDown;
    }

    public bool CheckFirstPointUp()
    {
        UpdateInput();
        return IsFirstPointUp;
    }
}
