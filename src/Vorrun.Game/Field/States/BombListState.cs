/*
 * Lets the player pick a bomb for a cell. OnEnter builds the window, fills it and opens it with
 * callbacks for opened, closed and row tapped. A tap only stores the row and closes the list;
 * OnListClosed then takes down the window and chooses between the preview and the main wait.
 */
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Tiles;
using Vorrun.Game.App;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Framework.Async;
using Vorrun.Game.Framework.Hooks;
using Vorrun.Game.Services.Ads;
using Vorrun.Game.Ui.Lists;

namespace Vorrun.Game.Field.States;

/// <summary>The bomb list for a selected cell; a chosen bomb goes on to its preview.</summary>
public sealed class ShowBombListState : GameFieldBase
{
    public const string CommentKey = "BAKUDAN_BUY_TXT";

    private readonly OneShotAsyncActionQueue _onBombListOpened = [];

    public override GameFieldStates SceneID => GameFieldStates.ShowBombList;

    /// <summary>The open bomb list, or none.</summary>
    public SceneObject? goBombShop { get; private set; }

    /// <summary>The bomb row the player tapped.</summary>
    public BombListEntry? SelectedItemId { get; private set; }

    /// <summary>Adds a hook run when the list has opened; the tutorial waits there.</summary>
    public void AddOnBombListOpened(Func<QRNAwaiter<bool>> hook) => _onBombListOpened.Add(hook);

    public override void OnEnter(object?[]? args)
    {
        base.OnEnter(args);
        var cell = ForceGetArgVal<Cell>(0);
        var scene = TheScene;
        // Clears the row of an earlier visit, so that closing without a tap cannot carry it into
        // the preview.
        SelectedItemId = null;
        // Index 0 of this template is the list; the preview state creates index 1 of the same
        // path.
        var window = Aliasing.CreateLocalizedInstance(ListBombshopRoot.TemplatePath, 0, scene.BombShopPosition);
        goBombShop = window;
        var list = window.GetComponent<ListBombshopRoot>()!;
        scene.SetRootForefront(list, cell);
        Immortal.SetSimpleBlock(window.Transform);
        if (scene.MainCanvas is { } canvas)
        {
            AdLayer.SetUISizeToMaximum(window, canvas);
        }

        list.SetupList(Item.GetInstance()?.GetBombList() ?? []);
        list.SetCharaComment(SystemText.GetSystemText(CommentKey));
        list.OpenWindow(
            _onBombListOpened.Execute,
            chosen => OnListClosed(cell, chosen),
            row =>
            {
                // The row must be stored before the window closes, since OnListClosed reads it.
                SelectedItemId = row;
                list.CloseWindow();
            });
    }

    private void OnListClosed(Cell cell, bool chosen)
    {
        var scene = TheScene;
        // Both ways out first undo the forefront and the block that OnEnter set.
        scene.PopForefront();
        Immortal.ClearSimpleBlock();
        // A close marked as chosen but without a stored row, or with the window already gone,
        // counts as a cancel.
        if (chosen && goBombShop.IsAlive() && SelectedItemId is { } row)
        {
            DestroyWindow();
            ShowBombPreviewState.GoNext(this, cell, row);
            return;
        }

        scene.ensureCloseVorrunUIs();
        DestroyWindow();
        Controller.Next(GameFieldStates.MainWaitUserInput);
    }

    private void DestroyWindow()
    {
        SceneObject.Destroy(goBombShop);
        goBombShop = null;
    }
}
