using System.Numerics;
using Vorrun.Content.App;
using Vorrun.Content.Kit;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Game.App;
using KitParts = Vorrun.Content.Kit.Kit;

namespace Vorrun.Samples.Windows;

/// <summary>
/// The check scene of the standard windows: a button for each kind opens it through the scene
/// base's openers (or as the title and the review flow open theirs), and a line tells how the last
/// one closed and whether a back-key press reached the scene itself.
/// </summary>
public static class WindowsCheckScene
{
    public const string Path = "Samples/Check/Windows";

    /// <summary>The kinds, in the order of their buttons.</summary>
    public static readonly string[] Kinds =
    [
        "WinMsg", "WinMsgYn", "WinMsgAtt", "WinError", "WinOpinion", "WinTerms", "WinInfo",
        "WinTutoImginclude", "WinTipsImginclude", "WinTutoTextonly", "WinTipsTextonly",
        "WinCongratulations", "WinReview", "PrcsRoot", "PbarRoot",
        "WinAd", "WinItem", "WinItemMsg", "WinItemBuyJunk", "WinRecoverRe",
        "WinItemUse", "WinRecover", "WinBox", "WinAdItem", "WinMissionDetail",
    ];

    /// <summary>The buttons stand in this many columns.</summary>
    private const int Columns = 3;

    public static void Register()
    {
        SamplePictures.Register();
        SceneRegistry.Register(Path, Build);
    }

    private static void Build()
    {
        var canvasObject = Check.CheckStage.Build();
        var root = canvasObject.Transform;

        var kit = new KitParts();
        var board = KitParts.Picture("Board", root, "ui/panel_paper", new Vector2(600, 150), new Vector2(0, 480));
        var status = KitParts.Label("Status", board.Transform, "—", 28, new Vector2(540, 44), new Vector2(0, 26));
        var backs = KitParts.Label("BackCount", board.Transform, "", 24, new Vector2(540, 36), new Vector2(0, -24), KitLook.Brown);

        var sceneRoot = canvasObject.AddComponent(new WindowsCheckRoot { Status = status, BackCount = backs });
        for (var i = 0; i < Kinds.Length; i++)
        {
            var kind = Kinds[i];
            var at = new Vector2(((i % Columns) - 1) * 204, 350 - (i / Columns * 84));
            var button = kit.Button(root, Caption.Plain(kind.StartsWith("Win", StringComparison.Ordinal) ? kind[3..] : kind), i % 2 == 0 ? Content.Art.Kit.KitTone.Go : Content.Art.Kit.KitTone.Yellow, new Vector2(196, 76), at);
            button.Root.Name = "Open" + kind;
            button.Button.Clicked += () => sceneRoot.Open(kind);
        }

        sceneRoot.PlayableCenterAnchor = KitParts.Fill("PlayableCenterAnchor", root).Rect;
    }
}
