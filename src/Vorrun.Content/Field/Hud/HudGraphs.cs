using System.Globalization;
using System.Numerics;
using Vorrun.Content.Kit;
using Vorrun.Engine.Animation;
using Vorrun.Engine.Graphics;
using Vorrun.Game.Field.Hud;
using Vorrun.Game.Framework.Ui;

namespace Vorrun.Content.Field.Hud;

/// <summary>
/// The animation graphs of the field's controls. The controls' graph has ten layers, one per concern,
/// each with its own triggers, since a trigger is taken by the first layer that acts on it:
/// <list type="number">
/// <item>0 "Base Layer": "main" or "sub" (the free side, with the redo button);</item>
/// <item>1 "Show": "main_in" and "main_out" slide the controls in and out; both resting states are tagged "Idling";</item>
/// <item>2 "Menu": the ship menu bar; its opening and closing states carry the markers the controls listen to;</item>
/// <item>3 "Done": the done button pops in on "done_on" and goes on "done_off";</item>
/// <item>4 "Ambient": the store-keeper breathes;</item>
/// <item>5 "Notice": "out_wait" while the controls rest on screen, the only time the balloon may speak;</item>
/// <item>6 "Mascot": "yrz_ef_on" and "yrz_ef_off", the store-keeper's call for attention;</item>
/// <item>7 "YrzBtn": "yrzbtn01" and "yrzbtn02", his plain and his smiling face;</item>
/// <item>8 "Fukidashi": the balloon, which closes by itself through "yrz_fkds_closing";</item>
/// <item>9 "Kare": "karenum_00" to "karenum_10", the withered pips.</item>
/// </list>
/// Every state swallows the repeats of the triggers that lead to it, which the field sets freely.
/// </summary>
public static class HudGraphs
{
    public const string Top = "TopEdge/Top";
    public const string Bottom = "BottomEdge/Bottom";

    /// <summary>How far the top slides up when the controls hide: its tallest part.</summary>
    public const float TopAway = 300;

    /// <summary>How far the bottom slides down: past the top of the keeper's notice column.</summary>
    public const float BottomAway = 780;
    public const string Menu = Bottom + "/Menu";
    public const string Redo = Bottom + "/RedoButton";
    public const string Done = Bottom + "/DoneButton";
    public const string Corner = Bottom + "/Yorozu";
    public const string Keeper = Corner + "/StoreButton/Keeper";
    public const string Sparkles = Corner + "/StoreButton/Sparkles";
    public const string Balloon = Bottom + "/Balloon";
    public const string KarePips = Top + "/Kare/Pips";
    public const string ProgressParts = Top + "/Progress/PartsIcon";
    public const string ProgressTreasure = Top + "/Progress/TreasureIcon";

    /// <summary>Set while layer 1 rests on screen; layer 5 follows it.</summary>
    public const string RestingOnScreen = "hud_rest";

    public const float InSeconds = 0.3f;
    public const float OutSeconds = 0.2f;

    /// <summary>How long the balloon speaks before it closes by itself.</summary>
    public const float BalloonSeconds = 3.2f;

    public const int Pips = 10;

    private static readonly Lazy<AnimatorController> MainGraph = new(BuildMain);
    private static readonly Lazy<AnimatorController> IconGraph = new(BuildIcon);

    public static AnimatorController Main => MainGraph.Value;

    /// <summary>A notice icon: "hidden" until "in"; it pops in and bobs until "out".</summary>
    public static AnimatorController Icon => IconGraph.Value;

    public static string KareTrigger(int n) => string.Create(CultureInfo.InvariantCulture, $"karenum_{n:00}");

