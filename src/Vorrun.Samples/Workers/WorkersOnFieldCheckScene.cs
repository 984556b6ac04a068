using System.Numerics;
using Vorrun.Engine.Platform;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Tiles;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Field;
using Vorrun.Game.Field.Workers;
using Vorrun.Game.Framework.Storage;
using Vorrun.Samples.Field;

namespace Vorrun.Samples.Workers;

/// <summary>
/// Workers on the meadow's first stage as the field draws them: around the start, workers of the
/// three forms dig the cells the tables give them (one of them done and cheering), and an alien
/// waits on a bush, so their size, their draw order over tiles and marks, and their gauges can be
/// judged on the real ground.
/// </summary>
public static class WorkersOnFieldCheckScene
{
    public const string Path = "Samples/Check/Workers/Field";

    private static readonly int[] Creatures = [1, 10196, 10105, 10103, 10195];

    public static void Register() => SceneRegistry.Register(Path, Build);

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

            maps.Effect.SetTile(cell, null);
            var id = Creatures[placed % Creatures.Length];
            var figure = OverUIPluffin.LoadPrefab(overUi, id)!;
            figure.SetPluffinType(id);
            var centre = maps.Effect.GetCellCenterWorld(cell);
            figure.Transform.Position = new Vector3(centre.X, centre.Y, 0);
            var worker = Pit.Create<VRNWorker>();
            worker.PluffinID = id;
            // Each a little further into its dig than the one before; the third is done.
            var total = VRNLogics.CalcRequiredTime(chip, root);
            worker.FinishTime = PlatformServices.Current.Clock.GetUtcNow().AddSeconds(placed == 2 ? -1 : total * (0.85 - (placed * 0.2)));
            worker.isMovieAvailable = placed % 2 == 0;
            figure.PlayOnTheOverField(worker, chip, root, () => { });
            shown.Add(figure);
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
