/*
 * Builds in code the animator controllers that list windows, filter bars, banners, the collection
 * and its page turns run on. A builder declares triggers, adds layers of states with their clips,
 * and joins the states with transitions; outside code then only sets triggers, and the clips call
 * back through fields and events. Zero-length clips are poses that hold until a trigger comes,
 * while timed states move on by themselves at their end. Controllers are built on first use and
 * shared, through a Lazy or a table keyed by names, except those of the Window overload that takes
 * a delegate, which builds anew on each call.
 */
using System.Collections.Concurrent;
using System.Numerics;
using Vorrun.Content.Kit;
using Vorrun.Engine.Animation;
using Vorrun.Game.Framework.Ui;
using Vorrun.Game.Ui.Lists;

namespace Vorrun.Content.Lists;

/// <summary>
/// The animation graphs of the list windows and their banners. The window graph keeps the kit
/// window's state names ("hidden", "in", "idle", "out", "gone"), so kit buttons inside take taps
/// only while the list is fully in; it opens on "list_in" and closes on "list_out".
/// </summary>
public static class ListGraphs
{
    /// <summary>
    /// Down, Cancel and Push are both the triggers of the banner's press layer and the names
    /// ListFrame.AddScroll hands to its scroll view for the touched row, so the two ends agree only
    /// while they share these constants.
    /// </summary>
    public const string Down = "down";
    public const string Cancel = "cancel";
    public const string Push = "push";

    /// <summary>The child of a banner that slides in and carries its face; the root only catches the touch.</summary>
    public const string SlidePath = "Slide";

    /// <summary>What rides on a banner's face and sinks with a press.</summary>
    public const string ContentPath = SlidePath + "/Content";

    /// <summary>
    /// Switched on by the banner's NG state and off by its normal state, so the veil's visibility
    /// belongs to the graph and a value set from elsewhere is overwritten.
    /// </summary>
    public const string VeilPath = SlidePath + "/NgVeil";

    /// <summary>The closed cover of a dig result banner, over its content until it opens.</summary>
    public const string CoverPath = SlidePath + "/Cover";

    /// <summary>
    /// The three frame pictures of a result banner. Frames writes all three in each pose, so no
    /// more than one of them shows.
    /// </summary>
    public const string FrameKarePath = SlidePath + "/FrameKare";
    public const string FrameTreasurePath = SlidePath + "/FrameTreasure";
    public const string FramePartsPath = SlidePath + "/FrameParts";

    /// <summary>
    /// Taken from ListBannerResultRoot rather than spelled again, so the triggers the graph listens
    /// for cannot drift from the names used there.
    /// </summary>
    public const string ResultIn = ListBannerResultRoot.InTrigger;
    public const string ResultOpen = ListBannerResultRoot.OpenTrigger;
    public const string ResultSkip = ListBannerResultRoot.SkipTrigger;
    /// <summary>
    /// Each of these strings serves twice in the Frame layer: as the trigger and as the name of the
    /// state it enters.
    /// </summary>
    private const string KareFrame = ListBannerResultRoot.KareFrameTrigger;
    private const string TreasureFrame = ListBannerResultRoot.TreasureFrameTrigger;
    private const string PartsFrame = ListBannerResultRoot.PartsFrameTrigger;

    /// <summary>The collection list's tab triggers, its detail-page close and its page turns.</summary>
    public const string TabPluffin = "tab_pluffin";
    public const string TabOtakara = "tab_otakara";
    /// <summary>
    /// Both detail layers leave their open state on this one trigger, so the sender need not know
    /// which page is up.
    /// </summary>
    public const string DetailOut = "detail_out";
    /// <summary>
    /// The page turns belong to the mover graphs; the collection graph does not declare them.
    /// </summary>
    public const string PagePrevious = "page_prev";
    public const string PageNext = "page_next";

