using System.Numerics;
using Vorrun.Content.Field.Tiles;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Tiles;
using Vorrun.Engine.Ui;
using Vorrun.Game.App;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Field;
using Vorrun.Game.Field.Camera;
using Vorrun.Game.Field.Tiles;
using Vorrun.Game.Framework.Input;

namespace Vorrun.Samples.Field;

/// <summary>
/// Check scenes of the dig field's ground: the five tilemaps, the diggable marks and the
/// touch-following camera over a field of the meadow. "Field" shows the first stage; "FieldBusy"
/// a whole 64 x 64 field cut by paths, with a mark on nearly every covered cell, the busiest field
/// there can be. A tap on a marked cell glides there and zooms in, a tap elsewhere zooms back out,
/// and a tap on a cell that cannot be dug shows the dig-disabled mark.
/// </summary>
public static class FieldCheckScene
{
    public const string Path = "Samples/Check/Field";
    public const string BusyPath = "Samples/Check/FieldBusy";

    public const int FieldLayer = 0;

    public static readonly AreaId Area = "0101";

    private static readonly Cell BusyStart = new(32, -33);

    /// <summary>The world centre of the busiest field's start cell, in its middle.</summary>
    public static readonly Vector2 Middle = new((BusyStart.X + 0.5f) * 128, (BusyStart.Y + 0.5f) * 128);

    /// <summary>A stage of each later area of the first planet, as the tables draw it: "Samples/Check/Field" and the stage id.</summary>
    public static readonly FullStageId[] TrailStages = ["010201", "010302", "010403"];

    public static void Register()
    {
        SceneRegistry.Register(Path, () => Build(FirstStage()));
        SceneRegistry.Register(BusyPath, () => Build(Busiest()));
        foreach (var stage in TrailStages)
        {
            SceneRegistry.Register(Path + stage, () => Build(Stage(stage)));
        }

        ArrivalCheckScene.Register();
    }

    /// <summary>A stage as the tables draw it.</summary>
    public static VorrunFieldData Stage(FullStageId stage)
    {
        var field = new VorrunFieldData { FullStageID = stage };
        GameFieldSceneProcs.InitializeTileStateFromSource(field, stage.ToAreaId, stage);
        return field;
    }

    /// <summary>The first stage of the meadow as the tables draw it.</summary>
    public static VorrunFieldData FirstStage() => Stage(FullStageId.FirstStage);

    /// <summary>
    /// Every cell of the 64 x 64 square covered by the meadow's chips in about the mix its stages
    /// have (mostly grass and soil, a few stones, roots and rocks, an alien in a hundred cells and
    /// a spring in two hundred), cut by a grid of open paths that all lead to the start, so that
    /// nearly every covered cell can be dug and carries a mark.
    /// </summary>
    public static VorrunFieldData Busiest()
    {
        var over = MapChipOver.GetInstantce();
        var under = MapChipUnder.GetInstantce();
        int Over(string code) => over?.GetInnerCode(Area, code) ?? 0;
        int Under(string code) => under?.GetInnerCode(Area, code) ?? 0;
        string[] mix =
        [
            "grass", "grass", "grass", "grass", "soil", "grass", "grass", "soil", "stone", "grass", "grass", "soil",
            "grass", "roots", "grass", "soil", "grass", "grass", "rock", "soil", "grass", "grass", "sprout", "soil",
        ];

        var field = new VorrunFieldData { FullStageID = "010150" };
        field.SetMaxBounds(VRNAddressExt.FieldSide, VRNAddressExt.FieldSide);
        for (var y = 0; y < VRNAddressExt.FieldSide; y++)
        {
            for (var x = 0; x < VRNAddressExt.FieldSide; x++)
            {
                var i = new Cell(x, -y).ToArrayIndex();
                var open = x % 5 == 2 || y % 6 == 3;
                var hash = (x * 7) + (y * 13) + (x * y);
                var chip = (hash % 97) switch
                {
                    0 => "ene_a",
                    50 when hash % 2 == 0 => MapChipEntry.InfiniteCode,
                    _ => mix[hash % mix.Length],
                };
                field.UnderFieldInnderId[i] = Under(open || hash % 5 != 0 ? "ground" : "path");
                field.OverFieldInnerId[i] = open ? 0 : Over(chip);
            }
        }

        field.OverFieldInnerId[BusyStart.ToArrayIndex()] = Over(MapChipEntry.StartCode);
        return field;
    }

