using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;

namespace Vorrun.Game.App;

/// <summary>
/// On a scene's main camera: shows a band 640 units wide whatever the screen, and on very tall
/// screens draws into a centred band of the screen, so nothing above or below that is shown.
/// </summary>
public sealed class VRNCamera : Behaviour
{
    public const float ViewWidth = 640f;

    /// <summary>Screens taller than 7:3 are cut; compared in floats, so 2520 / 1080 is not taller.</summary>
    public const float MaxAspect = 2.3333333f;

    public Camera? ThisCamera { get; set; }

    /// <summary>Never cut the view; the world area is the fixed 640-unit band.</summary>
    public bool IgnoreCutOff { get; set; }

    /// <summary>The world the camera shows, as last computed.</summary>
    public Rect CameraWorldArea { get; private set; }

    /// <summary>Half the height that shows exactly 640 units across on a w by h screen.</summary>
    public static float calcHalfHeight(float w, float h) => ViewWidth / w * h * 0.5f;

    public float GetMinOrthSize()
    {
        var screen = GameLoop.Current.Screen;
        return calcHalfHeight(screen.Width, screen.Height);
    }

    public void AdjustOrthographicSize()
    {
        if (ThisCamera is { } camera)
        {
            camera.OrthographicSize = GetMinOrthSize();
        }

        CalcCameraWorldArea();
    }

    public Rect CalcCameraWorldArea()
    {
        if (ThisCamera is not { } camera)
        {
            return CameraWorldArea;
        }

        var size = camera.OrthographicSize;
        if (IgnoreCutOff)
        {
            CameraWorldArea = new Rect(-ViewWidth / 2, -size, ViewWidth, size * 2);
            return CameraWorldArea;
        }

        var screen = GameLoop.Current.Screen;
        var height = size * camera.Viewport.Height * 2;
        var width = height * screen.Width / screen.Height;
        var p = camera.Transform.Position;
        CameraWorldArea = new Rect(p.X - (width / 2), p.Y - (height / 2), width, height);
        return CameraWorldArea;
    }

    protected override void OnCreate() => ThisCamera ??= GetComponent<Camera>();

    protected override void OnStart()
    {
        processViewCutOff();
        AdjustOrthographicSize();
    }

    private void processViewCutOff()
    {
        if (ThisCamera is not { } camera)
        {
            return;
        }

        if (IgnoreCutOff)
        {
            var size = camera.OrthographicSize;
            CameraWorldArea = new Rect(-ViewWidth / 2, -size, ViewWidth, size * 2);
            return;
        }

        var screen = GameLoop.Current.Screen;
        float w = screen.Width;
        float h = screen.Height;
        if (h / w > MaxAspect)
        {
            var band = w * MaxAspect / h;
            camera.Viewport = new Rect(0, (1 - band) / 2, 1, band);
        }
        else
        {
            camera.Viewport = new Rect(0, 0, 1, 1);
        }
    }
}
