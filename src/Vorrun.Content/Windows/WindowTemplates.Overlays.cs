using System.Numerics;
using Vorrun.Content.Art.Kit;
using Vorrun.Content.Kit;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Game.Ui.Windows;
using Registry = Vorrun.Engine.Graphics.Art;

namespace Vorrun.Content.Windows;

public static partial class WindowTemplates
{
    private static void RegisterOverlays()
    {
        Kit.Kit.RegisterLocalized(Game.Ui.Windows.PrcsRoot.Template, Processing);
        Kit.Kit.RegisterLocalized("Alias/PbarRoot", ProgressBar);
    }

    /// <summary>
    /// The processing overlay: a small paper card with the spinner and its text, popping in on "in"
    /// and out on "out". Nothing of it catches touches; the blocker behind it does.
    /// </summary>
    private static SceneObject Processing(Kit.Kit kit)
    {
        var root = Kit.Kit.Rect("PrcsRoot", null, new Vector2(380, 260));
        var animator = Kit.Kit.Animate(root, WindowGraphs.Processing);
        var panel = Kit.Kit.Fill(KitGraphs.PanelPath, root.Transform);
        Kit.Kit.Picture("Paper", panel.Transform, KitArt.Window, new Vector2(380, 260)).RectTransform.Fill();
        Kit.Kit.Spinner(panel.Transform, 96, new Vector2(0, 40));
        var text = Body("PrcsText", panel.Transform, 26, new Vector2(320, 70), new Vector2(0, -68));
        root.Add(new PrcsRoot { ThisAnime = animator, PrcsText = text });
        return root;
    }

    /// <summary>The progress bar of a transfer: the clock sign, the message and a gauge that fills from the left.</summary>
    private static SceneObject ProgressBar(Kit.Kit kit)
    {
        var root = Kit.Kit.Rect("PbarRoot", null, new Vector2(540, 260));
        Kit.Kit.Picture("Paper", root.Transform, KitArt.Window, new Vector2(540, 260)).RectTransform.Fill();
        Kit.Kit.Icon("TimeIcon", root.Transform, KitIcon.Time, 64, new Vector2(-200, 50));
        var message = Body("Message", root.Transform, 26, new Vector2(380, 80), new Vector2(40, 50));
        var frame = Kit.Kit.Picture("Gauge", root.Transform, KitArt.GaugeFrame, new Vector2(460, 44), new Vector2(0, -50));
        var fillArt = KitArt.GaugeFill(KitTone.Go);
        var fill = Kit.Kit.Rect("Fill", frame.Transform, new Vector2(446, 30)).AddComponent<Image>();
        fill.Sprite = Registry.Sprite(fillArt, new Vector2(446, 30), KitArt.Border[fillArt]);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0;
        fill.RaycastTarget = false;
        root.Add(new PbarRoot { Gauge = fill, Message = message });
        return root;
    }
}
