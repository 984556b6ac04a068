using System.Numerics;
using Vorrun.Engine.Platform;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Tiles;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Field;
using Vorrun.Game.Field.Tiles;
using Vorrun.Game.Field.Workers;
using Vorrun.Game.Framework.Storage;
using Vorrun.Samples.Field;

namespace Vorrun.Samples.Workers;

/// <summary>
/// Workers on the meadow's first stage as the field draws them: around the start, workers of the
/// three forms dig the cells the tables give them (one of them done and cheering), and an alien
/// waits on a bush, so their size, their draw order over tiles and marks, and their gauges can be
/// judged on the real ground. "Samples/Check/Workers/Field" and an area's id ("...Field0102") put
/// that area's own creatures on the diggable cells nearest the start of its first stage, to judge
/// that they belong to its ground.
/// </summary>
public static class WorkersOnFieldCheckScene
{
    public const string Path = "Samples/Check/Workers/Field";

    private static readonly int[] Creatures = [1, 10196, 10105, 10103, 10195];

    private static readonly string[] Areas = ["0102", "0103", "0104", "0105", "0106", "0107", "0201", "0202", "0203", "0204"];

    public static void Register()
    {
        SceneRegistry.Register(Path, Build);
        foreach (var area in Areas)
        {
            SceneRegistry.Register(Path + area, () => BuildArea(area));
        }
    }

    private static void BuildArea(AreaId area)
    {
        var field = FieldCheckScene.Stage(area + "01");
        var maps = FieldCheckScene.Build(field);
        var start = MapChipOver.GetInstantce()?.GetStartPoint(area, field.OverFieldInnerId) ?? new Cell(0, 0);
        var ids = PluffinAllocation.GetInstance()?.GetPluffinIDListAtArea(area) ?? [];
        var cells = GameFieldSceneProcs.GetDiggableFromStartPoint(field, area, new HashSet<int>()).MarkPositions
            .Select(index => index.ToInGameCell())
            .OrderBy(cell => Math.Abs(cell.X - start.X) + Math.Abs(cell.Y - start.Y))
            .ThenBy(cell => cell.X)
            .ThenBy(cell => cell.Y);
        var overUi = new SceneObject("OverUI");
        var root = Pit.Create<MainEntry>();
        var shown = overUi.AddComponent<GaugesShown>().Figures;
        foreach (var (cell, id) in cells.Zip(ids.Select(int.Parse)))
        {
            if (GameFieldSceneProcs.GetOverChipInfo(field, cell, area) is not { } chip)
            {
                continue;
            }

            Place(maps, overUi, cell, id, chip, VRNLogics.CalcRequiredTime(chip, root) * 0.5, root, shown);
        }
    }

    /// <summary>A worker of a creature at a cell, its dig due so many seconds from now.</summary>
    private static VRNWorker Place(GameFieldTilemaps maps, SceneObject overUi, Cell cell, int id, MapChipEntry chip, double seconds, MainEntry root, List<OverUIPluffin> shown)
    {
        maps.Effect.SetTile(cell, null);
        var figure = OverUIPluffin.LoadPrefab(overUi, id)!;
        figure.SetPluffinType(id);
        var centre = maps.Effect.GetCellCenterWorld(cell);
        figure.Transform.Position = new Vector3(centre.X, centre.Y, 0);
        var worker = Pit.Create<VRNWorker>();
        worker.PluffinID = id;
        worker.FinishTime = PlatformServices.Current.Clock.GetUtcNow().AddSeconds(seconds);
        figure.PlayOnTheOverField(worker, chip, root, () => { });
        shown.Add(figure);
        return worker;
    }

    private static void Build()
    {
        var field = FieldCheckScene.FirstStage();
        var maps = FieldCheckScene.Build(field);
        var area = FieldCheckScene.Area;
        var start = MapChipOver.GetInstantce()?.GetStartPoint(area, field.OverFieldInnerId) ?? new Cell(0, 0);
        var overUi = new SceneObject("OverUI");
        var root = Pit.Create<MainEntry>();
        var placed = 0;
        var shown = overUi.AddComponent<GaugesShown>().Figures;
        foreach (var (dx, dy) in new[] { (0, 1), (-1, 2), (1, 2), (0, 3), (-2, 1) })
        {
            var cell = new Cell(start.X + dx, start.Y + dy);
            if (GameFieldSceneProcs.GetOverChipInfo(field, cell, area) is not { } chip || !chip.IsDiggable)
            {
                continue;
            }

            // Each a little further into its dig than the one before; the third is done.
            var total = VRNLogics.CalcRequiredTime(chip, root);
            var worker = Place(maps, overUi, cell, Creatures[placed % Creatures.Length], chip, placed == 2 ? -1 : total * (0.85 - (placed * 0.2)), root, shown);
            worker.isMovieAvailable = placed % 2 == 0;
            placed++;
        }

        if (SOMapTiles.GetData(area)?.GetTile("mtu" + area + "_ene_a") is { } bush)
        {
            var cell = new Cell(start.X + 2, start.Y + 2);
            maps.Effect.SetTile(cell, null);
            maps.Over.SetTile(cell, bush);
        }
    }

    /// <summary>Shows the workers' gauges once they stand at their cells, as the field does when it waits for the player.</summary>
    private sealed class GaugesShown : Behaviour
    {
        private int frames;

        public List<OverUIPluffin> Figures { get; } = [];

        protected override void OnUpdate()
        {
            if (++frames == 2)
            {
                Figures.ForEach(figure => figure.SetVisibleMiniGauge(true));
            }
        }
    }
}
