/*
 * Builds the story layer that story tests play on, and fills the table of texts it reads. Layer
 * runs Build, which creates the stage object, fits one ActRoot with its texts, screens and
 * animators, and then hands that same ActRoot to the ScenarioPlayer and the ActLayerRoot. Animate
 * makes each animator from pairs of trigger and marker, so a test can follow a story by the
 * markers its states carry. RegisterStory works apart from the layer and puts a GameScenario under
 * the game's own asset path.
 */
using System.Numerics;
using Vorrun.Engine.Animation;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Framework.Ui;
using Vorrun.Game.Story;

namespace Vorrun.Game.Tests.Story;

/// <summary>
/// A story layer built in code: every trigger of the stage plays its own marked state for a tenth of
/// a second on a layer of its own, from any state, and then rests.
/// </summary>
internal static class TestStage
{
    public const float Seconds = 0.1f;

    /// <summary>
    /// Twelve names come from three balloons with four endings each, as bln01_l, bln01_r, bln01w
    /// and bln01n; bln04 has no variants, which makes thirteen.
    /// </summary>
    private static readonly string[] Balloons =
        [.. new[] { "bln01", "bln02", "bln03" }.SelectMany(b => new[] { b + "_l", b + "_r", b + "w", b + "n" }), "bln04"];

    /// <summary>
    /// Four plain triggers, ten for the characters such as ch_l_in_half, and an in and an out for
    /// each of the thirteen balloons, forty in all.
    /// </summary>
    public static readonly string[] StageTriggers =
    [
        "in", "out", "shake_start", "shake_stop",
        .. new[] { "l", "r" }.SelectMany(side => new[] { "in", "out", "in_half", "in_full", "out_half" }.Select(t => "ch_" + side + "_" + t)),
        .. Balloons.SelectMany(b => new[] { b + "_in", b + "_out" }),
    ];

    public static readonly Template Layer = new("Tests/Story/Layer", Build);

    /// <summary>Registers a story table of the labels given, each page as (left, type, text, right).</summary>
    public static void RegisterStory(params (string Label, (string Left, int Type, string Text, string Right)[] Pages)[] labels)
    {
        var table = new GameScenario();
        foreach (var (label, pages) in labels)
        {
            // Pages are numbered from 1 within their label, and the text fills the first two of
            // the three text values.
            table.Entries.Add(new GameScenarioLabelEntry
            {
                Label = label,
                Body = [.. pages.Select((p, i) => new GameScenarioEntry { LabelLine = i + 1, LeftID = p.Left, Type = p.Type, TextValues = [p.Text, p.Text, ""], RightID = p.Right })],
            });
        }

        // The table is built once and captured, so each load hands out the same object.
        Assets.Register(GameScenario.AssetPath, () => table);
    }

    private static SceneObject Build()
    {
        var obj = new SceneObject("Story layer", rect: true);
        obj.Rect!.SizeDelta = new Vector2(Camera.SurfaceWidth, Camera.SurfaceHeight);
        obj.AddComponent<Canvas>().WorldCamera = Camera.Main;
        var stageObject = new SceneObject("Stage", obj.Transform, rect: true);
        stageObject.Rect!.Fill();
        var message = new SceneObject("Message", stageObject.Transform, rect: true).AddComponent<Text>();
        var jimaku = new SceneObject("Jimaku", stageObject.Transform, rect: true).AddComponent<Text>();
        var fill = new SceneObject("Fill", stageObject.Transform, rect: true).AddComponent<Image>();
        // Black but fully transparent, so the fill hides nothing until something raises its alpha.
        fill.Color = Color.Black.WithAlpha(0);
        // On the stage the triggers in and out are marked act_in and act_out; other triggers are
        // their own marker.
        var stage = stageObject.AddComponent(new ActRoot
        {
            Message = message,
            Jimaku = jimaku,
            ThisAnime = Animate(stageObject, "stage", StageTriggers.Select(t => (t, t switch { "in" => "act_in", "out" => "act_out", _ => t }))),
            Fulfillscreen = Animate(fill.Object, "fill", [("flash", "flash"), ("fade_in", "fade_in"), ("fade_out", "fade_out")]),
            FulfillscreenForBG = Animate(new SceneObject("Bg", stageObject.Transform, rect: true), "bg", [("fade_in", "fade_in"), ("fade_out", "fade_out")]),
            FulfillscreenForPic = Animate(new SceneObject("Pic", stageObject.Transform, rect: true), "pic", [("fade_in", "fade_in"), ("fade_out", "fade_out")]),
            FullPseudoMaskEffect = Animate(new SceneObject("Mask", stageObject.Transform, rect: true), "mask", [("CircleToZero", "CircleToZero 0"), ("CircleToFull", "CircleToZero 0 1")]),
            FulFillscreenImg = fill,
            TargetPositionChL = new SceneObject("Left", stageObject.Transform, rect: true).Rect,
            TargetPositionChR = new SceneObject("Right", stageObject.Transform, rect: true).Rect,
        });
        stageObject.AddComponent(new ScenarioPlayer { TheActRoot = stage });
        var catcher = new SceneObject("Tap catcher", obj.Transform, rect: true);
        catcher.Rect!.Fill();
        // The image is invisible, yet it gives the catcher a surface that taps can hit.
        catcher.AddComponent<Image>().Color = Color.Clear;
        obj.AddComponent(new ActLayerRoot { theActRoot = stage, ForOnCliced = catcher.AddComponent<QRNUIDetectOnClicked>() });
        return obj;
    }

    private static Animator Animate(SceneObject obj, string name, IEnumerable<(string Trigger, string Marker)> moves)
    {
        var graph = new AnimatorController(name);
        foreach (var (trigger, marker) in moves)
        {
            graph.Trigger(trigger);
            // With a layer for each trigger, moves started together, such as ch_l_in and
            // bln01_l_in, do not cut each other off.
            var layer = graph.Layer(trigger);
            // Declared first because a layer starts in its first state; otherwise the move would
            // play unasked.
            var rest = layer.State("rest");
            var play = layer.State(trigger, new AnimationClip(trigger, Seconds)).With<StaticStateCallback>(b => b.Marker = marker);
            // ToSelf lets a trigger restart its own state while that is still playing.
            layer.FromAnyState(trigger).When(trigger).ToSelf();
            play.To(rest).AtExitTime();
        }

        var animator = obj.AddComponent<Animator>();
        animator.Controller = graph;
        return animator;
    }
}