    /// <summary>
    /// Paths of objects under the window's panel. Renaming one of those objects means changing its
    /// path here too, since the clips find their targets by these strings.
    /// </summary>
    public const string PluffinPagePath = KitGraphs.PanelPath + "/PluffinPage";
    public const string OtakaraPagePath = KitGraphs.PanelPath + "/OtakaraPage";
    public const string PluffinDetailPath = KitGraphs.PanelPath + "/PluffinDetail";
    public const string OtakaraDetailPath = KitGraphs.PanelPath + "/OtakaraDetail";
    public const string StarsPath = PluffinDetailPath + "/Card/Stars";

    /// <summary>
    /// Clip lengths in seconds. The clips also have inner keys at fixed times, such as 0.16 in the
    /// window's opening and 0.24 in a result's opening, so a length must stay above the inner keys
    /// of its clip or the keys fall out of order.
    /// </summary>
    public const float InSeconds = 0.25f;
    public const float OutSeconds = 0.2f;
    public const float BannerInSeconds = 0.22f;
    public const float OpenSeconds = 0.3f;
    public const float PageTurnSeconds = 0.3f;
    public const float DetailSeconds = 0.22f;

    /// <summary>
    /// Filled only by Mark, as the graphs are built, so a controller that nobody has asked for yet
    /// has no entries here.
    /// </summary>
    private static readonly ConcurrentDictionary<AnimatorState, string> MarkerTable = new();
    /// <summary>
    /// Keyed by the shown paths joined with "|", in the order given: the same paths in another
    /// order make a second controller, and calls without paths share one.
    /// </summary>
    private static readonly ConcurrentDictionary<string, AnimatorController> Windows = new();
    private static readonly ConcurrentDictionary<string, AnimatorController> Filters = new();
    private static readonly Lazy<AnimatorController> BannerGraph = new(() => BuildBanner(result: false));
    private static readonly Lazy<AnimatorController> ResultBannerGraph = new(() => BuildBanner(result: true));
    private static readonly Lazy<AnimatorController> CollectionGraph = new(BuildCollection);
    private static readonly Lazy<AnimatorController> PluffinMoverGraph = new(() => BuildMover("plfdetail"));
    private static readonly Lazy<AnimatorController> OtakaraMoverGraph = new(() => BuildMover("otkrdetail"));
    private static readonly Lazy<AnimatorController> ItemButtonGraph = new(BuildItemButton);

    /// <summary>A row's press on its first layer; on its second ("list_banner_state") its in-animation, normal and NG looks.</summary>
    public static AnimatorController Banner => BannerGraph.Value;

    /// <summary>The banner's layers, a third that opens it ("open", or at once on "skip") and a fourth that frames its kind.</summary>
    public static AnimatorController ResultBanner => ResultBannerGraph.Value;

    /// <summary>The collection list: its window, the tab, the two detail pages and the rarity stars.</summary>
    public static AnimatorController Collection => CollectionGraph.Value;

    /// <summary>
    /// Turns the card of the pluffin detail page. It differs from OtakaraMover only in the prefix
    /// of its state names and markers.
    /// </summary>
    public static AnimatorController PluffinMover => PluffinMoverGraph.Value;

    public static AnimatorController OtakaraMover => OtakaraMoverGraph.Value;

    /// <summary>The target list's item button: it only shows, normal or NG.</summary>
    public static AnimatorController ItemButton => ItemButtonGraph.Value;

    /// <summary>
    /// A list window's graph. <paramref name="shown"/> names objects that the resting state keeps
    /// active on every evaluation (the target list's sections, which its build switches off).
    /// </summary>
    public static AnimatorController Window(params string[] shown) =>
        Windows.GetOrAdd(string.Join("|", shown), _ =>
        {
            // Threads that race on a new key may both run this factory, but GetOrAdd gives them
            // the one stored controller. Windows with the same key share it, so it must not be
            // altered for the sake of one window.
            var graph = new AnimatorController("List window");
            AddWindowLayer(graph, shown);
            return graph;
        });

