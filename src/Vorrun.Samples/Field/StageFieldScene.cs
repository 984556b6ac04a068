using System.Numerics;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Tiles;
using Vorrun.Game.App;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Field;

namespace Vorrun.Samples.Field;

/// <summary>
/// A stage's field as the tables draw it, seen whole from above with its ring and diggable marks:
/// "Samples/Stages/{stage}" for the main stages 01 to 03 and the free stages 50 and 51 of every
/// area. A stage the tables lack shows an empty ground.
/// </summary>
public static class StageFieldScene
{
    public const string PathPrefix = "Samples/Stages/";

    private static readonly string[] Areas = ["0101", "0102", "0103", "0104", "0105", "0106", "0107", "0201", "0202", "0203", "0204"];

    private static readonly string[] Stages = ["01", "02", "03", "50", "51"];

    public static void Register()
    {
        foreach (var stage in Areas.SelectMany(area => Stages.Select(number => area + number)))
        {
            SceneRegistry.Register(PathPrefix + stage, () => Build(stage));
        }
    }

    private static void Build(FullStageId stage)
    {
        VRNMasterControl.GetInstance();
        var field = FieldCheckScene.Stage(stage);
        var (_, maps, _) = FieldCheckScene.Ground(field, stage.ToAreaId);

        // The field and its ring: one unit of ring round the drawn units, fitted to the screen.
        var (width, height) = (field.Bounds.Width + 16, field.Bounds.Height + 16);
        var cameraObject = new SceneObject("FieldCamera");
        var camera = cameraObject.AddComponent<Camera>();
        camera.ClearsBackground = true;
        camera.Background = Vorrun.Content.Art.Tiles.AreaBorders.Backdrop(stage.ToAreaId.ToString());
        camera.CullingMask = 1 << FieldCheckScene.FieldLayer;
        camera.OrthographicSize = Math.Max(height * 64f, width * 64f / camera.Aspect);
        var corner = maps.Over.GetCellCenterWorld(new Cell(0, 0));
        var centre = new Vector2(corner.X - 64 + (field.Bounds.Width * 64f), corner.Y + 64 - (field.Bounds.Height * 64f));
        cameraObject.Transform.Position = new Vector3(centre.X, centre.Y, -100);
    }
}