    private static AnimatorController BuildMain()
    {
        var graph = new AnimatorController("Field controls")
            .Trigger("main").Trigger("sub")
            .Trigger("main_in").Trigger("main_out")
            .Trigger(MainUiRoot.MenuChangeMarker).Trigger(MainUiRoot.MenuBackMarker).Trigger("hkbnmenu_out").Trigger("hkbnmenu_in")
            .Trigger("done_on").Trigger("done_off")
            .Trigger("yrz_ef_on").Trigger("yrz_ef_off")
            .Trigger("yrzbtn01").Trigger("yrzbtn02")
            .Trigger("yrz_fkds_in").Trigger("yrz_fkds_out")
            .Bool(RestingOnScreen);
        for (var n = 0; n <= Pips; n++)
        {
            graph.Trigger(KareTrigger(n));
        }

        BuildMode(graph.Layer());
        BuildShow(graph.Layer("Show"));
        BuildMenu(graph.Layer("Menu"));
        BuildDone(graph.Layer("Done"));
        BuildAmbient(graph.Layer("Ambient"));
        BuildNoticeGate(graph.Layer("Notice"));
        BuildMascot(graph.Layer("Mascot"));
        BuildFaces(graph.Layer("YrzBtn"));
        BuildBalloon(graph.Layer("Fukidashi"));
        BuildKare(graph.Layer("Kare"));
        return graph;
    }

    private static void BuildMode(AnimatorLayer layer)
    {
        var main = layer.State("main", Mode("controls main", sub: false)).Tagged(KitGraphs.Idling).Consumes("main");
        var sub = layer.State("sub", Mode("controls sub", sub: true)
                .Scale(Redo, Key.At(0f, 0.3f), Key.At(0.18f, 1.1f, Ease.Out), Key.At(0.3f, 1f, Ease.InOut)))
            .Tagged(KitGraphs.Idling)
            .Consumes("sub");
        main.To(sub).When("sub");
        sub.To(main).When("main");
    }

    private static AnimationClip Mode(string name, bool sub) => new AnimationClip(name, sub ? 0.3f : 0)
        .Active(Redo, Key.At(0f, sub))
        .Active(ProgressParts, Key.At(0f, !sub))
        .Active(ProgressTreasure, Key.At(0f, sub));

    private static void BuildShow(AnimatorLayer layer)
    {
        var away = new Vector2(0, TopAway);
        var hidden = layer.State("main_hidden", Slide("controls hidden", 0, away, away, 0, 0))
            .Tagged(KitGraphs.Idling)
            .Consumes("main_out")
            .With(() => new SetBoolOnEnter(RestingOnScreen, false));
        var coming = layer.State("main_in", Slide("controls in", InSeconds, away, Vector2.Zero, 0, 1)).Consumes("main_in");
        var shown = layer.State("main_shown", Slide("controls shown", 0, Vector2.Zero, Vector2.Zero, 1, 1))
            .Tagged(KitGraphs.Idling)
            .Consumes("main_in")
            .With(() => new SetBoolOnEnter(RestingOnScreen, true));
        var going = layer.State("main_out", Slide("controls out", OutSeconds, Vector2.Zero, away, 0, 0))
            .Consumes("main_out")
            .With(() => new SetBoolOnEnter(RestingOnScreen, false));

        hidden.To(coming).When("main_in");
        coming.To(shown).AtExitTime();
        coming.To(going).When("main_out");
        shown.To(going).When("main_out");
        going.To(hidden).AtExitTime();
        going.To(coming).When("main_in");
    }

    // The top slides up and the bottom down by the offset; touches are on only at rest on screen.
    // The bottom goes further: the keeper's column of notices stands far above its edge.
    private static AnimationClip Slide(string name, float seconds, Vector2 from, Vector2 to, float touchFrom, float touchTo)
    {
        var ease = to == Vector2.Zero ? Ease.Out : Ease.In;
        const float bottomScale = BottomAway / TopAway;
        var clip = new AnimationClip(name, seconds)
            .Position(Top, Key.At(0f, from), Key.At(seconds, to, ease))
            .Position(Bottom, Key.At(0f, -from * bottomScale), Key.At(seconds, -to * bottomScale, ease))
            .Field<HudTouchGate, float>("", static (gate, v) => gate.Open = v, Key.At(0f, touchFrom, Ease.Stepped), Key.At(seconds, touchTo, Ease.Stepped));
        return clip;
    }

