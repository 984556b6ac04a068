/*
 * Plays each effect through EffectRig and checks when it ends: it must report once, destroy its
 * object, and treat an end request by its own rule. Some effects drop a request that comes during
 * the entry, one keeps it until the entry is over, and some end with no request. The tests step a
 * counted number of frames, look at the animator state, and then read the rig's Reports. Others
 * check how the argument picks the animation and how pictures reach it.
 */
using System.Numerics;
using Vorrun.Engine.Scenes;
using Vorrun.Game.Ui;
using Vorrun.Game.Ui.Effects;
using Vorrun.Testing;

namespace Vorrun.Game.Tests.Ui.Effects;

public class EffectTests
{
    /// <summary>
    /// 0.3 seconds at thirty frames a second, which is 9 frames, with nothing to spare.
    /// </summary>
    private const int In = (int)(EffectRig.InSeconds * 30);
    /// <summary>
    /// 0.2 seconds is 6 frames, and Frames adds 2 for the end to be noticed, which makes 8.
    /// </summary>
    private static readonly int Out = EffectRig.Frames(EffectRig.OutSeconds);

    [Theory]
    [InlineData("StStart")]
    [InlineData("StClear")]
    [InlineData("MissionStart")]
    public void An_effect_that_ends_by_itself_reports_once_after_one_play_and_goes(string name)
    {
        using var rig = new EffectRig();
        var effect = rig.Play<VRNEffectCallback>(name);

        // Eight of the nine frames: the effect must still be playing.
        rig.Step(In - 1);
        Assert.Equal(0, rig.Reports);
        // Six more frames, which carry it past the ninth and leave time for the report and the
        // removal.
        rig.Step(EffectRig.Frames(0) + 4);

        Assert.Equal(1, rig.Reports);
        Assert.False(effect.ThisObject.IsAlive());
    }

    [Fact]
    public void A_field_dug_out_effect_drops_an_early_request_and_ends_on_one_after_its_play()
    {
        using var rig = new EffectRig();
        var effect = rig.Play<VrnsAll>("VrnsAll");
        rig.Step(2);

        effect.SetDestroy();
        // Seventeen frames would be enough for the entry and the out together, so still being in
        // vrns_all shows the request was dropped and not put off.
        rig.Step(In + Out);
        Assert.Equal("vrns_all", EffectRig.State(effect.ThisAnime));
        Assert.Equal(0, rig.Reports);

        effect.SetDestroy();
        rig.Step();
        Assert.Equal("vrns_all_out", EffectRig.State(effect.ThisAnime));
        // Asked again while already leaving; this must not lead to a second report.
        effect.SetDestroy();
        rig.Step(Out);

        Assert.Equal(1, rig.Reports);
        Assert.False(effect.ThisObject.IsAlive());
    }

    [Fact]
    public void A_completed_treasure_ends_on_a_tap_anywhere_once_it_has_played()
    {
        using var rig = new EffectRig();
        var effect = rig.Play<OtkrComplete>("OtkrComplete");
        rig.Step();
        // The rig makes the area 10 by 10, so this size comes from the effect's first frame.
        Assert.True(effect.TouchDetect!.SizeDelta.X >= 640 && effect.TouchDetect.SizeDelta.Y >= 1136);

        // This tap comes during the entry and is lost. Both taps are far from the centre, in
        // opposite corners, to show that the whole screen counts.
        rig.Scene.Tap(new Vector2(250, -500));
        rig.Step(In + Out);
        Assert.Equal(0, rig.Reports);

        rig.Scene.Tap(new Vector2(-250, 500));
        rig.Step(Out);
        Assert.Equal(1, rig.Reports);
        Assert.False(effect.ThisObject.IsAlive());
    }

    [Fact]
    public void A_withered_creature_ends_only_from_its_wait()
    {
        using var rig = new EffectRig();
        var effect = rig.Play<KareGet>("KareGet");
        rig.Step(2);

        effect.SetDestroy();
        // Two frames and nine more take it past the entry; resting in the wait shows that the
        // early request was not kept.
        rig.Step(In);
        Assert.Equal("kare_get_wait", EffectRig.State(effect.ThisAnime));

        effect.SetDestroy();
        rig.Step(Out + 1);
        Assert.Equal(1, rig.Reports);
        Assert.False(effect.ThisObject.IsAlive());
    }

    /// <summary>
    /// Members 1 and 2 use the first animation, 3 and 4 the second, and the entry side varies with
    /// the member. With no member the effect plays as for member 1 and logs id 0.
    /// </summary>
    [Theory]
    [InlineData(1, "NtRootAnime", "in_both", "out_wait")]
    [InlineData(2, "NtRootAnime", "in_right", "out_wait_r")]
    [InlineData(3, "NtRootAnime2", "in_left", "out_wait_l")]
    [InlineData(4, "NtRootAnime2", "in_both", "out_wait")]
    [InlineData(null, "NtRootAnime", "in_both", "out_wait")]
    public void The_ship_member_picks_the_animation_and_the_entry_and_a_tap_in_the_wait_ends_it(int? member, string animation, string entry, string wait)
    {
        using var rig = new EffectRig();
        using var log = new RecordingLog();
        var effect = rig.Play<NtRootPrefab>("NtRoot", member);
        var treasure = EffectRig.Sprite("treasure");
        // Given before the first frame, so the effect has to keep the picture and show it once its
        // animation is loaded.
        effect.SetTreasureImage(treasure);
        rig.Step();

        Assert.Equal(animation, effect.ThisAnime!.Controller!.Name);
        Assert.Equal("nt_clone_reserved", effect.ThisAnime.Object.Name);
        Assert.Same(treasure, effect.TreasureImage!.Sprite);
        Assert.Equal(entry, EffectRig.State(effect.ThisAnime));
        // The complaint must appear when no member is given and must be absent for members 1 to 4.
        Assert.Equal(member is null, log.Lines.Any(l => l.Contains("otakaraGet演出のidが正しくない: 0", StringComparison.Ordinal)));

        // A tap during the entry must do nothing: nine frames later the effect is in its wait and
        // has reported nothing.
        rig.Scene.Tap(Vector2.Zero);
        rig.Step(In);
        Assert.Equal(wait, EffectRig.State(effect.ThisAnime));
        Assert.Equal(0, rig.Reports);

        rig.Scene.Tap(Vector2.Zero);
        rig.Step(Out);
        Assert.Equal(1, rig.Reports);
        Assert.False(effect.ThisObject.IsAlive());
    }

