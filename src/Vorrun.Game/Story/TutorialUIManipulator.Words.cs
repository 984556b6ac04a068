using System.Numerics;
using Vorrun.Engine.Tiles;
using Vorrun.Engine.Ui.Widgets;
using Vorrun.Game.App;
using Vorrun.Game.Field;
using Vorrun.Game.Framework.Async;
using Vorrun.Game.Framework.Input;
using Vorrun.Game.Framework.Ui;
using Vorrun.Game.Revival;

namespace Vorrun.Game.Story;

/// <summary>The small operations every step is written in.</summary>
public sealed partial class TutorialUIManipulator
{
    /// <summary>Where the tap guide goes beside a list banner: 100 units to its left.</summary>
    public static readonly Vector3 BannerGuideOffset = new(-100, 0, 0);

    /// <summary>The registered field; a step that needs one relies on the order of registration.</summary>
    private GameFieldScene Field => GameField ?? throw new InvalidOperationException("The tutorial step needs the dig field, and none is registered.");

    private FukkatsuScene Revival => Fukkatsu ?? throw new InvalidOperationException("The tutorial step needs the revival scene, and none is registered.");

    /// <summary>Completes the next time the field's main wait steps, after any story has played.</summary>
    private QRNAwaiter WaitForMainWait() => Field.AddInjectOnMainAwaiter();

    /// <summary>Shows a tutorial dialog on a scene and waits until it has closed.</summary>
    private static async QRNTaskLike ShowDialog(SceneBase scene, string label)
    {
        var dialog = await scene.OpenTutorialDialogTask(label);
        await dialog.Opened;
        await dialog.Closed;
    }

    /// <summary>Opens a tutorial dialog with the back key on while it shows, and waits until it has closed.</summary>
    private static async QRNTaskLike ShowDialogWithBackKey(SceneBase scene, string label)
    {
        var dialog = await scene.OpenTutorialDialogTask(label);
        BackKey(true);
        await dialog.Closed;
    }

    /// <summary>The overlay on a scene, made when none lives, a frame later.</summary>
    private static QRNTaskLike<Tutorial?> GetOverlay(SceneBase scene) => scene.CallTutorialLayerTask();

    /// <summary>Guides a button on a fresh overlay and waits for its click, which removes the overlay.</summary>
    private static async QRNTaskLike GuideButton(SceneBase scene, Button? button)
    {
        var overlay = await GetOverlay(scene);
        if (overlay is null || button is null)
        {
            return;
        }

        await overlay.SetButtonGuideAwaiter(button);
    }

    /// <summary>The cell of the field's "start" chip, moved some rows up.</summary>
    private Cell StartCell(int rowsUp)
    {
        var field = Field;
        var data = field.CurrentFieldData;
        var start = MapChipOver.GetInstantce()?.GetStartPoint(data.AreaId, data.OverFieldInnerId) ?? default;
        return start with { Y = start.Y + rowsUp };
    }

    /// <summary>Puts a guide on one cell of the field.</summary>
    private void GuideCell(Tutorial? overlay, Cell cell)
    {
        var field = Field;
        if (overlay is not null && field.OverTilemap is { } tiles && field.UserTap?.ForInput?.ThisCamera is { } camera)
        {
            overlay.SetGuideAt(tiles, cell, camera);
        }
    }

    /// <summary>The back key: true lets it work, false turns it off.</summary>
    private static void BackKey(bool on) => QRNBackkeyObserver.SuppressBackKey(!on);

    /// <summary>Writes the progress of step k with the scene's save, even while saving is held back.</summary>
    private static void Save(SceneBase scene, int k) => scene.TheSaveData.SaveWithTutorialProgress(k);

    /// <summary>Guides a touch target of a list banner on a fresh overlay, the tap guide left of it.</summary>
    private static async QRNTaskLike GuideBanner(SceneBase scene, QRNUIRaycastee? target)
    {
        var overlay = await GetOverlay(scene);
        if (overlay is not null && target is not null)
        {
            overlay.SetGuide(target, BannerGuideOffset);
        }
    }
}