    /// <summary>A list window's graph under its own name, with more layers of its own after the window's.</summary>
    public static AnimatorController Window(string name, Action<AnimatorController> addLayers)
    {
        // Not kept in the table, since a delegate gives no key to compare; a caller that wants to
        // share the controller must hold on to it. The window's layer goes in before addLayers
        // runs, so it stays the first.
        var graph = new AnimatorController(name);
        AddWindowLayer(graph, []);
        addLayers(graph);
        return graph;
    }

    /// <summary>A filter bar of the given state names, each entered by the trigger "filter" and its index.</summary>
    public static AnimatorController FilterBar(IReadOnlyList<string> names) =>
        Filters.GetOrAdd(string.Join("|", names), _ =>
        {
            var graph = new AnimatorController("List filters");
            var layer = graph.Layer();
            for (var i = 0; i < names.Count; i++)
            {
                var index = i;
                graph.Trigger(FilterTrigger(i));
                // The tab's index is the clip's only key, and the state passes it to ShowChosen.
                // For the third name, i is 2, the trigger is "filter2" and tab 2 stands up.
                // ShowChosen returns at once when the index is already chosen, so repeated
                // evaluation does not set the sprites again.
                layer.State(names[i], new AnimationClip("filter " + names[i], 0)
                        .Field<ListFilterBar, int>("", static (bar, v) => bar.ShowChosen(v), Key.At(0f, index, Ease.Stepped)))
                    .Tagged(KitGraphs.Idling)
                    .Mark(ListWindowBase.FilterMarker)
                    .Consumes(FilterTrigger(i));
                // Entering from any state lets each tab follow any other without a transition for
                // every pair.
                layer.FromAnyState(names[i]).When(FilterTrigger(i));
            }

            return graph;
        });

    /// <summary>
    /// The index counts from 0 and must match the tab's place in the bar: ListFrame's click handler
    /// builds the same string from it. The first tab's trigger is "filter0", although its object is
    /// named "Filter1". The invariant culture keeps the digits the same on every system.
    /// </summary>
    public static string FilterTrigger(int index) => "filter" + index.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The marker each marked state of the lists' graphs carries, for checks and diagnostics.</summary>
    public static IReadOnlyDictionary<AnimatorState, string> Markers => MarkerTable;

    /// <summary>
    /// Writes the marker in two places, the table read through Markers and the state's own
    /// callback, and returns the state so that calls can be chained. Marking a state twice leaves
    /// the later marker.
    /// </summary>
    internal static AnimatorState Mark(this AnimatorState state, string marker)
    {
        MarkerTable[state] = marker;
        return state.With<StaticStateCallback>(b => b.Marker = marker);
    }

