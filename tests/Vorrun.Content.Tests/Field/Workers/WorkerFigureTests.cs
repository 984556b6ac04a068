/*
 * Checks the worker and alien figures of the field, from their prefabs to their full sequences.
 * WorkerScene makes a figure and a worker whose dig ends a given number of seconds from now,
 * negative meaning already over. Tests start a sequence with Ship, PlayOnTheOverField,
 * PlayOnFinished, PlayKare or PlayOnExit, then advance the scene and compare callbacks, positions
 * and active objects. Callback order matters as much as the count, so several tests collect names
 * in a list.
 */
using System.Numerics;
using Vorrun.Content.Field.Tiles;
using Vorrun.Content.Field.Workers;
using Vorrun.Engine.Animation;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Game.App;
using Vorrun.Game.Field.Workers;
using Vorrun.Game.Ui.Small;

namespace Vorrun.Content.Tests.Field.Workers;

public sealed class WorkerFigureTests
{
    /// <summary>
    /// Lists the prefab paths for the three body forms, whose suffixes are empty, "3" and "5". A
    /// path holding "{0}" takes the suffix there; the finish effect is shared by the forms and is
    /// added once.
    /// </summary>
    public static TheoryData<string> Templates()
    {
        var paths = new TheoryData<string>();
        foreach (var suffix in new[] { "", "3", "5" })
        {
            paths.Add("Alias/GameField/OverUIPluffin" + suffix);
            foreach (var path in FieldPluffinProcs.pathes.Concat([FieldPluffinProcs.KarePath, FieldPluffinProcs.ExitPath, FieldPluffinProcs.FinishedPath]))
            {
                paths.Add(path.Replace("{0}", suffix, StringComparison.Ordinal));
            }
        }

        paths.Add(FieldPluffinProcs.FinishedEffectPath);
        return paths;
    }

    [Theory]
    [MemberData(nameof(Templates))]
    public void Every_figure_exists_in_both_languages_and_animates_only_pieces_it_has(string path)
    {
        using var scene = new WorkerScene();
        foreach (var locale in new[] { "ja", "zh" })
        {
            // Puts the language after the first folder: "Alias/GameField/OverUIPluffin3" becomes
            // "Alias/ja/GameField/OverUIPluffin3".
            var localized = path.Insert(path.IndexOf('/', StringComparison.Ordinal), "/" + locale);
            var root = Assets.Load<Aliasing>(localized)!.CreateInstantceOn(0, null);
            foreach (var animator in root.GetComponentsInChildren<Animator>(includeInactive: true))
            {
                // OfType also drops states that have no clip, so they do not break the walk over
                // the tracks.
                var tracks = animator.Controller!.Layers.SelectMany(l => l.States).Select(s => s.Clip).OfType<AnimationClip>().SelectMany(c => c.Tracks);
                // An empty path means the animated object itself, so there is no child to look
                // for.
                Assert.All(tracks, t => Assert.True(t.Path == "" || animator.Object.Find(t.Path) is not null, path + " animates a missing " + t.Path));
            }

            Assert.All(root.GetComponentsInChildren<SpriteRenderer>(includeInactive: true), r => Assert.NotNull(r.Sprite));

            // Over the field's tilemaps and every diggable mark, so a worker is never hidden by the ground it digs.
            Assert.All(root.GetComponentsInChildren<Renderer>(includeInactive: true), r => Assert.True(r.SortingOrder > FieldTileAssets.MarkSortingOrder + 2, r.Object.Name));
        }

        // Read after both languages are loaded, so a warning from either one fails the case.
        Assert.Empty(scene.Warnings);
    }

    [Fact]
    public void The_cell_puff_and_the_alien_are_there_and_the_puff_goes_by_itself()
    {
        using var scene = new WorkerScene();
        var puff = Aliasing.LoadPrefabAtPath<Plf000001A_18Ef>(WorkerTemplates.CellPuffPath, new Vector3(128, -256, 0))!;
        Assert.Equal(new Vector3(128, -256, 0), puff.Transform.Position);
        scene.Seconds(1.5f);
        // Nobody destroys the puff here; it has to remove itself within 1.5 seconds.
        Assert.False(puff.IsAlive());

        var alien = SceneObject.Instantiate(Assets.Load<Template>(WorkerTemplates.AlienPath)!).GetComponent<AlienRoot>();
        Assert.NotNull(alien);
    }

