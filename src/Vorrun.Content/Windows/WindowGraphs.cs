using Vorrun.Content.Kit;
using Vorrun.Engine.Animation;
using Vorrun.Game.Framework.Ui;
using Vorrun.Game.Ui.Windows;

namespace Vorrun.Content.Windows;

/// <summary>The graphs of the windows that the kit's standard graphs do not cover: the notice picture, the processing overlay and the mission's seal.</summary>
public static class WindowGraphs
{
    public const string PrcsIn = "in";
    public const string PrcsOut = "out";
    public const string MissionComp = "comp";
    public const string MissionCompleted = "completed";

    /// <summary>The seal's object under the mission window's effect animator.</summary>
    public const string SealPath = "Seal";

    /// <summary>How far the stamped seal leans, in degrees.</summary>
    private const float SealLean = -12;

    private static readonly Lazy<AnimatorController> PictureGraph = new(BuildPicture);
    private static readonly Lazy<AnimatorController> ProcessingGraph = new(BuildProcessing);
    private static readonly Lazy<AnimatorController> SealGraph = new(BuildSeal);

    /// <summary>
    /// A picture pressed like a button: "normal" (Idling) on "push" plays "pushed" (marker "pushed"),
    /// which dips the picture and comes back to rest by itself.
    /// </summary>
    public static AnimatorController NoticePicture => PictureGraph.Value;

    /// <summary>
    /// "hidden" until "in"; "in" (marker "prcs_root_in") pops the panel up and is left once it shows,
    /// for "shown"; "out" then plays "out" (marker "prcs_root_out"), left once the panel has gone, for
    /// "gone". An "out" set while the overlay still opens waits for "shown". Hidden and gone switch the panel off.
    /// </summary>
    public static AnimatorController Processing => ProcessingGraph.Value;

    /// <summary>
    /// The mission's "clear" seal: hidden in "none"; "comp" stamps it down (it falls large and
    /// tilted, squashes and settles in "completed"); "completed" shows it at once. Both triggers
    /// are spent once the seal is down.
    /// </summary>
    public static AnimatorController MissionSeal => SealGraph.Value;

    private static AnimatorController BuildPicture()
    {
        var graph = new AnimatorController("Notice picture").Trigger(KitGraphs.Push);
        var layer = graph.Layer();
        var normal = layer.State(KitGraphs.Normal, new AnimationClip("picture rest", 0).Scale("Content", Key.At(0f, 1f))).Tagged(KitGraphs.Idling);
        var pushed = layer.State("pushed", new AnimationClip("picture pushed", 0.2f)
                .Scale("Content", Key.At(0f, 1f), Key.At(0.07f, 0.95f, Ease.Out), Key.At(0.2f, 1f, Ease.InOut))
                .Event(0f, "PlayButtonSE", static _ => Kit.Kit.ButtonSound?.Invoke()))
            .Consumes(KitGraphs.Push)
            .With<StaticStateCallback>(b => b.Marker = WinInfo.PictureMarker);
        normal.To(pushed).When(KitGraphs.Push);
        pushed.To(normal).AtExitTime();
        return graph;
    }

    private static AnimatorController BuildProcessing()
    {
        var graph = new AnimatorController("Processing overlay").Trigger(PrcsIn).Trigger(PrcsOut);
        var layer = graph.Layer();
        var panel = KitGraphs.PanelPath;
        var hidden = layer.State("hidden", Shown("overlay hidden", false, 0.6f)).Tagged(KitGraphs.Idling);
        var opening = layer.State("in", new AnimationClip("overlay in", 0.2f)
                .Active(panel, Key.At(0f, true))
                .Scale(panel, Key.At(0f, 0.6f), Key.At(0.13f, 1.05f, Ease.Out), Key.At(0.2f, 1f, Ease.InOut)))
            .Consumes(PrcsIn)
            .With<StaticStateCallback>(b => b.Marker = PrcsRoot.OverlayInMarker);
        var shown = layer.State("shown", Shown("overlay shown", true, 1f)).Tagged(KitGraphs.Idling).Consumes(PrcsIn);
        var closing = layer.State("out", new AnimationClip("overlay out", 0.15f)
                .Active(panel, Key.At(0f, true))
                .Scale(panel, Key.At(0f, 1f), Key.At(0.15f, 0.4f, Ease.In)))
            .Consumes(PrcsIn, PrcsOut)
            .With<StaticStateCallback>(b => b.Marker = PrcsRoot.OverlayOutMarker);
        var gone = layer.State("gone", Shown("overlay gone", false, 0.4f)).Tagged(KitGraphs.Idling).Consumes(PrcsIn, PrcsOut);
        hidden.To(opening).When(PrcsIn);
        opening.To(shown).AtExitTime();
        shown.To(closing).When(PrcsOut);
        closing.To(gone).AtExitTime();
        _ = gone;
        return graph;
    }

    private static AnimatorController BuildSeal()
    {
        var graph = new AnimatorController("Mission seal").Trigger(MissionComp).Trigger(MissionCompleted);
        var layer = graph.Layer();
        var none = layer.State("none", new AnimationClip("seal hidden", 0).Active(SealPath, Key.At(0f, false))).Tagged(KitGraphs.Idling);
        var stamping = layer.State("comp", new AnimationClip("seal stamped", 0.4f)
                .Active(SealPath, Key.At(0f, true))
                .Scale(SealPath, Key.At(0f, 2.6f), Key.At(0.18f, 0.9f, Ease.In), Key.At(0.28f, 1.06f, Ease.Out), Key.At(0.4f, 1f, Ease.InOut))
                .Rotation(SealPath, Key.At(0f, SealLean - 24), Key.At(0.18f, SealLean, Ease.In)))
            .Consumes(MissionComp, MissionCompleted);
        var stamped = layer.State("completed", new AnimationClip("seal down", 0)
                .Active(SealPath, Key.At(0f, true))
                .Scale(SealPath, Key.At(0f, 1f))
                .Rotation(SealPath, Key.At(0f, SealLean)))
            .Tagged(KitGraphs.Idling)
            .Consumes(MissionComp, MissionCompleted);
        none.To(stamping).When(MissionComp);
        none.To(stamped).When(MissionCompleted);
        stamping.To(stamped).AtExitTime();
        return graph;
    }

    private static AnimationClip Shown(string name, bool active, float scale) =>
        new AnimationClip(name, 0).Active(KitGraphs.PanelPath, Key.At(0f, active)).Scale(KitGraphs.PanelPath, Key.At(0f, scale));
}
