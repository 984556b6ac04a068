using System.Numerics;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Field;
using Vorrun.Samples.Field;

namespace Vorrun.Dev.Bench;

/// <summary>The bare loop of 320 tiles, turning sprites, a panel and text: the yardstick.</summary>
public sealed class BareMode : IBenchMode
{
    public string Name => "bare";

    public string Description => "the bare loop: 320 tiles, 20 turning sprites, a panel and 12 lines of text";

    public string Scene => BareLoopScene.Path;

    public void Drive(BenchRun run, int frame)
    {
    }
}

/// <summary>The busiest field, dragged round and round at the usual zoom and let coast between drags.</summary>
public sealed class FieldMode : IBenchMode
{
    public string Name => "field";

    public string Description => "the busiest field while panning at the usual zoom";

    public string Scene => FieldCheckScene.BusyPath;

    public void Drive(BenchRun run, int frame) => FieldPanning.Drive(run, frame);
}

/// <summary>The busiest field zoomed out as far as it goes, then dragged round the same way.</summary>
public sealed class FieldWideMode : IBenchMode
{
    public string Name => "field-wide";

    public string Description => "the busiest field while panning, zoomed out as far as it goes";

    public string Scene => FieldCheckScene.BusyPath;

    public void Prepare(BenchRun run)
    {
        var centre = new Vector2(320, 568);
        for (var i = 0; i < 40; i++)
        {
            run.Wheel(-1, centre);
            run.Frames(2);
        }

        run.Frames(10);
    }

    public void Drive(BenchRun run, int frame) => FieldPanning.Drive(run, frame);
}

/// <summary>
/// Drags of 90 frames each once round a circle about the screen's centre, clockwise and then the
/// other way, each let coast for 30 frames: the camera sweeps the field and comes back.
/// </summary>
internal static class FieldPanning
{
    private const int Drag = 90;
    private const int Coast = 30;
    private const float Radius = 260;

    public static void Drive(BenchRun run, int frame)
    {
        var step = frame % (Drag + Coast);
        var turn = (frame / (Drag + Coast)) % 2 == 0 ? 1 : -1;
        var angle = turn * step * MathF.Tau / Drag;
        var at = new Vector2(320, 568) + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * Radius);
        if (step == 0)
        {
            run.Down(at);
        }
        else if (step < Drag)
        {
            run.Move(at);
        }
        else if (step == Drag)
        {
            run.Up(at);
        }
    }
}

/// <summary>
/// The game's own field scene, its controls and marks included, on a new save whose main field is
/// then made the busiest one and loaded again; dragged round the same way.
/// </summary>
public sealed class FieldSceneMode : IBenchMode
{
    private static readonly Vector2 MissionOk = new(320, 268);

    public string Name => "scene";

    public string Description => "the field scene with the busiest field while panning";

    public string Scene => GameFieldScene.ThisScenePath;

    /// <summary>A new game opens with the first mission's window, whose OK closes it.</summary>
    public void Prepare(BenchRun run)
    {
        run.Frames(90);
        run.Tap(MissionOk);
        run.Frames(30);
        var field = GameFieldScene.AllCurrentFields.First();
        var busiest = FieldCheckScene.Busiest();
        busiest.OverFieldInnerId.CopyTo(field.OverFieldInnerId);
        busiest.UnderFieldInnderId.CopyTo(field.UnderFieldInnderId);
        field.SetMaxBounds(VRNAddressExt.FieldSide, VRNAddressExt.FieldSide);
        var save = MainSaveData.GetInstance();
        field.StoreTo(save);

        // The camera comes back where it was stored: the middle of the field, far from its edges.
        save.RootEntry.User.Field.Current?.UpdatePosition(new Vector3(FieldCheckScene.Middle.X, FieldCheckScene.Middle.Y, 0));
        save.Overwrite();
        run.Loop.LoadScene(GameFieldScene.ThisScenePath);
        run.Frames(120);
    }

    public void Drive(BenchRun run, int frame) => FieldPanning.Drive(run, frame);
}

/// <summary>The field scene on a late save: the second planet's largest stage, many workers digging; dragged round the same way.</summary>
public sealed class LateFieldMode : IBenchMode
{
    public string Name => "late";

    public string Description => "the field scene on the second planet's largest stage with many workers digging, while panning";

    public string Scene => BareLoopScene.Path;

    public void Prepare(BenchRun run) => LateField.Enter(run, LateField.Largest());

    public void Drive(BenchRun run, int frame) => FieldPanning.Drive(run, frame);
}