    private static void BuildMenu(AnimatorLayer layer)
    {
        const string open = MainUiRoot.MenuChangeMarker;
        const string back = MainUiRoot.MenuBackMarker;
        var closed = layer.State("menu_closed", MenuPose("menu closed", 0, 0f, 0f)).Tagged(KitGraphs.Idling).Consumes(back, "hkbnmenu_out");
        var opening = layer.State(open, MenuPose("menu opening", 0.28f, 0f, 1f)).Marked(open).Consumes(open);
        var opened = layer.State("menu_opened", MenuPose("menu opened", 0, 1f, 1f)).Tagged(KitGraphs.Idling).Consumes(open, "hkbnmenu_in");
        var closing = layer.State(back, MenuPose("menu closing", 0.2f, 1f, 0f)).Marked(back).Consumes(back);
        var hiding = layer.State("hkbnmenu_out", MenuPose("menu hiding", 0.2f, 1f, 0f)).Consumes("hkbnmenu_out");
        var hidden = layer.State("menu_hidden", MenuPose("menu hidden", 0, 0f, 0f)).Tagged(KitGraphs.Idling).Consumes("hkbnmenu_out", back);
        var restoring = layer.State("hkbnmenu_in", MenuPose("menu restoring", 0.28f, 0f, 1f)).Consumes("hkbnmenu_in");

        closed.To(opening).When(open);
        closed.To(restoring).When("hkbnmenu_in");
        opening.To(opened).AtExitTime();
        opened.To(closing).When(back);
        opened.To(hiding).When("hkbnmenu_out");
        closing.To(closed).AtExitTime();
        hiding.To(hidden).AtExitTime();
        hidden.To(restoring).When("hkbnmenu_in");
        hidden.To(opening).When(open);
        restoring.To(opened).AtExitTime();
    }

    // The bar grows with a little overshoot; at zero it is too small to touch. It is never switched
    // off, which would reset its buttons and lose the map button's refused look.
    private static AnimationClip MenuPose(string name, float seconds, float from, float to)
    {
        var clip = new AnimationClip(name, seconds);
        if (seconds <= 0)
        {
            return clip.Scale(Menu, Key.At(0f, to));
        }

        var keys = to > from
            ? new[] { Key.At(0f, from), Key.At(seconds * 0.65f, 1.06f, Ease.Out), Key.At(seconds, to, Ease.InOut) }
            : [Key.At(0f, from), Key.At(seconds, to, Ease.In)];
        return clip.Scale(Menu, keys);
    }

    private static void BuildDone(AnimatorLayer layer)
    {
        var off = layer.State("done_off", new AnimationClip("done off", 0).Active(Done, Key.At(0f, false))).Tagged(KitGraphs.Idling).Consumes("done_off");
        var pop = layer.State("done_pop", new AnimationClip("done pop", 0.35f)
                .Active(Done, Key.At(0f, true))
                .Scale(Done, Key.At(0f, 0.3f), Key.At(0.22f, 1.12f, Ease.Out), Key.At(0.35f, 1f, Ease.InOut)))
            .Consumes("done_on");
        var on = layer.State("done_on", new AnimationClip("done on", 1.4f, loop: true)
                .Active(Done, Key.At(0f, true))
                .Scale(Done, Key.At(0f, 1f), Key.At(0.7f, 1.05f, Ease.InOut), Key.At(1.4f, 1f, Ease.InOut)))
            .Tagged(KitGraphs.Idling)
            .Consumes("done_on");
        off.To(pop).When("done_on");
        pop.To(on).AtExitTime();
        pop.To(off).When("done_off");
        on.To(off).When("done_off");
    }

