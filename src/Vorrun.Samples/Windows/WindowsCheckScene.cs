using System.Numerics;
using Vorrun.Content.Art.Kit;
using Vorrun.Content.Kit;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Game.App;
using KitParts = Vorrun.Content.Kit.Kit;

namespace Vorrun.Samples.Windows;

/// <summary>
/// The check scene of the standard windows: a button for each kind opens it through the scene
/// base's openers (or as the field opens its own), a pink button for each window sample opens
/// the sample's window, and a line tells how the last one closed and whether a back-key press
/// reached the scene itself. Each sample also has a scene of its own that opens it alone,
/// "Samples/Check/Windows/WinBoxSample" and so on.
/// </summary>
public static class WindowsCheckScene
{
    public const string Path = "Samples/Check/Windows";

    /// <summary>The kinds the scene's root opens, in the order of their buttons.</summary>
    public static readonly string[] Kinds =
    [
        "WinMsg", "WinMsgYn", "WinMsgAtt", "WinError",
        "WinTutoImginclude", "WinTipsImginclude", "WinTutoTextonly", "WinTipsTextonly",
        "PrcsRoot", "PbarRoot", "WinAd", "WinItem", "WinItemMsg", "WinItemBuyJunk", "WinRecoverRe",
        "WinItemUse", "WinRecover", "WinMissionDetail",
    ];

    /// <summary>The samples, each with the entry its button calls.</summary>
    public static readonly SampleEntry[] SampleEntries =
    [
        Of<WinMsgSample>(s => s.Open), Of<WinMsgYnSample>(s => s.Open), Of<WinMsgAttSample>(s => s.Open), Of<WinErrorSample>(s => s.OnButtonClicked),
        Of<WinOpinionSample>(s => s.Open), Of<WinTermsSample>(s => s.Open), Of<WinInfoSample>(s => s.Open), Of<WinCongratulationsSample>(s => s.Open),
        Of<WinReviewSample>(s => s.open), Of<WinTutoImgincludeSample>(s => s.Open), Of<WinTipsImgincludeSample>(s => s.Open), Of<WinTutoTextonlySample>(s => s.Open),
        Of<WinTipsTextonlySample>(s => s.Open), Of<WinAdSample>(s => s.OnOpenButonClicked), Of<WinAdItemSample>(s => s.OnOpenButonClicked), Of<WinItemSample>(s => s.Open),
        Of<WinItemMsgSample>(s => s.Open), Of<WinItemBuyJunkSample>(s => s.Open), Of<WinItemUseSample>(s => s.Open), Of<WinRecoverReSample>(s => s.Open),
        Of<WinRecoverSample>(s => s.Open), Of<WinBoxSample>(s => s.Open), Of<WinMissionDetailSample>(s => s.Open), Of<WinBkupdataSample>(s => s.Open),
        Of<WinRestoreSample>(s => s.Open), Of<WinCstmSample>(s => s.Open), Of<WinVuroRootSample>(s => s.OnOpenButonClicked), Of<WinChangeSample>(s => s.Open),
        Of<WinChangeSample>(s => s.AutoOpenAsync, "Auto"), Of<WinMapDetailSample>(s => s.Open), Of<WinMapDetailSample>(s => s.OpenStageClearSample, "StageClear"), Of<WinMapDetailResultSample>(s => s.Open),
        new(nameof(WinOptionSample), () => new WinOptionSampleOpener(), sample => ((WinOptionSampleOpener)sample).Open),
    ];

    /// <summary>The buttons stand in this many columns.</summary>
    private const int Columns = 4;

    /// <summary>The rows of buttons stand this far apart, so that all of them fit above the screen's foot.</summary>
    private const int RowPitch = 75;

    public static IEnumerable<string> Samples => SampleEntries.Select(e => e.Name);

    public static void Register()
    {
        SamplePictures.Register();
        SceneRegistry.Register(Path, () => Build(null));
        foreach (var sample in Samples)
        {
            SceneRegistry.Register(Path + "/" + sample, () => Build(sample));
        }
    }

    /// <summary>A sample's entry; a second entry of the same sample is named by the sample's name and <paramref name="second"/>.</summary>
    private static SampleEntry Of<T>(Func<T, Action> entry, string second = "") where T : WindowSample, new() =>
        new(typeof(T).Name + second, () => new T(), sample => entry((T)sample));

    private static void Build(string? alone)
    {
        var canvasObject = Check.CheckStage.Build();
        var root = canvasObject.Transform;

        var kit = new KitParts();
        var board = KitParts.Picture("Board", root, "ui/panel_paper", new Vector2(600, 130), new Vector2(0, 490));
        var status = KitParts.Label("Status", board.Transform, "—", 24, new Vector2(560, 64), new Vector2(0, 18));
        var backs = KitParts.Label("BackCount", board.Transform, "", 22, new Vector2(540, 30), new Vector2(0, -36), KitLook.Brown);

        var sceneRoot = canvasObject.AddComponent(new WindowsCheckRoot { Status = status, BackCount = backs, OpenOnStart = alone });
        sceneRoot.PlayableCenterAnchor = KitParts.Fill("PlayableCenterAnchor", root).Rect;
        var target = sceneRoot.PlayableCenterAnchor!.Transform;
        foreach (var entry in SampleEntries)
        {
            var sample = entry.Make();
            sample.TargetPosition = target;
            canvasObject.AddComponent(sample);
            sceneRoot.AddSample(entry.Name, sample, entry.Entry(sample));
        }

        if (alone is not null)
        {
            return;
        }

        var buttons = Kinds.Select(kind => (Name: kind, Caption: Caption.Plain(Short(kind)), Tone: KitTone.Go, Open: (Action)(() => sceneRoot.Open(kind))))
            .Concat(Samples.Select(name => (Name: name, Caption: Caption.Plain(Short(name.Replace("Sample", "", StringComparison.Ordinal)), "SAMPLE"), Tone: KitTone.Pink, Open: (Action)(() => sceneRoot.OpenSample(name)))))
            .ToArray();
        for (var i = 0; i < buttons.Length; i++)
        {
            var (name, caption, tone, open) = buttons[i];
            var at = new Vector2(((i % Columns) - 1.5f) * 152, 386 - (i / Columns * RowPitch));
            var button = kit.Button(root, caption, tone, new Vector2(148, RowPitch - 6), at);
            button.Root.Name = "Open" + name;
            button.Button.Clicked += open;
        }

        // The windows open over the buttons.
        target.SetAsLastSibling();
    }

    /// <summary>A window's name short enough for its button ("WinTutoImginclude" reads "TutoImg").</summary>
    private static string Short(string window)
    {
        var name = window.StartsWith("Win", StringComparison.Ordinal) ? window[3..] : window;
        foreach (var (longer, shorter) in Shortenings)
        {
            name = name.Replace(longer, shorter, StringComparison.Ordinal);
        }

        return name;
    }

    private static readonly (string Longer, string Shorter)[] Shortenings =
        [("Imginclude", "Img"), ("Textonly", "Text"), ("ItemBuyJunk", "BuyJunk"), ("MissionDetail", "Mission"), ("Congratulations", "Congrats"), ("MapDetailResult", "MapResult"), ("MapDetailStageClear", "MapClear"), ("MapDetail", "Map"), ("VuroRoot", "Vuro")];

    /// <summary>A sample by its name: how it is made, and the entry its button calls.</summary>
    public sealed record SampleEntry(string Name, Func<WindowSample> Make, Func<WindowSample, Action> Entry);
}