    [Fact]
    public void A_sent_worker_jumps_to_its_cell_swings_its_tool_and_digs_calling_back_in_order()
    {
        using var scene = new WorkerScene();
        var figure = scene.Figure(1, new Vector3(0, -500, 0));
        var worker = scene.Worker(1, 6);
        var seen = new List<string>();
        var destination = new Vector3(256, 128, -4);
        // The callbacks are not passed in the order they fire: the second argument, "first", comes
        // before the first one, "tame". The list keeps the real order.
        figure.Ship(destination, WorkerScene.Chip(2, 6), worker, scene.Root, () => seen.Add("tame"), () => seen.Add("first"), () => seen.Add("a part"), () => seen.Add("all"), () => seen.Add("work finished"));

        scene.Step();
        // One step is enough for the opening callback, while the figure has not yet left its
        // starting place.
        Assert.Equal(["first"], seen);
        Assert.Equal(new Vector3(0, -500, 0), figure.Transform.Position);

        scene.Seconds(WorkerGraphs.JumpSeconds + 0.2f);
        Assert.Equal(["first", "tame", "a part"], seen);
        Assert.Equal(destination, figure.Transform.Position);
        // PluffinB is the tool swing between landing and digging. It is switched off again once
        // the working figure, workingGO, takes over.
        Assert.True(figure.PluffinB!.ActiveSelf);

        scene.Seconds(WorkerGraphs.ToolSeconds + 0.2f);
        Assert.Equal(["first", "tame", "a part", "all"], seen);
        Assert.False(figure.PluffinB.ActiveSelf);
        Assert.Equal("FieldPluffin_b_10", figure.workingGO!.Name);

        figure.SetVisibleMiniGauge(true);
        scene.Seconds(1f);
        var fill = figure.GaugeGreen!.LocalScale.X;
        // The range is wide because the jump and the tool swing have already used part of the 6
        // seconds, by amounts set in WorkerGraphs.
        Assert.InRange(fill, 0.3f, 0.8f);

        // Passes the end of the 6 second dig for certain, whatever the earlier waits left over.
        scene.Seconds(6f);
        Assert.Equal(["first", "tame", "a part", "all", "work finished"], seen);
        Assert.Null(figure.workingGO);
        Assert.False(figure.MiniGaugeRoot!.ActiveSelf);
        Assert.True(figure.PluffinA!.ActiveSelf);
        Assert.True(figure.PluffinA.GetComponent<Animator>()!.GetCurrentStateInfo(0).IsName("done"));
    }

    [Fact]
    public void A_worker_shown_again_after_its_finish_time_finishes_at_its_first_check_and_stands_at_its_offset()
    {
        using var scene = new WorkerScene();
        var figure = scene.Figure(10196, new Vector3(0, 0, 0));
        var finished = 0;
        // The dig ended 60 seconds ago. The chip's last argument, "12", is the offset expected
        // below as 12 up and 12 towards negative Z.
        figure.PlayOnTheOverField(scene.Worker(10196, -60), WorkerScene.Chip(4, 30, "ene_c", "12"), scene.Root, () => finished++);

        scene.Step();
        Assert.Equal(new Vector3(0, 12, -12), figure.Transform.LocalPosition);
        // The finish is not reported in the step that places the figure but in the next one. The
        // further five steps show that it is not repeated.
        Assert.Equal(0, finished);
        scene.Step();
        Assert.Equal(1, finished);
        Assert.Null(figure.workingGO);
        scene.Step(5);
        Assert.Equal(1, finished);
    }

    [Fact]
    public void An_endless_dig_digs_with_the_shovel_under_an_empty_gauge_and_never_ends_by_itself()
    {
        using var scene = new WorkerScene();
        var figure = scene.Figure(1, Vector3.Zero);
        var worker = scene.Worker(1, 0);
        // An endless dig has a finish time of now and a required time of 0. Judged like an
        // ordinary one it would end at the first check, and its gauge would have no total to
        // divide by; it must keep digging with the gauge at 0.
        worker.InfiniteOffset = 600;
        var finished = 0;
        figure.PlayOnTheOverField(worker, new Vorrun.Game.Field.MapChipEntry { ChipCode = "infinite", RequiredTime = "0" }, scene.Root, () => finished++);
        figure.SetVisibleMiniGauge(true);
        scene.Seconds(2f);

        Assert.Equal("FieldPluffin_b_09", figure.workingGO!.Name);
        Assert.Equal(0f, figure.GaugeGreen!.LocalScale.X);
        Assert.Equal(0, finished);
    }

