using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Game.Framework.Ui;

namespace Vorrun.Samples.DevTests;

/// <summary>
/// A frame of four margins over the screen, to see where a phone's safe area would cut: one at a
/// time, kept across scene loads. Each margin's height is set, the left and right ones' too.
/// </summary>
public sealed class DebugScreenFrame : Behaviour
{
    public static DebugScreenFrame? This { get; private set; }

    public RectTransform? TopMargin { get; set; }

    public RectTransform? BottomMargin { get; set; }

    public RectTransform? LeftMargin { get; set; }

    public RectTransform? RightMargin { get; set; }

    public SceneObject? ForSwitch { get; set; }

    /// <summary>Makes a frame from the template unless one lives.</summary>
    public static void Create(Template template)
    {
        if (!This.IsAlive())
        {
            SceneObject.Instantiate(template);
        }
    }

    public void SetSafeFrameMargin(float t, float b, float l, float r)
    {
        Height(TopMargin, t);
        Height(BottomMargin, b);
        Height(LeftMargin, l);
        Height(RightMargin, r);
    }

    public void SetSizeFromScreen() => SetSafeFrameMargin(0, 0, 0, 0);

    protected override void OnCreate()
    {
        This = this;
        Object.KeepAcrossLoads();
    }

    protected override void OnDestroy()
    {
        if (This == this)
        {
            This = null;
        }
    }

    private static void Height(RectTransform? rect, float height)
    {
        if (rect.IsAlive())
        {
            rect.SetSizeDeltaY(height);
        }
    }
}