    /// <summary>
    /// The path is hidden, in, idle, out, gone, and from gone back to in. Only idle answers
    /// "list_out", so a window finishes opening before it can close.
    /// </summary>
    private static void AddWindowLayer(AnimatorController graph, IReadOnlyList<string> shown)
    {
        graph.Trigger(ListWindowBase.ListInTrigger).Trigger(ListWindowBase.ListOutTrigger);
        var layer = graph.Layer();
        var panel = KitGraphs.PanelPath;
        var hidden = layer.State("hidden", Panel("list hidden", false, 0.6f)).Tagged(KitGraphs.Idling);
        // The panel pops: it grows from 0.55 to 1.05 of its size by 0.16 s, then settles to 1 at
        // the end, the scale at which idle holds it.
        var opening = layer.State("in", new AnimationClip("list in", InSeconds)
                .Active(panel, Key.At(0f, true))
                .Scale(panel, Key.At(0f, 0.55f), Key.At(0.16f, 1.05f, Ease.Out), Key.At(InSeconds, 1f, Ease.InOut)))
            .Mark(ListWindowBase.ListInMarker)
            .Consumes(ListWindowBase.ListInTrigger);
        var idleClip = Panel("list shown", true, 1f);
        foreach (var path in shown)
        {
            // The result of Active is dropped, so this relies on the call adding its track to
            // idleClip itself. Frames and Stars build their clips in the same way.
            idleClip.Active(path, Key.At(0f, true));
        }

        // Consuming "list_in" here and in the closing state uses up a second request made while
        // the window is opening or open, which would otherwise reopen it from gone.
        var idle = layer.State("idle", idleClip).Tagged(KitGraphs.Idling).Mark("window_in").Consumes(ListWindowBase.ListInTrigger);
        var closing = layer.State("out", new AnimationClip("list out", OutSeconds)
                .Active(panel, Key.At(0f, true))
                .Scale(panel, Key.At(0f, 1f), Key.At(0.05f, 1.04f, Ease.Out), Key.At(OutSeconds, 0.3f, Ease.In)))
            .Mark(ListWindowBase.ListOutMarker)
            .Consumes(ListWindowBase.ListInTrigger, ListWindowBase.ListOutTrigger);
        // A second close request made during the out-animation is used up here, so it cannot close
        // the window straight after its next opening.
        var gone = layer.State("gone", Panel("list gone", false, 0.3f))
            .Tagged(KitGraphs.Idling)
            .Mark("window_out")
            .Consumes(ListWindowBase.ListOutTrigger);
        hidden.To(opening).When(ListWindowBase.ListInTrigger);
        opening.To(idle).AtExitTime();
        idle.To(closing).When(ListWindowBase.ListOutTrigger);
        closing.To(gone).AtExitTime();

        // A list that stands in its scene (the collection of the samples) may open again.
        gone.To(opening).When(ListWindowBase.ListInTrigger);
    }

    /// <summary>
    /// A pose of the panel, setting both visibility and scale, so that a resting state does not
    /// depend on where the animation before it ended.
    /// </summary>
    private static AnimationClip Panel(string name, bool active, float scale) =>
        new AnimationClip(name, 0).Active(KitGraphs.PanelPath, Key.At(0f, active)).Scale(KitGraphs.PanelPath, Key.At(0f, scale));