    [Fact]
    public void The_fight_shows_the_chips_alien_and_the_muscular_form_its_own_figure()
    {
        using var scene = new WorkerScene();
        var figure = scene.Figure(10196, Vector3.Zero);
        // Creature 10196 uses the form with suffix 3, and the same 3 returns in the name of its
        // working figure, "FieldPluffin_3b_12".
        Assert.Equal("OverUIPluffin3", figure.Object.Name);
        figure.PlayOnTheOverField(scene.Worker(10196, 60), WorkerScene.Chip(4, 90, "ene_c"), scene.Root, () => { });
        scene.Step();

        var guide = figure.workingGO!.GetComponent<VRNPluffinSpriteReplaceGuide>()!;
        Assert.Equal("FieldPluffin_3b_12", figure.workingGO.Name);
        // The two holders are filled from different sources: the alien's from the chip "ene_c",
        // the worker's from its creature number. Single also demands exactly one holder of each
        // sort.
        Assert.Contains(guide.HoldersForAlien.Single().stocks, s => PluffinSpriteRendererProcess.ShortName(s!) == "alien000003_body");
        Assert.Contains(guide.HoldersForPluffin.Single().stocks, s => PluffinSpriteRendererProcess.ShortName(s!) == "plf010196_body");
    }

    [Fact]
    public void The_finish_leaps_out_lands_and_calls_back_once()
    {
        using var scene = new WorkerScene();
        var figure = scene.Figure(1, Vector3.Zero);
        figure.PlayOnTheOverField(scene.Worker(1, -1), WorkerScene.Chip(1, 10), scene.Root, () => { });
        // Lets the dig that is already over report its end first, so that the finish starts from a
        // worker at rest.
        scene.Step(2);
        var done = 0;
        figure.PlayOnFinished(() => done++);

        scene.Seconds(0.4f);
        // The leap moves LocalOffset and not the figure itself, so the cell position is untouched.
        // The offset has to be back at zero after landing, or the worker would stand beside its
        // cell.
        Assert.True(figure.LocalOffset!.LocalPosition.Y > 60);
        scene.Seconds(WorkerGraphs.FinishSeconds);
        Assert.Equal(1, done);
        Assert.Equal(Vector3.Zero, figure.LocalOffset.LocalPosition);
        // Inactive children are searched as well, so the finish figure has to be gone and not
        // merely hidden.
        Assert.Null(figure.GetComponentInChildren<Plf000001A_18>(includeInactive: true));
        Assert.True(figure.PluffinA!.GetComponent<Animator>()!.GetCurrentStateInfo(0).IsName("idle"));
        scene.Seconds(1f);
        Assert.Equal(1, done);
    }

    [Fact]
    public void A_withered_worker_falls_asleep_then_escapes_in_the_withered_look_and_calls_back_in_order()
    {
        using var scene = new WorkerScene();
        var figure = scene.Figure(10103, Vector3.Zero);
        var seen = new List<string>();
        figure.PlayKare(() => seen.Add("withered"));
        // The normal figure is hidden at once, whereas the callback waits for the falling asleep
        // to end, between 1 and 3 seconds in.
        Assert.False(figure.PluffinA!.ActiveSelf);
        scene.Seconds(1f);
        Assert.Empty(seen);
        scene.Seconds(2f);
        Assert.Equal(["withered"], seen);

        figure.PlayOnExit(() => seen.Add("escaped"), () => seen.Add("gone"));
        var escape = figure.GetComponentInChildren<Plf000001A_16>()!;
        // Having withered first, worker 10103 leaves with the pictures of plf000002 and not its
        // own. An awake worker, tested next, keeps its own.
        Assert.All(escape.ThisHolder!.stocks, s => Assert.StartsWith("plf000002", PluffinSpriteRendererProcess.ShortName(s!), StringComparison.Ordinal));
        scene.Seconds(3f);
        Assert.Equal(["withered", "escaped", "gone"], seen);
        Assert.Null(figure.GetComponentInChildren<Plf000001A_15>(includeInactive: true));
    }