    private static void BuildAmbient(AnimatorLayer layer) =>
        layer.State("ambient", new AnimationClip("keeper breath", 3.6f, loop: true)
                .Scale(Keeper, Key.At(0f, Vector2.One), Key.At(1.8f, new Vector2(1.02f, 0.975f), Ease.InOut), Key.At(3.6f, Vector2.One, Ease.InOut))
                .Rotation(Top + "/Info/Planet", Key.At(0f, 0f), Key.At(1.8f, -6f, Ease.InOut), Key.At(3.6f, 0f, Ease.InOut)))
            .Tagged(KitGraphs.Idling);

    private static void BuildNoticeGate(AnimatorLayer layer)
    {
        var hold = layer.State("notice_hold").Tagged(KitGraphs.Idling);
        var wait = layer.State("out_wait").Tagged(KitGraphs.Idling);
        hold.To(wait).When(RestingOnScreen);
        wait.To(hold).WhenNot(RestingOnScreen);
    }

    private static void BuildMascot(AnimatorLayer layer)
    {
        var off = layer.State("yrz_ef_off", new AnimationClip("mascot calm", 0)
                .Active(Sparkles, Key.At(0f, false))
                .Rotation(Corner + "/StoreButton", Key.At(0f, 0f)))
            .Tagged(KitGraphs.Idling)
            .Consumes("yrz_ef_off");
        var on = layer.State("yrz_ef_on", new AnimationClip("mascot calling", 1.2f, loop: true)
                .Active(Sparkles, Key.At(0f, true))
                .Scale(Sparkles, Key.At(0f, 0.7f), Key.At(0.6f, 1.1f, Ease.InOut), Key.At(1.2f, 0.7f, Ease.InOut))
                .Rotation(Corner + "/StoreButton", Key.At(0f, 0f), Key.At(0.15f, 5f, Ease.Out), Key.At(0.3f, -5f, Ease.InOut), Key.At(0.45f, 0f, Ease.In), Key.At(1.2f, 0f)))
            .Tagged(KitGraphs.Idling)
            .Consumes("yrz_ef_on");
        off.To(on).When("yrz_ef_on");
        on.To(off).When("yrz_ef_off");
    }

    private static void BuildFaces(AnimatorLayer layer)
    {
        var size = HudTemplates.KeeperSize;
        var plain = layer.State("yrzbtn01", new AnimationClip("keeper plain", 0)
                .Sprite(Keeper, Key.At(0f, Vorrun.Engine.Graphics.Art.Sprite(HudTemplates.KeeperPlain, size), Ease.Stepped)))
            .Tagged(KitGraphs.Idling)
            .Consumes("yrzbtn01");
        var smile = layer.State("yrzbtn02", new AnimationClip("keeper smiling", 0)
                .Sprite(Keeper, Key.At(0f, Vorrun.Engine.Graphics.Art.Sprite(HudTemplates.KeeperSmile, size), Ease.Stepped)))
            .Tagged(KitGraphs.Idling)
            .Consumes("yrzbtn02");
        plain.To(smile).When("yrzbtn02");
        smile.To(plain).When("yrzbtn01");
    }

    private static void BuildBalloon(AnimatorLayer layer)
    {
        var rest = layer.State("yrz_fkds_default", new AnimationClip("balloon away", 0)
                .Active(Balloon, Key.At(0f, false)))
            .Tagged(KitGraphs.Idling)
            .Consumes("yrz_fkds_out");
        var coming = layer.State("yrz_fkds_in", new AnimationClip("balloon in", 0.25f)
                .Active(Balloon, Key.At(0f, true))
                .Scale(Balloon, Key.At(0f, 0.3f), Key.At(0.16f, 1.08f, Ease.Out), Key.At(0.25f, 1f, Ease.InOut)))
            .Consumes("yrz_fkds_in");
        var speaking = layer.State("yrz_fkds_stay", new AnimationClip("balloon speaking", BalloonSeconds)
                .Active(Balloon, Key.At(0f, true))
                .Scale(Balloon, Key.At(0f, 1f), Key.At(BalloonSeconds / 2, 1.02f, Ease.InOut), Key.At(BalloonSeconds, 1f, Ease.InOut)))
            .Consumes("yrz_fkds_in");
        var closing = layer.State(MainUiRoot.FukidashiClosingMarker, new AnimationClip("balloon out", 0.2f)
                .Active(Balloon, Key.At(0f, true))
                .Scale(Balloon, Key.At(0f, 1f), Key.At(0.2f, 0.2f, Ease.In)))
            .Marked(MainUiRoot.FukidashiClosingMarker)
            .Consumes("yrz_fkds_in", "yrz_fkds_out");
        rest.To(coming).When("yrz_fkds_in");
        coming.To(closing).When("yrz_fkds_out");
        coming.To(speaking).AtExitTime();
        speaking.To(closing).When("yrz_fkds_out");
        speaking.To(closing).AtExitTime();
        closing.To(rest).AtExitTime();
    }