    /// <summary>
    /// The layers run side by side and so must not write the same property of the same object. The
    /// press layer moves Content, the second layer moves and scales Slide and switches the veil,
    /// and a result banner's Open layer switches and scales Cover and Content but leaves Content's
    /// position to the press.
    /// </summary>
    private static AnimatorController BuildBanner(bool result)
    {
        var graph = new AnimatorController(result ? "Result banner" : "List banner")
            .Trigger(Push).Trigger(Down).Trigger(Cancel).Trigger(ListBannerBase.NgTrigger).Trigger(KitGraphs.Normal);
        var press = graph.Layer();
        var idle = press.State("list_banner_idle", Sink("banner up", 0)).Tagged(KitGraphs.Idling).Consumes(Cancel);
        // A finger held on a row, or lifted off it elsewhere, leaves it resting down until the next press.
        var down = press.State("list_banner_down", Sink("banner down", 1)).Tagged(KitGraphs.Idling).Consumes(Down);
        // Starts at -5, the depth of the down pose, so a held row goes on without a jump; it stays
        // there until 0.06 s and then rises to 0. All three touch triggers are consumed so that
        // what is left of this touch does not start another move. Without a ButtonSound the press
        // is silent.
        var pushed = press.State("list_banner_pushed", new AnimationClip("banner pushed", KitGraphs.PushedSeconds)
                .Position(ContentPath, Key.At(0f, new Vector2(0, -5)), Key.At(0.06f, new Vector2(0, -5)), Key.At(KitGraphs.PushedSeconds, Vector2.Zero, Ease.Out))
                .Event(0f, "PlayButtonSE", static _ => Kit.Kit.ButtonSound?.Invoke()))
            .Mark(ListBannerBase.PushedMarker)
            .Consumes(Push, Down, Cancel);
        idle.To(down).When(Down);
        // A push may come without a down before it, as in a quick tap, so idle leads straight to
        // the press as well.
        idle.To(pushed).When(Push);
        down.To(pushed).When(Push);
        down.To(idle).When(Cancel);
        pushed.To(idle).AtExitTime();

        var rows = graph.Layer("list_banner_state");
        AnimatorState? before = null;
        if (result)
        {
            graph.Trigger(ResultIn);
            // Keeps a result banner at zero size until ResultIn comes. A plain banner has no such
            // state and begins with the slide-in.
            before = rows.State("list_banner_before", new AnimationClip("banner before", 0).Scale(SlidePath, Key.At(0f, Vector2.Zero)));
        }

        // Slides in from 90 units to the right while growing from 0.9 to 1.02 and back to 1. Only
        // the result graph declares ResultIn, so the plain one consumes nothing here.
        var coming = rows.State("list_banner_in", new AnimationClip("banner in", BannerInSeconds)
                .Position(SlidePath, Key.At(0f, new Vector2(90, 0)), Key.At(BannerInSeconds, Vector2.Zero, Ease.Out))
                .Scale(SlidePath, Key.At(0f, new Vector2(0.9f, 0.9f)), Key.At(0.14f, new Vector2(1.02f, 1.02f), Ease.Out), Key.At(BannerInSeconds, Vector2.One, Ease.InOut)))
            .Consumes(result ? [ResultIn] : []);
        // Entered at the end of the slide-in and again whenever NG is lifted, so the in-finished
        // marker belongs to both arrivals. Position and scale are set once more, so that the row
        // rests exactly in place.
        var normal = rows.State(ListBannerBase.NormalState, new AnimationClip("banner normal", 0)
                .Active(VeilPath, Key.At(0f, false))
                .Position(SlidePath, Key.At(0f, Vector2.Zero))
                .Scale(SlidePath, Key.At(0f, Vector2.One)))
            .Tagged(KitGraphs.Idling)
            .Mark(ListBannerBase.InFinishedMarker)
            .Consumes(KitGraphs.Normal);
        // Reached only from normal, so a banner that is NG from the start still plays its slide-in
        // first and gets its veil afterwards.
        var ng = rows.State(ListBannerBase.NgState, new AnimationClip("banner ng", 0)
                .Active(VeilPath, Key.At(0f, true))
                .Position(SlidePath, Key.At(0f, Vector2.Zero))
                .Scale(SlidePath, Key.At(0f, Vector2.One)))
            .Tagged(KitGraphs.Idling)
            .Consumes(ListBannerBase.NgTrigger);
        before?.To(coming).When(ResultIn);
        coming.To(normal).AtExitTime();
        normal.To(ng).When(ListBannerBase.NgTrigger);
        ng.To(normal).When(KitGraphs.Normal);
        if (!result)
        {
            return graph;
        }

        graph.Trigger(ResultOpen).Trigger(ResultSkip).Trigger(KareFrame).Trigger(TreasureFrame).Trigger(PartsFrame);
        var open = graph.Layer("Open");
        var closed = open.State("closed", new AnimationClip("result closed", 0)
                .Active(CoverPath, Key.At(0f, true))
                .Active(ContentPath, Key.At(0f, false))
                .Scale(CoverPath, Key.At(0f, Vector2.One)))
            .Tagged(KitGraphs.Idling);
        // Works like a card being turned: the cover narrows to 0.02 of its width by 0.12 s, where
        // it is swapped for the content, which widens from 0.02 to 1.04 and settles at 1. The
        // swap, the scales and the sound all meet at 0.12, so those keys must be moved together.
        var opening = open.State("opening", new AnimationClip("result opening", OpenSeconds)
                .Active(CoverPath, Key.At(0f, true), Key.At(0.12f, false, Ease.Stepped))
                .Scale(CoverPath, Key.At(0f, Vector2.One), Key.At(0.12f, new Vector2(0.02f, 1.05f), Ease.In))
                .Active(ContentPath, Key.At(0f, false), Key.At(0.12f, true, Ease.Stepped))
                .Scale(ContentPath, Key.At(0.12f, new Vector2(0.02f, 1f)), Key.At(0.24f, new Vector2(1.04f, 1.04f), Ease.Out), Key.At(OpenSeconds, Vector2.One, Ease.InOut))
                .Event(0.12f, "PlayOpenSE", static _ => Kit.Kit.ButtonSound?.Invoke()))
            .Consumes(ResultOpen);
        // Sets the content's full scale itself, because a skip can arrive from closed or halfway
        // through the opening, when the content is hidden or still narrow. No transition leaves
        // this state, so a banner once opened stays open.
        var opened = open.State("opened", new AnimationClip("result opened", 0)
                .Active(CoverPath, Key.At(0f, false))
                .Active(ContentPath, Key.At(0f, true))
                .Scale(ContentPath, Key.At(0f, Vector2.One)))
            .Tagged(KitGraphs.Idling)
            .Mark(ListBannerResultRoot.OpenedMarker)
            .Consumes(ResultOpen, ResultSkip);
        closed.To(opening).When(ResultOpen);
        opening.To(opened).AtExitTime();
        closed.To(opened).When(ResultSkip);
        opening.To(opened).When(ResultSkip);

        var frames = graph.Layer("Frame");
        // The pose before any frame trigger has come. No transition leads back here, so a framed
        // banner can change its frame but not lose it.
        frames.State("frame_none", Frames("frame none", null)).Tagged(KitGraphs.Idling);
        foreach (var (trigger, path) in new[] { (KareFrame, FrameKarePath), (TreasureFrame, FrameTreasurePath), (PartsFrame, FramePartsPath) })
        {
            // Consumes all three triggers, not just its own, so that when several are raised
            // together one frame is taken and the others do not replace it right after.
            frames.State(trigger, Frames("frame " + trigger, path)).Tagged(KitGraphs.Idling).Consumes(KareFrame, TreasureFrame, PartsFrame);
            frames.FromAnyState(trigger).When(trigger);
        }

        return graph;
    }

