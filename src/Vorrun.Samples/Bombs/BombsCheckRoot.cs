/*
 * Runs the bomb check on a small patch of field. Lay writes the patch to both the field data and
 * the two tilemaps, which must agree. Preview asks the data which cells a bomb reaches, keeps the
 * answer in the entries and puts a marker on each; Blast uses those entries up, removes the cells
 * and starts the explosions. When the last explosion reports back, the patch is laid again.
 */
using System.Numerics;
using Vorrun.Content.Field.Bombs;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Tiles;
using Vorrun.Engine.Ui;
using Vorrun.Game.App;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Field;
using Vorrun.Game.Field.Blast;

namespace Vorrun.Samples.Bombs;

/// <summary>The bombs check scene's root: lays the patch out, previews a pattern and blasts it as the field does.</summary>
public sealed class BombsCheckRoot : Behaviour
{
    private readonly List<SceneObject> markers = [];
    private readonly VorrunFieldData data = new() { FullStageID = FullStageId.FirstStage };
    private BulkDigResult[] entries = [];
    /// <summary>
    /// Explosions of the current blast that have not reported back yet.
    /// </summary>
    private int playing;

    public Text? Status { get; set; }

    public Tilemap? Over { get; set; }

    public Tilemap? Under { get; set; }

    public Transform? Sprites { get; set; }

    public void Preview(string bomb)
    {
        Clear();
        entries = data.GetBulkRemoves(BombsCheckScene.Centre, BombEffects.GetPatternOffsets(bomb));
        foreach (var entry in entries)
        {
            var marker = Aliasing.CreateLocalizedInstance(BombTemplates.PreviewPath, entry.CanRemoveByItem ? 0 : 1, Sprites);
            var centre = Over!.GetCellCenterWorld(entry.Pos);
            // The marker is raised by the offset and its depth lowered by the same amount: an
            // offset of 10 gives y + 10 and z - 10.
            marker.Transform.Position = new Vector3(centre.X, centre.Y + entry.ViewOffsetY, marker.Transform.Position.Z - entry.ViewOffsetY);
            markers.Add(marker);
        }

        Show(bomb + ": " + entries.Count(entry => entry.CanRemoveByItem) + " cells");
    }

    public void Blast()
    {
        Clear();
        var targets = entries.Where(entry => entry.CanRemoveByItem).ToArray();
        // Emptied so that a second press does nothing until a new preview is made.
        entries = [];
        if (targets.Length == 0)
        {
            return;
        }

        // Set in full before any explosion starts, since the callback that brings it to zero ends
        // the blast.
        playing = targets.Length;
        Show("blasting");
        foreach (var target in targets)
        {
            var centre = Over!.GetCellCenterWorld(target.Pos);
            // Ring 1 starts with no delay, ring 3 after two ring delays.
            StartRoutine(GameFieldSceneProcs.ExecuteAfter((target.Ring - 1) * GameFieldSceneProcs.RingDelaySeconds, () =>
                EFBombRootProcs.CreateExplosion(Sprites!, new Vector2(centre.X, centre.Y), () =>
                {
                    if (--playing == 0)
                    {
                        Show("blasted");
                        StartRoutine(GameFieldSceneProcs.ExecuteAfter(0.6f, Lay));
                    }
                })));
            // The data loses the cell at once and its fade is started now, without waiting for the
            // ring's delay.
            data.RemoveOverTile(target.Pos);
            GameFieldSceneProcs.StartFadingCell(this, Over!, target.Pos, Game.Framework.LambdaExt.Empty);
        }
    }

    protected override void OnCreate() => Lay();

    /// <summary>Grass all round, a rock above the centre, a loose stone to its left and a dug cell below it.</summary>
    private void Lay()
    {
        var chips = MapChipOver.GetInstantce();
        var tiles = SOMapTiles.GetData(data.AreaId);
        // Covers 7 by 11 cells, from (7, -15) to (13, -5) around the centre (10, -10).
        for (var x = -3; x <= 3; x++)
        {
            for (var y = -5; y <= 5; y++)
            {
                var cell = BombsCheckScene.Centre + new Cell(x, y);
                var code = (x, y) switch
                {
                    (0, 1) => "rock",
                    (-1, 0) => "stone",
                    (0, -1) => "",
                    _ => "grass",
                };
                // An empty code is a dug cell: 0 in the data and no tile in the map. A missing
                // chip table also gives 0.
                data.ChangeOverTile(cell.ToArrayIndex(), code.Length == 0 ? 0 : chips?.GetInnerCode(data.AreaId, code) ?? 0);
                data.UnderField[cell.ToArrayIndex()] = MapChipUnder.GetInstantce()?.GetInnerCode(data.AreaId, "ground") ?? 0;
                Under!.SetTile(cell, tiles?.GetTile("mtb" + data.AreaId + "_ground"));
                Over!.SetTile(cell, code.Length == 0 ? null : tiles?.GetTile(MapChipOver.GetChipFullName(data.AreaId, code)));
            }
        }
    }

    private void Clear()
    {
        foreach (var marker in markers)
        {
            SceneObject.Destroy(marker);
        }

        markers.Clear();
    }

    private void Show(string text)
    {
        if (Status is { } status)
        {
            status.Content = text;
        }
    }
}
