using System.Numerics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Tiles;
using Vorrun.Game.App;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Field.Blast;
using Vorrun.Game.Framework.Ui;
using Vorrun.Game.Services.Ads;
using Vorrun.Game.Ui.Lists;
using Vorrun.Game.Ui.Windows;

namespace Vorrun.Game.Field.States;

/// <summary>
/// Marks on the field what the chosen bomb would clear and asks for a go. OK saves the prepared
/// blast and hands it to the explosion; cancel, the back key or the field closing it from outside
/// return to the main wait.
/// </summary>
public sealed class ShowBombPreviewState : GameFieldBase, IClosableFromOutside
{
    public const string MarkerPath = "Alias/GameField/BombPreview";

    /// <summary>The marker object of a cell the blast will clear.</summary>
    public const int ClearedMarker = 0;

    /// <summary>The marker object of a cell the blast leaves.</summary>
    public const int KeptMarker = 1;

    private readonly List<SceneObject> _effects = [];
    private ListBombshopAreaRoot? _preview;
    private BulkDigResult[] _entries = [];

    public override GameFieldStates SceneID => GameFieldStates.ShowBombPreview;

    public IClosableFromOutside? Parent { get; set; }

    public Cell SelectedFieldPos { get; set; }

    public bool AutoCloseFlag { get; private set; }

    /// <summary>The preview window while it is open.</summary>
    public ListBombshopAreaRoot? Preview => _preview;

    /// <summary>The markers now on the field.</summary>
    public IReadOnlyList<SceneObject> Markers => _effects;

    /// <summary>The blast records of the previewed pattern.</summary>
    public IReadOnlyList<BulkDigResult> Entries => _entries;

    public static void GoNext(GameFieldBase from, Cell pos, BombListEntry? iid) =>
        GoNextWith(from, GameFieldStates.ShowBombPreview, pos, iid);

    public (Cell Cell, BombListEntry? Row) ParseArguments() => (ForceGetArgVal<Cell>(0), ForceGetArgObj<BombListEntry>(1));

    public override void OnEnter(object?[]? args)
    {
        base.OnEnter(args);
        var (cell, row) = ParseArguments();
        var scene = TheScene;
        _effects.Clear();
        AutoCloseFlag = false;
        var window = Aliasing.CreateLocalizedInstance(ListBombshopRoot.TemplatePath, 1, scene.BombShopPosition);
        _preview = window.GetComponent<ListBombshopAreaRoot>();
        scene.SetRootForefront(this, cell);
        if (scene.MainCanvas is { } canvas)
        {
            AdLayer.SetUISizeToUnlimitedMaximum(window, canvas);
        }

        _entries = scene.CurrentFieldData.GetBulkRemoves(cell, BombEffects.GetPatternOffsets(row?.ItemId));
        foreach (var entry in _entries)
        {
            if (PlaceMarker(scene, entry) is { } marker)
            {
                _effects.Add(marker);
            }
        }

        if (_preview is null)
        {
            return;
        }

        // One bomb of the chosen kind goes off; bombs are never used up.
        if (_preview.ItemText.IsAlive())
        {
            _preview.ItemText.Content = Item.GetInstance()?.GetNameByID(row?.ItemId ?? "") ?? "";
        }

        if (_preview.ItemNum.IsAlive())
        {
            _preview.ItemNum.Content = "1";
        }

        _preview.OnOKTapped = Accept;
        _preview.OnCancelTapped = () =>
        {
            scene.PopForefront();
            CleanupObjects();
            scene.ensureCloseVorrunUIs();
            Controller.Next(GameFieldStates.MainWaitUserInput);
        };
    }

    public void ForceClose()
    {
        if (!_preview.IsAlive())
        {
            return;
        }

        CleanupObjects();
        TheScene.ensureCloseVorrunUIs();
        TheScene.PopForefront();
        Controller.Next(GameFieldStates.MainWaitUserInput);
    }

    public void PrepareAutoClose() => AutoCloseFlag = true;

    /// <summary>Destroys the preview window and every marker, and forgets the window.</summary>
    public void CleanupObjects()
    {
        if (_preview.IsAlive())
        {
            SceneObject.Destroy(_preview.Object);
        }

        _preview = null;
        foreach (var marker in _effects)
        {
            SceneObject.Destroy(marker);
        }

        _effects.Clear();
    }

    private static SceneObject? PlaceMarker(GameFieldScene scene, BulkDigResult entry)
    {
        if (scene.OverTilemap is not { } over)
        {
            return null;
        }

        var marker = Aliasing.CreateLocalizedInstance(MarkerPath, entry.CanRemoveByItem ? ClearedMarker : KeptMarker, scene.SpritesLayer);
        var centre = over.GetCellCenterWorld(entry.Pos);
        var own = marker.Transform.LocalPosition.Z;
        marker.Transform.Position = new Vector3(centre.X, centre.Y + entry.ViewOffsetY, marker.Transform.Position.Z);
        marker.Transform.LocalPosition = marker.Transform.LocalPosition with { Z = own - entry.ViewOffsetY };
        return marker;
    }

    private void Accept()
    {
        var scene = TheScene;
        scene.PopForefront();
        CleanupObjects();
        var save = MainSaveData.GetInstance();
        var field = scene.CurrentFieldData;
        var prepared = ExplosionState.PreProcess(field, save, _entries);
        field.StoreToDefaultAndSave();
        if (scene.TheMainUI is { } hud)
        {
            StaticStateCallback.Lock(hud);
        }

        if (scene.MainCanvas is { } canvas)
        {
            UIClickBlocker.SetUIBlock(canvas);
        }

        ExplosionState.GoNext(this, prepared);
    }
}