    /// <summary>
    /// One unit of depth is 5 units down: depth 0 gives 0 and depth 1 gives -5, which the first key
    /// of the pushed clip repeats.
    /// </summary>
    private static AnimationClip Sink(string name, float depth) =>
        new AnimationClip(name, 0).Position(ContentPath, Key.At(0f, new Vector2(0, -5 * depth)));

    /// <summary>
    /// A null shown matches no path and turns all the frames off. The others are switched off
    /// explicitly, so the frame from the state before does not stay on.
    /// </summary>
    private static AnimationClip Frames(string name, string? shown)
    {
        var clip = new AnimationClip(name, 0);
        foreach (var path in new[] { FrameKarePath, FrameTreasurePath, FramePartsPath })
        {
            clip.Active(path, Key.At(0f, path == shown));
        }

        return clip;
    }

    /// <summary>
    /// Tabs, the two detail pages and the stars have a layer each beside the window's, so a tab can
    /// change or a page open without disturbing the window's own state.
    /// </summary>
    private static AnimatorController BuildCollection()
    {
        var graph = new AnimatorController("Collection list");
        AddWindowLayer(graph, []);
        // The two "_in" triggers are spelled out here and put together from the prefix in the loop
        // below; the spellings must match.
        graph.Trigger(TabPluffin).Trigger(TabOtakara).Trigger("plfdetail_in").Trigger("otkrdetail_in").Trigger(DetailOut);
        var tabs = graph.Layer("Tabs");
        var pluffins = tabs.State("pluffin_state", Tab("tab pluffin", pluffin: true)).Tagged(KitGraphs.Idling).Mark("pluffin_state").Consumes(TabPluffin);
        var treasures = tabs.State("otakara_state", Tab("tab otakara", pluffin: false)).Tagged(KitGraphs.Idling).Mark("otakara_state").Consumes(TabOtakara);
        pluffins.To(treasures).When(TabOtakara);
        treasures.To(pluffins).When(TabPluffin);

        foreach (var (prefix, path) in new[] { ("plfdetail", PluffinDetailPath), ("otkrdetail", OtakaraDetailPath) })
        {
            var page = graph.Layer(prefix == "plfdetail" ? "PluffinDetail" : "OtakaraDetail");
            var closed = page.State(prefix + "_closed", new AnimationClip(prefix + " closed", 0).Active(path, Key.At(0f, false))).Tagged(KitGraphs.Idling);
            // The page rises from 900 units below, passes its place by 24 at 0.16 s and settles at
            // 0.
            var opening = page.State(prefix + "_in", new AnimationClip(prefix + " in", DetailSeconds)
                    .Active(path, Key.At(0f, true))
                    .Position(path, Key.At(0f, new Vector2(0, -900)), Key.At(0.16f, new Vector2(0, 24), Ease.Out), Key.At(DetailSeconds, Vector2.Zero, Ease.InOut)))
                .Mark(prefix + "_in")
                .Consumes(prefix + "_in");
            var shown = page.State(prefix + "_open", new AnimationClip(prefix + " open", 0)
                    .Active(path, Key.At(0f, true))
                    .Position(path, Key.At(0f, Vector2.Zero)))
                .Tagged(KitGraphs.Idling);
            // The page stays active while it drops out of view; the closed state that follows is
            // what switches it off, so the slide can be seen.
            var closing = page.State(prefix + "_out", new AnimationClip(prefix + " out", DetailSeconds)
                    .Active(path, Key.At(0f, true))
                    .Position(path, Key.At(0f, Vector2.Zero), Key.At(DetailSeconds, new Vector2(0, -900), Ease.In)))
                .Mark(prefix + "_out");
            closed.To(opening).When(prefix + "_in");
            opening.To(shown).AtExitTime();
            shown.To(closing).When(DetailOut);
            closing.To(closed).AtExitTime();
        }

        var stars = graph.Layer("Stars");
        stars.State("star_none", Stars("stars none", 0)).Tagged(KitGraphs.Idling);
        // The triggers and states are "star01" to "star05", a zero and the rarity, whereas the
        // star objects are named without the zero, "Star1" to "Star5". More than five would also
        // need the count in Stars raised.
        for (var rarity = 1; rarity <= 5; rarity++)
        {
            var name = "star0" + rarity.ToString(System.Globalization.CultureInfo.InvariantCulture);
            graph.Trigger(name);
            stars.State(name, Stars("stars " + rarity.ToString(System.Globalization.CultureInfo.InvariantCulture), rarity)).Tagged(KitGraphs.Idling).Consumes(name);
            stars.FromAnyState(name).When(name);
        }

        return graph;
    }