    private static void BuildKare(AnimatorLayer layer)
    {
        var states = new AnimatorState[Pips + 1];
        for (var n = 0; n <= Pips; n++)
        {
            var clip = new AnimationClip("withered " + n, 0.3f)
                .Scale(Top + "/Kare", Key.At(0f, n == 0 ? 1f : 1.12f), Key.At(0.3f, 1f, Ease.Out))
                .Color(Top + "/Kare/Icon", Key.At(0f, n == 0 ? new Color(1, 1, 1, 0.55f) : Color.White));
            for (var pip = 1; pip <= Pips; pip++)
            {
                clip.Active(KarePips + "/Pip" + pip.ToString("00", CultureInfo.InvariantCulture) + "/On", Key.At(0f, pip <= n));
            }

            states[n] = layer.State(KareTrigger(n), clip).Tagged(KitGraphs.Idling).Consumes(KareTrigger(n));
        }

        for (var n = 0; n <= Pips; n++)
        {
            layer.FromAnyState(KareTrigger(n)).When(KareTrigger(n)).ToSelf(false);
        }

        _ = states;
    }

    private static AnimatorController BuildIcon()
    {
        var graph = new AnimatorController("Notice icon").Trigger("in").Trigger("out");
        var layer = graph.Layer();
        var hidden = layer.State("hidden", new AnimationClip("icon hidden", 0).Scale("Face", Key.At(0f, 0f)).Active("Face", Key.At(0f, false)))
            .Tagged(KitGraphs.Idling)
            .Consumes("out");
        var coming = layer.State("in", new AnimationClip("icon in", 0.3f)
                .Active("Face", Key.At(0f, true))
                .Scale("Face", Key.At(0f, 0.2f), Key.At(0.2f, 1.15f, Ease.Out), Key.At(0.3f, 1f, Ease.InOut)))
            .Consumes("in");
        var shown = layer.State("shown", new AnimationClip("icon bob", 2.4f, loop: true)
                .Active("Face", Key.At(0f, true))
                .Scale("Face", Key.At(0f, 1f))
                .Position("Face", Key.At(0f, Vector2.Zero), Key.At(1.2f, new Vector2(0, 4), Ease.InOut), Key.At(2.4f, Vector2.Zero, Ease.InOut)))
            .Tagged(KitGraphs.Idling)
            .Consumes("in");
        var going = layer.State("out", new AnimationClip("icon out", 0.2f)
                .Active("Face", Key.At(0f, true))
                .Scale("Face", Key.At(0f, 1f), Key.At(0.2f, 0f, Ease.In)))
            .Consumes("out");
        hidden.To(coming).When("in");
        coming.To(shown).AtExitTime();
        coming.To(going).When("out");
        shown.To(going).When("out");
        going.To(hidden).AtExitTime();
        going.To(coming).When("in");
        return graph;
    }

    private static AnimatorState Marked(this AnimatorState state, string marker) =>
        state.With<StaticStateCallback>(b => b.Marker = marker);

    /// <summary>Sets a bool of the animator when its state is entered, so a later layer can follow an earlier one in the same step.</summary>
    private sealed class SetBoolOnEnter(string parameter, bool value) : StateBehaviour
    {
        public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => animator.SetBool(parameter, value);
    }
}