    [Fact]
    public void A_treasure_picture_after_the_first_frame_shows_only_on_a_loaded_animation()
    {
        using var rig = new EffectRig();
        var effect = rig.Play<NtRootPrefab>("NtRoot", 1);
        rig.Step();
        var later = EffectRig.Sprite("later");

        effect.SetTreasureImage(later);

        // No frame is run in between: once the animation is loaded, the picture is set at once.
        Assert.Same(later, effect.TreasureImage!.Sprite);
    }

    [Fact]
    public void A_solved_treasure_asked_to_end_during_its_entry_ends_after_it_then_after_its_out()
    {
        using var rig = new EffectRig();
        var effect = rig.Play<OtkrSolvePrefab>("OtkrSolve");
        var before = EffectRig.Sprite("before");
        effect.SetBeforeTreasureImage(before);
        // This animation is there as soon as the effect is created, so the picture can be read
        // back before any frame.
        Assert.Same(before, effect.BeforeTreasureImage!.Sprite);
        rig.Step(2);

        effect.SetDestroy();
        // Two frames and six more make eight, one short of the entry's nine, so the request made
        // at frame two must not have cut it off.
        rig.Step(In - 3);
        Assert.Equal("otkr_solve", EffectRig.State(effect.ThisAnime));
        // Ten frames in all: the entry is over, and the kept request starts the out without being
        // made again.
        rig.Step(2);
        Assert.Equal("otkr_solve_out", EffectRig.State(effect.ThisAnime));
        Assert.Equal(0, rig.Reports);

        rig.Step(Out);
        Assert.Equal(1, rig.Reports);
        Assert.False(effect.ThisObject.IsAlive());
    }

    /// <summary>
    /// Patterns count from 0, so 3 is the last, PartsGetAnime04. Numbers outside 0 to 3, and a
    /// value that is not an integer such as the text "2", fall back to the first.
    /// </summary>
    [Theory]
    [InlineData(0, "PartsGetAnime01")]
    [InlineData(3, "PartsGetAnime04")]
    [InlineData(4, "PartsGetAnime01")]
    [InlineData(-1, "PartsGetAnime01")]
    [InlineData("2", "PartsGetAnime01")]
    public void A_ship_part_pattern_out_of_range_keeps_the_first_animation(object pattern, string animation)
    {
        using var rig = new EffectRig();
        var effect = rig.Play<PartsGet>("PartsGet", pattern);
        rig.Step();

        Assert.Equal(animation, effect.ThisAnime!.Controller!.Name);
        Assert.NotNull(effect.CountDen);
        Assert.NotNull(effect.CountNumBefore);
        Assert.NotNull(effect.CountNumAfter);
    }

    /// <summary>
    /// The look is complete once the count after reaches the denominator: 4 of 5 is not, 5 and 6 of
    /// 5 are. In the last row -3 and -1 are both raised to 1, which is at least 0, so that is
    /// complete too.
    /// </summary>
    [Theory]
    [InlineData(5, 3, 4, "parts_get_rest", "parts_get_out")]
    [InlineData(5, 4, 5, "parts_get_rest_complete", "parts_get_out_complete")]
    [InlineData(5, 5, 6, "parts_get_rest_complete", "parts_get_out_complete")]
    [InlineData(0, -3, -1, "parts_get_rest_complete", "parts_get_out_complete")]
    public void Ship_part_counts_choose_the_complete_look_and_the_effect_ends_on_a_tap(int den, int before, int after, string look, string outState)
    {
        using var rig = new EffectRig();
        var effect = rig.Play<PartsGet>("PartsGet", 1);
        // SetArguments gives back an action that is applied to the effect; its 2 replaces the 1
        // given to Play, so PartsGetAnime03 is expected.
        PartsGet.SetArguments(2)(effect);
        effect.SetParamsBeforeStart(den, before, after);
        rig.Step();
        // Comes after the effect has started and must change nothing; the pictures below still
        // show the first counts.
        effect.SetParamsBeforeStart(9, 9, 9);

        Assert.Equal("PartsGetAnime03", effect.ThisAnime!.Controller!.Name);
        Assert.Equal(look, EffectRig.State(effect.ThisAnime));
        Assert.True(effect.started);
        // Counts below 1 show the picture for 1, while the denominator is shown as given, even 0.
        Assert.Equal(
            [EffectRig.Numbers[den], EffectRig.Numbers[Math.Max(before, 1)], EffectRig.Numbers[Math.Max(after, 1)]],
            [effect.CountDen!.Sprite!, effect.CountNumBefore!.Sprite!, effect.CountNumAfter!.Sprite!]);

        rig.Scene.Tap(Vector2.Zero);
        // The rest clip is as long as the entry, so nine frames run past its end before the out
        // state is looked for.
        rig.Step(In);
        Assert.Equal(outState, EffectRig.State(effect.ThisAnime));
        rig.Step(Out);
        Assert.Equal(1, rig.Reports);
        Assert.False(effect.ThisObject.IsAlive());
    }
}