    [Fact]
    public void An_awake_worker_escapes_in_its_own_look()
    {
        using var scene = new WorkerScene();
        var figure = scene.Figure(10105, Vector3.Zero);
        figure.PlayOnExit(() => { }, () => { });
        var escape = figure.GetComponentInChildren<Plf000001A_16>()!;
        Assert.Equal("FieldPluffinExit", escape.Object.Name);
        Assert.Contains(escape.ThisHolder!.stocks, s => PluffinSpriteRendererProcess.ShortName(s!) == "plf010105_body");
        // Hanging under LocalOffset makes the escape figure follow the worker's position and
        // offset.
        Assert.True(escape.Object.Transform.Parent == figure.LocalOffset);
    }

    [Theory]
    [InlineData(10103, "plf010103_body")]
    [InlineData(424242, "plf000001_body")]
    public void A_creature_without_pictures_keeps_the_figures_own(int pluffinId, string body)
    {
        using var scene = new WorkerScene();
        var guide = FieldPluffinProcs.LoadMotionPrefab(pluffinId, OverUIPluffin.PluffinType.Normal, 1, null)!;
        var holder = guide.HoldersForPluffin.Single();
        var index = Array.FindIndex(holder.stocks, s => PluffinSpriteRendererProcess.ShortName(s!).EndsWith("_body", StringComparison.Ordinal));

        Assert.Equal(body, PluffinSpriteRendererProcess.ShortName(holder.stocks[index]!));
        // Stocks and renderers run in parallel: the picture at an index in one must be the sprite
        // on the renderer at the same index in the other.
        Assert.Same(holder.stocks[index], holder.renderers[index]!.Sprite);
    }

    [Theory]
    [InlineData(1, "alien_body")]
    [InlineData(2, "alien000002_body")]
    [InlineData(4, "alien000004_body")]
    [InlineData(7, "alien_body")]
    public void Alien_1_keeps_the_templates_pictures_and_the_others_load_theirs(int alienId, string body)
    {
        using var scene = new WorkerScene();
        var alien = SceneObject.Instantiate(Assets.Load<Template>(WorkerTemplates.AlienPath)!).GetComponent<AlienRoot>()!;
        // The number is set before the first step, as the pictures have been chosen by the time
        // that step is over.
        alien.ThisAlienId = alienId;
        scene.Step();

        var waiting = alien.Alien01!.ThisHolder!;
        Assert.Equal(body, PluffinSpriteRendererProcess.ShortName(waiting.stocks[0]!));
        Assert.Same(waiting.stocks[0], waiting.renderers[0]!.Sprite);
    }

    [Fact]
    public void An_alien_put_in_battle_before_it_starts_stays_hidden_and_shows_its_beaten_look_when_done()
    {
        using var scene = new WorkerScene();
        var alien = SceneObject.Instantiate(Assets.Load<Template>(WorkerTemplates.AlienPath)!).GetComponent<AlienRoot>()!;
        // Called before the first step, so starting up must not bring the waiting figure back over
        // the battle.
        alien.InBattle();
        scene.Step();
        Assert.False(alien.Alien01!.Object.ActiveSelf);
        Assert.False(alien.Alien02!.Object.ActiveSelf);

        // Cancelling a battle shows the waiting figure, Alien01, again; finishing swaps it for the
        // beaten one, Alien02. The two are not shown together.
        alien.Canceled();
        Assert.True(alien.Alien01.Object.ActiveSelf);
        alien.Finished();
        Assert.False(alien.Alien01.Object.ActiveSelf);
        Assert.True(alien.Alien02.Object.ActiveSelf);

        var destroyed = 0;
        alien.RegisterOnDestroyIfNotTileEffect(() => destroyed++);
        SceneObject.Destroy(alien.Object);
        // The count is read after a step, which gives the destruction time to take effect and call
        // back.
        scene.Step();
        Assert.Equal(1, destroyed);
    }

    [Fact]
    public void An_alien_perks_up_while_its_cell_may_be_dug_and_rests_again()
    {
        using var scene = new WorkerScene();
        var alien = SceneObject.Instantiate(Assets.Load<Template>(WorkerTemplates.AlienPath)!).GetComponent<AlienRoot>()!;
        scene.Step();
        var anime = alien.Alien01!.ThisAnime!;
        Assert.True(alien.Alien01.Object.ActiveSelf);
        Assert.False(alien.Alien02!.Object.ActiveSelf);

        alien.SetEffectActive(true);
        scene.Step();
        Assert.True(anime.GetCurrentStateInfo(0).IsName("active"));
        alien.SetEffectActive(false);
        scene.Step();
        // "test" is the resting state, so switching the effect off has to lead back to it from
        // "active".
        Assert.True(anime.GetCurrentStateInfo(0).IsName("test"));
    }
}