    /// <summary>
    /// Shows one page, hides the other and moves the tab strip to match, 0 for pluffin and 1 for
    /// otakara, so the three cannot disagree while the state holds.
    /// </summary>
    private static AnimationClip Tab(string name, bool pluffin) =>
        new AnimationClip(name, 0)
            .Active(PluffinPagePath, Key.At(0f, pluffin))
            .Active(OtakaraPagePath, Key.At(0f, !pluffin))
            .Field<KitTabs, int>(KitGraphs.PanelPath + "/Tabs", static (tabs, v) => SelectTab(tabs, v), Key.At(0f, pluffin ? 0 : 1, Ease.Stepped));

    private static void SelectTab(KitTabs tabs, int index)
    {
        // The tab's pose can be evaluated again and again, so Select is called only when the
        // selection really differs.
        if (tabs.Selected != index)
        {
            tabs.Select(index);
        }
    }

    /// <summary>
    /// Switches all five stars, not just the lit ones: with lit at 3, Star1 to Star3 are on and
    /// Star4 and Star5 are off, even if five were lit before.
    /// </summary>
    private static AnimationClip Stars(string name, int lit)
    {
        var clip = new AnimationClip(name, 0);
        for (var i = 1; i <= 5; i++)
        {
            clip.Active(StarsPath + "/Star" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), Key.At(0f, i <= lit));
        }