    /// <summary>The field's ground with its marks and the camera over the start; other check scenes put things on it.</summary>
    public static GameFieldTilemaps Build(VorrunFieldData field) => Build(field, field.FullStageID.ToAreaId);

    /// <summary>The ground of a field of any area, with its marks and the camera over the start.</summary>
    public static GameFieldTilemaps Build(VorrunFieldData field, AreaId area)
    {
        VRNMasterControl.GetInstance();
        var events = new SceneObject("EventSystem");
        events.AddComponent<EventSystem>();
        events.AddComponent<QRNStandaloneInputModule>();

        var cameraObject = new SceneObject("FieldCamera");
        var camera = cameraObject.AddComponent<Camera>();
        camera.ClearsBackground = true;
        camera.Background = Vorrun.Content.Art.Tiles.AreaBorders.Backdrop(area.ToString());
        camera.CullingMask = 1 << FieldLayer;
        var view = cameraObject.AddComponent<VRNCamera>();
        view.ThisCamera = camera;

        var (ground, maps, marks) = Ground(field, area);

        var follow = cameraObject.AddComponent<TouchFollowCameraComponent>();
        follow.ForInput = view;
        follow.TheMapField = maps.Over;
        follow.CellWillSelect = cell =>
        {
            if (marks.Contains(cell.ToArrayIndex()) && cell.IsInField())
            {
                follow.FireAutoMove(cell);
            }
            else if (field.getOverInnerID(cell) > 0 && FieldTileAssets.MarkDigDisable is { } mark)
            {
                var shown = SceneObject.Instantiate(mark, ground.Transform);
                var centre = maps.Effect.GetCellCenterWorld(cell);
                shown.Transform.Position = new Vector3(centre.X, centre.Y, -10);
            }
            else
            {
                follow.SetRestoreAutoMoving();
            }
        };

        var start = MapChipOver.GetInstantce()?.GetStartPoint(area, field.OverFieldInnerId) ?? new Cell(0, 0);
        var at = maps.Over.GetCellCenterWorld(start);
        cameraObject.Transform.Position = new Vector3(at.X, at.Y, -100);
        return maps;
    }

    /// <summary>The five tilemaps of a field drawn with its ring and its diggable marks; the marked cells are returned too.</summary>
    public static (SceneObject Ground, GameFieldTilemaps Maps, HashSet<int> Marks) Ground(VorrunFieldData field, AreaId area)
    {
        var ground = new SceneObject("Field");
        var maps = new GameFieldTilemaps
        {
            UnderOob = Map(ground, "UnderOob", -2),
            Under = Map(ground, "Under", -2),
            OverOob = Map(ground, "OverOob", 0),
            Over = Map(ground, "Over", 0),
            Effect = Map(ground, "Effect", 0),
        };
        GameFieldSceneProcs.ApplyToFieldTiles(maps, field, area);
        return (ground, maps, Mark(maps, field, area));
    }

    private static Tilemap Map(SceneObject ground, string name, int order)
    {
        var map = new SceneObject(name, ground.Transform).AddComponent<Tilemap>();
        map.SortingOrder = order;
        return map;
    }

    /// <summary>Marks every cell the flood fill from the start reaches, as the field does; the result is their indices.</summary>
    private static HashSet<int> Mark(GameFieldTilemaps maps, VorrunFieldData field, AreaId area)
    {
        var info = GameFieldSceneProcs.GetDiggableFromStartPoint(field, area, new HashSet<int>());
        foreach (var index in info.MarkPositions)
        {
            GameFieldSceneProcs.AddDiggableEffect(maps, index, FieldTileAssets.EffectTile, field.OverField[index], area);
        }

        return info.AllDiggables;
    }
}
