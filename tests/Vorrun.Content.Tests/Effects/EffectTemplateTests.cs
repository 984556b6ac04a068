/*
 * Checks the effect templates by creating them on the canvas of a KitScene and looking at what
 * they carry: animation states and triggers, touch areas and the pictures of the parts counter.
 * Every test goes through Instantiate, which registers the templates, loads the alias list of one
 * locale, creates its first template and steps the scene once. The scene must outlive the checks,
 * so each test holds it in a using declaration.
 */
using Vorrun.Content.Effects;
using Vorrun.Content.Tests.Kit;
using Vorrun.Engine.Animation;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Engine.Ui.Widgets;
using Vorrun.Game.App;
using Vorrun.Game.Ui.Effects;

namespace Vorrun.Content.Tests.Effects;

public sealed class EffectTemplateTests
{
    /// <summary>Each effect template, and the states and triggers its animation must carry.</summary>
    public static TheoryData<string, string, string> Cases => new()
    {
        { "StStart", "st_start", "" },
        { "StClear", "st_clear", "" },
        { "MissionStart", "mission_start", "" },
        { "VrnsAllAnime", "vrns_all vrns_all_out", "out" },
        { "OtkrCompleteAnime", "otkr_complete otkr_complete_out", "out" },
        { "KareGetAnime", "kare_get_wait kare_get_out", "out" },
        { "NtRootAnime", "out_wait out_wait_l out_wait_r", "in_both in_left in_right out" },
        { "NtRootAnime2", "out_wait out_wait_l out_wait_r", "in_both in_left in_right out" },
        { "OtkrSolveAnime", "otkr_solve otkr_solve_out", "out" },
        { "PartsGetAnime01", "parts_get_out parts_get_out_complete", "complete imcomplete out" },
        { "PartsGetAnime04", "parts_get_out parts_get_out_complete", "complete imcomplete out" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_animation_carries_its_states_and_triggers_and_moves_only_pieces_it_has(string name, string states, string triggers)
    {
        // Index 0 loads the ja list and 1 the zh list; each has its own path, so a template can be
        // wrong in one language alone.
        foreach (var locale in new[] { 0, 1 })
        {
            using var scene = new KitScene(locale);
            var root = Instantiate(scene, name, locale);
            var graph = root.GetComponent<Animator>()!.Controller!;
            // The named states must be in the first layer; the track check below goes through all
            // layers.
            var first = graph.Layers[0];

            // The expected words are the subset, so a graph may have more states than listed. An
            // empty list passes with any graph, as for the triggers of StStart.
            Assert.Superset(Words(states), first.States.Select(s => s.Name).ToHashSet());
            Assert.Superset(Words(triggers), graph.Parameters.Select(p => p.Name).ToHashSet());

            // The out states the effect polls rest there: leaving one would hide its end.
            Assert.All(first.States.Where(s => Words(states).Contains(s.Name) && s.Name.Contains("_out", StringComparison.Ordinal)), s => Assert.Empty(s.Transitions));

            // Nested animators are checked too, each against its own object, because track paths
            // are relative to the animator that plays them.
            foreach (var animator in root.GetComponentsInChildren<Animator>())
            {
                // States without an animation clip have no tracks to check, and OfType leaves them
                // out.
                var tracks = animator.Controller!.Layers.SelectMany(l => l.States).Select(s => s.Clip).OfType<AnimationClip>().SelectMany(c => c.Tracks);
                // An empty path means the animator's own object, which needs no search.
                Assert.All(tracks, t => Assert.True(t.Path == "" || animator.Object.Find(t.Path) is not null, name + " animates a missing " + t.Path));
            }
        }
    }

    [Theory]
    [InlineData("OtkrComplete", true)]
    [InlineData("KareGet", true)]
    [InlineData("NtRoot", true)]
    [InlineData("OtkrSolve", true)]
    [InlineData("PartsGet", true)]
    [InlineData("VrnsAll", false)]
    [InlineData("StStart", false)]
    public void Only_the_touch_area_catches_taps_and_only_where_a_tap_ends_the_effect(string name, bool touched)
    {
        using var scene = new KitScene();
        var root = Instantiate(scene, name, 0);
        var effect = root.GetComponent<EffectBase>()!;

        // Inactive objects are included, since a hidden graphic that catches taps would do so as
        // soon as it is shown.
        var catching = root.GetComponentsInChildren<Graphic>(includeInactive: true).Where(g => g.RaycastTarget).ToList();
        if (touched)
        {
            Assert.NotNull(effect.TouchDetect);
            // The comparison is with a list of one, so a second graphic catching taps fails the
            // test as surely as a missing one.
            Assert.Equal([effect.TouchDetect!.Object], catching.Select(g => g.Object));
            Assert.NotNull(effect.TouchDetect.Object.GetComponent<Button>());
        }
        else
        {
            Assert.Null(effect.TouchDetect);
            Assert.Empty(catching);
        }
    }

    [Fact]
    public void The_parts_counter_has_a_picture_for_every_count_it_shows()
    {
        using var scene = new KitScene();
        // Comes before the template is created, so that the counter's art is known by the time its
        // pictures are looked at.
        Vorrun.Content.Art.Effects.EffectArt.Register();
        var root = Instantiate(scene, "PartsGetAnime02", 0);
        var stock = root.GetComponent<Vorrun.Game.Ui.Small.SpriteImagesHolder>()!;

        // Counts run from 0 to MaxCount, and 0 needs a picture too, hence one more than MaxCount.
        Assert.Equal(Vorrun.Content.Art.Effects.EffectArt.MaxCount + 1, stock.stocks.Length);
        Assert.All(stock.stocks, Assert.NotNull);
        // A missing child and a child without an Image both end as null here, so one assertion
        // covers both.
        Assert.All(new[] { "numset/img_num_denom", "numset/img_num_nume_a", "numset/img_num_nume_b" }, path => Assert.NotNull(root.Find(path)?.GetComponent<Image>()));
    }

    /// <summary>
    /// Without RemoveEmptyEntries an empty list would give one empty word, and the superset checks
    /// would look for a state or trigger with no name.
    /// </summary>
    private static HashSet<string> Words(string list) => [.. list.Split(' ', StringSplitOptions.RemoveEmptyEntries)];

    private static SceneObject Instantiate(KitScene scene, string name, int locale)
    {
        // Repeated on each call, so no test depends on another having registered the templates
        // first.
        EffectTemplates.Register();
        var path = "Alias/" + (locale == 1 ? "zh" : "ja") + "/Effect/" + name;
        // Failing here names the path, where a null list would only fail at the next line without
        // saying which template is missing.
        var templates = Assets.Load<Aliasing>(path) ?? throw new InvalidOperationException("No template list at " + path);
        var root = templates.CreateInstantceOn(0, scene.Canvas.Transform);
        // One step lets a frame pass before the tests look at the new objects.
        scene.Step();
        return root;
    }
}