        return clip;
    }

    private static AnimatorController BuildMover(string prefix)
    {
        var graph = new AnimatorController(prefix + " mover").Trigger(PagePrevious).Trigger(PageNext);
        var layer = graph.Layer();
        // Consumes both page triggers on coming to rest, so a page request made during a turn is
        // dropped rather than played after it.
        var moved = layer.State(prefix + "_moved", new AnimationClip(prefix + " moved", 0).Position("Card", Key.At(0f, Vector2.Zero)).Scale("Card", Key.At(0f, Vector2.One)))
            .Tagged(KitGraphs.Idling)
            .Mark(prefix + "_moved")
            .Consumes(PagePrevious, PageNext);

        // The previous page comes from the left: the card moves right, fades at mid-way while the page changes, and comes back.
        foreach (var (name, direction, trigger) in new[] { ("_moving_r", 1f, PagePrevious), ("_moving_l", -1f, PageNext) })
        {
            var half = PageTurnSeconds / 2;
            // For the previous page, direction is 1: the card goes from 0 to 80 by 0.15 s, jumps
            // to -80 a thousandth later, and is back at 0 by 0.3 s. The jump and OnPageChange fall
            // where the card is only 0.2 wide, which hides the change of contents. Next mirrors
            // this with the signs turned.
            var moving = layer.State(prefix + name, new AnimationClip(prefix + name, PageTurnSeconds)
                    .Position("Card", Key.At(0f, Vector2.Zero), Key.At(half, new Vector2(direction * 80, 0), Ease.In), Key.At(half + 0.001f, new Vector2(-direction * 80, 0), Ease.Stepped), Key.At(PageTurnSeconds, Vector2.Zero, Ease.Out))
                    .Scale("Card", Key.At(0f, Vector2.One), Key.At(half, new Vector2(0.2f, 1f), Ease.In), Key.At(PageTurnSeconds, Vector2.One, Ease.Out))
                    .Event<ListDataDetailPage>(half, "OnPageChange", static page => page.OnPageChange()))
                .Mark(prefix + name)
                .Consumes(trigger);
            moved.To(moving).When(trigger);
            moving.To(moved).AtExitTime();
        }

        return graph;
    }

    /// <summary>
    /// Its paths, "NgVeil" and "Icon", start at the button itself, unlike a banner's, which go
    /// through Slide.
    /// </summary>
    private static AnimatorController BuildItemButton()
    {
        var graph = new AnimatorController("Target item button").Trigger(ListBannerBase.NgTrigger).Trigger(Push);
        var layer = graph.Layer();
        var normal = layer.State("normal", new AnimationClip("item button normal", 0).Active("NgVeil", Key.At(0f, false))).Tagged(KitGraphs.Idling);
        var ng = layer.State("ng", new AnimationClip("item button ng", 0).Active("NgVeil", Key.At(0f, true))).Tagged(KitGraphs.Idling).Consumes(ListBannerBase.NgTrigger);
        var pushed = layer.State("pushed", new AnimationClip("item button pushed", KitGraphs.PushedSeconds)
                .Scale("Icon", Key.At(0f, 1f), Key.At(0.06f, 0.92f), Key.At(KitGraphs.PushedSeconds, 1f, Ease.Out)))
            .Mark("btn_generic_cover01_pushed")
            .Consumes(Push);
        // No transition leaves ng, so a button marked NG keeps its veil and does not play the
        // press, which starts from normal alone.
        normal.To(ng).When(ListBannerBase.NgTrigger);
        normal.To(pushed).When(Push);
        pushed.To(normal).AtExitTime();
        return graph;
    }
}
