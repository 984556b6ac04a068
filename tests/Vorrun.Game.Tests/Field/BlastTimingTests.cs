/*
 * Checks the timing of a blast's routines and the way out of a blast that clears nothing. The
 * tests drive a GameLoop by hand: Run executes code inside the game, and Step then moves it on a
 * frame so that started routines can advance. BlastTimingTests calls the routines of
 * GameFieldSceneProcs directly on bare scene objects. EmptyBlastTests builds a whole field scene
 * in a fresh game and sends its controller through the explosion state.
 */
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Tiles;
using Vorrun.Game.Field;
using Vorrun.Game.Field.States;

namespace Vorrun.Game.Tests.Field;

public sealed class BlastTimingTests
{
    private readonly GameLoop loop = new();

    [Fact]
    public void The_counter_reports_once_when_its_last_explosion_ends()
    {
        var finished = 0;
        var counter = new GameFieldSceneProcs.LocalCounter(() => finished++);
        counter.Add();
        counter.Add();

        // With two Adds, the first Release leaves one explosion open and the second runs the
        // callback. The extra Release and the later Add and Release pair must not run it again.
        counter.Release();
        Assert.Equal(0, finished);
        counter.Release();
        counter.Release();
        counter.Add();
        counter.Release();

        Assert.Equal(1, finished);
    }

    [Fact]
    public void A_fading_cell_loses_its_lock_fades_over_46_frames_and_then_loses_its_tile()
    {
        var host = new SceneObject("Host").AddComponent<Host>();
        var tilemap = new SceneObject("Over").AddComponent<Tilemap>();
        var cell = new Cell(3, -4);
        // The tile starts with its colour locked, so the alpha can only fall below if the routine
        // lifts the lock first.
        tilemap.SetTile(cell, new Tile { Color = new Color(1, 0.5f, 0.5f), Flags = TileFlags.LockColor });
        var colours = new List<Color>();
        var done = false;
        loop.Step();

        loop.Run(() => GameFieldSceneProcs.StartFadingCell(host, tilemap, cell, () => done = true));
        // The colour is read before each step, so sample one is the untouched start and sample 46
        // is the last frame before the tile goes. The limit of 100 ends the loop if the callback
        // never comes.
        while (!done && colours.Count < 100)
        {
            colours.Add(tilemap.GetColor(cell));
            loop.Step();
        }

        Assert.True(done);
        Assert.False(tilemap.HasTile(cell));
        var alphas = colours.Select(colour => colour.A).ToList();
        Assert.Equal(46, alphas.Count);
        Assert.Equal((1f, 0f), (alphas[0], alphas[^1]));
        Assert.Equal(alphas.OrderDescending(), alphas);
        // Green stays at its starting 0.5, so the fade lowers alpha without darkening the tile.
        Assert.All(colours, colour => Assert.Equal(0.5f, colour.G));
    }

    [Fact]
    public void A_delayed_action_runs_after_its_game_time()
    {
        var host = new SceneObject("Host").AddComponent<Host>();
        // If the action never runs, -1 minus the start frame is negative and falls outside the
        // range below.
        var ranAt = -1L;
        loop.Step();

        loop.Run(() => host.StartRoutine(GameFieldSceneProcs.ExecuteAfter(0.5f, () => ranAt = loop.Time.FrameCount)));
        var start = loop.Time.FrameCount;
        for (var i = 0; i < 30; i++)
        {
            loop.Step();
        }

        // Half a second is about 15 frames here, with one frame of slack either way; the 30 steps
        // above leave ample room.
        Assert.InRange(ranAt - start, 14, 16);
    }

    private sealed class Host : Behaviour;
}

public sealed class EmptyBlastTests
{
    [Fact]
    public void A_blast_with_nothing_to_clear_frees_the_click_blocker_and_returns_to_the_main_wait() => Vorrun.Testing.FreshGame.Run(static () =>
    {
        using var folder = new Vorrun.Testing.TempFolder();
        using var platform = Vorrun.Testing.TestPlatform.Install(storage: new Vorrun.Engine.Platform.FolderStorage(folder.Root));
        using var log = new Vorrun.Testing.RecordingLog();
        var loop = new GameLoop();
        GameFieldScene? scene = null;
        SceneObject? shown = null;
        loop.Run(() =>
        {
            var canvas = new SceneObject("MainCanvas", rect: true).AddComponent<Vorrun.Engine.Ui.Canvas>();
            var blocker = new SceneObject("ClickBlocker").AddComponent<Vorrun.Game.Framework.Ui.UIClickBlocker>();
            blocker.SimpleBlockerPrefab = new Template("Tests/Blocker", () => new SceneObject("Blocker", rect: true));
            scene = new SceneObject("Field").AddComponent<GameFieldScene>();
            scene.TheController.Next(GameFieldStates.None);
            scene.TheController.Execute();

            // The preview's OK raises the blocker before the explosion state is entered.
            Vorrun.Game.Framework.Ui.UIClickBlocker.SetUIBlock(canvas);
            // SetUIBlock's result is not used, so the blocker is found as the canvas's last child.
            // This must be read before anything else is added to the canvas.
            shown = canvas.Transform.GetChild(canvas.Transform.ChildCount - 1).Object;
        });
        Assert.True(shown.IsAlive());

        loop.Run(() =>
        {
            scene!.TheController.NextWith(GameFieldStates.Explosion, new GameFieldSceneProcs.ExplosionResultInfo());
            scene.TheController.Execute();
        });
        // Read before the next step, so the explosion state must have handed over to the main wait
        // without needing another frame.
        var state = scene!.TheController.CurrentState;
        loop.Step();

        Assert.Equal(GameFieldStates.MainWaitUserInput, state);
        Assert.False(shown.IsAlive());
        Assert.Empty(log.TakeErrors());
    });
}
