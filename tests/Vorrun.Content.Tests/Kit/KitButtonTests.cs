/*
 * Checks the kit's button and list row against their animator graphs: how a press sinks and
 * recovers, which resting states take a tap, and how a row greys out. These tests build a
 * KitScene, send taps or triggers, step frames, then read the animator state, the click count or
 * the scene's Seen record. The graph test needs no scene: it walks the states of each graph that
 * Graph returns and checks markers, exits and tags, on which the idling judges and the marker
 * hooks depend.
 */
using System.Numerics;
using Vorrun.Content.Art.Kit;
using Vorrun.Content.Kit;
using Vorrun.Engine.Animation;
using Vorrun.Game.Framework.Ui;

namespace Vorrun.Content.Tests.Kit;

public sealed class KitButtonTests
{
    /// <summary>
    /// The second press comes in two forms, a tap and a bare Push trigger, so both the click path
    /// and the animator path are held to one press.
    /// </summary>
    [Fact]
    public void A_pressed_button_sinks_and_returns_to_rest_by_itself_and_a_second_press_meanwhile_is_consumed()
    {
        using var scene = new KitScene();
        var button = scene.Kit.Button(scene.Canvas.Transform, Caption.Shop, KitTone.Pink);
        var clicks = 0;
        button.Button.Clicked += () => clicks++;
        scene.Watch(button.Animator, KitGraphs.PushedMarker, "pushed");

        scene.Tap(button.Root);
        Assert.Equal(1, button.Button.Sink);
        Assert.False(QRNAnimeJudge.JudgeIdling(button.Animator));
        scene.Tap(button.Root);
        // Set while the pushed state still plays. If the graph left this trigger set, the button
        // would sink again as soon as it came back to rest, and Seen would hold a second pair of
        // entries.
        button.Animator.SetTrigger(KitGraphs.Push);
        scene.Seconds(KitGraphs.PushedSeconds + 0.1f);

        Assert.Equal(1, clicks);
        Assert.Equal(["pushed entered", "pushed left"], scene.Seen);
        Assert.True(QRNAnimeJudge.JudgeIdling(button.Animator));
        Assert.False(button.Animator.IsTriggerSet(KitGraphs.Push));
        Assert.Equal(0, button.Button.Sink);
    }

    /// <summary>
    /// The Ng trigger leads to "ng" or to "locked" depending on the NgLocked bool, while Hide leads
    /// to "hidden" with the bool false. All three must judge as idling, so a screen waiting for its
    /// buttons to rest is not held up by one that is unavailable.
    /// </summary>
    [Theory]
    [InlineData(false, false, "ng", false)]
    [InlineData(true, false, "locked", true)]
    [InlineData(false, true, "hidden", false)]
    public void Disabled_locked_and_hidden_buttons_rest_tagged_and_only_a_locked_one_takes_a_tap(bool locked, bool hide, string state, bool takesTap)
    {
        using var scene = new KitScene();
        var button = scene.Kit.Button(scene.Canvas.Transform, Caption.Map, KitTone.Go);
        var clicks = 0;
        button.Button.Clicked += () => clicks++;
        button.Animator.SetBool(KitGraphs.NgLocked, locked);
        button.Animator.SetTrigger(hide ? KitGraphs.Hide : KitGraphs.Ng);
        scene.Step(2);

        Assert.True(button.Animator.GetCurrentStateInfo(0).IsName(state));
        Assert.True(QRNAnimeJudge.JudgeIdling(button.Animator));
        scene.Tap(button.Root);
        Assert.Equal(takesTap ? 1 : 0, clicks);

        button.Animator.SetBool(KitGraphs.NgLocked, false);
        button.Animator.SetTrigger(KitGraphs.Normal);
        // Waits longer than a press, because the locked row has just taken a tap before Normal is
        // asked for.
        scene.Seconds(KitGraphs.PushedSeconds + 0.1f);
        Assert.True(button.Animator.GetCurrentStateInfo(0).IsName("normal"));
        Assert.True(button.Button.Face!.RaycastTarget);
    }

    /// <summary>
    /// Each name needs its own arm in Graph, except "pop", which is the fallback there. A name
    /// added here alone would quietly test the pop graph again.
    /// </summary>
    public static TheoryData<string> Graphs => ["window", "button", "banner", "blocker", "spinner", "figure", "withered", "portrait", "pop"];

    [Theory]
    [MemberData(nameof(Graphs))]
    public void Every_marked_state_has_a_successor_and_every_state_that_rests_is_tagged_idling(string name)
    {
        var graph = Graph(name);
        var marked = graph.Layers.SelectMany(l => l.States).Count(KitGraphs.Markers.ContainsKey);
        // The exact count catches a marker that was dropped or put on one state too many, which
        // the loop below could not notice.
        Assert.Equal(name switch { "window" => 2, "button" or "banner" or "blocker" => 1, _ => 0 }, marked);
        foreach (var layer in graph.Layers)
        {
            foreach (var state in layer.States)
            {
                // A state moves on by itself only through a transition with an exit time and no
                // conditions. One that also waits for a trigger counts as resting, since it may
                // stay there indefinitely.
                var moves = state.Transitions.Any(t => t.ExitTime is not null && t.Conditions.Count == 0);
                if (KitGraphs.Markers.ContainsKey(state))
                {
                    Assert.True(moves, state + " carries a marker but has no successor it reaches by itself");
                }

                var rests = !moves;
                // The list layer's ng state rests untagged on purpose: that is how JudgeAllIdling
                // can turn false for a greyed row while JudgeAllIdlingWithoutNg stays true.
                if (rests && !(layer.Name == "List" && state.Name == KitGraphs.ListNgState))
                {
                    Assert.True(state.Tag == KitGraphs.Idling, state + " rests but is not tagged " + KitGraphs.Idling);
                }
            }
        }
    }

    [Fact]
    public void A_list_rows_second_layer_dims_it_on_ng_and_rests_again_on_normal()
    {
        using var scene = new KitScene();
        var row = scene.Kit.Banner(scene.Canvas.Transform, 560, KitArt.Icon(KitIcon.Junk), "ジャンク", "よろずやで つかえる", "×120");
        var banners = new QRNAnimeBannersJudge();
        banners.AddAnime(row.Animator);

        row.Animator.SetTrigger(KitGraphs.Ng);
        // Layer 1 holds the greyed look, apart from layer 0 where the press plays, so the state is
        // read from index 1.
        scene.Step(2);
        Assert.True(row.Animator.GetCurrentStateInfo(1).IsName(KitGraphs.ListNgState));
        Assert.True(row.Root.Find("NgVeil")!.ActiveSelf);
        Assert.False(banners.JudgeAllIdling());
        Assert.True(banners.JudgeAllIdlingWithoutNg());

        row.Animator.SetTrigger(KitGraphs.Normal);
        scene.Step(2);
        Assert.True(banners.JudgeAllIdling());
        Assert.False(row.Root.Find("NgVeil")!.ActiveSelf);
    }

    private static AnimatorController Graph(string name) => name switch
    {
        "window" => KitGraphs.Window,
        "button" => KitGraphs.Button,
        "banner" => KitGraphs.Banner,
        "blocker" => KitGraphs.Blocker,
        "spinner" => KitGraphs.Spinner,
        "figure" => KitGraphs.Figure,
        "withered" => KitGraphs.WitheredFigure,
        "portrait" => KitGraphs.Portrait,
        _ => KitGraphs.Pop,
    };
}
