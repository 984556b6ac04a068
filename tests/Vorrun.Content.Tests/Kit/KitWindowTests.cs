/*
 * Follows a yes/no window through opening, taking a press and closing, by the order of entries in
 * the scene's Seen list. KitScene.YesNo builds the window and hooks its in and out markers and
 * those of its two buttons. The tests then set the WinIn and WinOut triggers or click a button,
 * step past the graph's own durations and compare the record. The last test checks the texts in
 * both languages.
 */
using Vorrun.Content.Kit;
using Vorrun.Game.Framework.Ui;

namespace Vorrun.Content.Tests.Kit;

public sealed class KitWindowTests
{
    [Fact]
    public void A_window_springs_in_on_win_in_and_goes_on_win_out_reporting_each_marker_as_it_leaves()
    {
        using var scene = new KitScene();
        var (frame, _, _) = scene.YesNo();
        scene.Step(3);
        Assert.False(frame.Panel.ActiveInHierarchy);
        // A window that was never opened must judge as idling too, or code waiting for rest before
        // opening it would wait forever.
        Assert.True(QRNAnimeJudge.JudgeIdling(frame.Animator));

        frame.Animator.SetTrigger(KitGraphs.WinIn);
        scene.Step(2);
        Assert.Equal(["in entered"], scene.Seen);
        Assert.True(frame.Panel.ActiveInHierarchy);
        Assert.False(QRNAnimeJudge.JudgeIdling(frame.Animator));

        // Seconds rounds up and adds a frame, and two frames have already run, so the in state is
        // surely over.
        scene.Seconds(KitGraphs.WindowInSeconds);
        Assert.Equal(["in entered", "in left"], scene.Seen);
        Assert.True(QRNAnimeJudge.JudgeIdling(frame.Animator));
        Assert.Equal(1f, frame.Panel.Transform.LocalScale.X, 3);

        frame.Animator.SetTrigger(KitGraphs.WinOut);
        scene.Step(2);
        Assert.Equal("out entered", scene.Seen[^1]);
        scene.Seconds(KitGraphs.WindowOutSeconds);
        Assert.Equal(["in entered", "in left", "out entered", "out left"], scene.Seen);
        Assert.False(frame.Panel.ActiveInHierarchy);
    }

    /// <summary>
    /// Triggers stay set until a transition uses them, so one asked for at the wrong moment could
    /// act much later. The graph has to keep an early WinOut but use up a repeated WinIn.
    /// </summary>
    [Fact]
    public void A_close_asked_for_while_opening_waits_until_the_window_is_in_and_repeats_are_consumed()
    {
        using var scene = new KitScene();
        var (frame, _, _) = scene.YesNo();
        frame.Animator.SetTrigger(KitGraphs.WinIn);
        scene.Step(2);

        frame.Animator.SetTrigger(KitGraphs.WinIn);
        frame.Animator.SetTrigger(KitGraphs.WinOut);
        scene.Seconds(KitGraphs.WindowInSeconds + KitGraphs.WindowOutSeconds + 0.1f);
        Assert.Equal(["in entered", "in left", "out entered", "out left"], scene.Seen);
        // A WinIn still set here would open the window again right after it closed.
        Assert.False(frame.Animator.IsTriggerSet(KitGraphs.WinIn));

        // The window is already closed, so this WinOut must be used up without any marker; left
        // set, it would close the window as soon as it next opened.
        frame.Animator.SetTrigger(KitGraphs.WinOut);
        scene.Step(3);
        Assert.False(frame.Animator.IsTriggerSet(KitGraphs.WinOut));
        Assert.Equal(4, scene.Seen.Count);
    }

    [Fact]
    public void Its_buttons_ignore_taps_until_it_is_in_and_once_it_is_going()
    {
        using var scene = new KitScene();
        var (frame, ok, cancel) = scene.YesNo();
        frame.Animator.SetTrigger(KitGraphs.WinIn);
        scene.Step(3);

        scene.Tap(ok.Root);
        Assert.DoesNotContain("ok clicked", scene.Seen);

        scene.Seconds(KitGraphs.WindowInSeconds);
        scene.Tap(ok.Root);
        // No time passes beyond the frames of the first tap, so the window is already on its way
        // out and only "ok clicked" may be recorded.
        scene.Tap(cancel.Root);
        scene.Seconds(KitGraphs.WindowOutSeconds + 0.1f);

        Assert.Equal(1, scene.Seen.Count(e => e.EndsWith("clicked", StringComparison.Ordinal)));
        Assert.Contains("ok clicked", scene.Seen);
        Assert.Contains("out left", scene.Seen);
    }

    [Fact]
    public void A_closing_buttons_press_plays_out_before_its_window_has_gone_and_sounds_once()
    {
        using var scene = new KitScene();
        var sounds = 0;
        // ButtonSound is static and outlives the scene, so the finally block clears it to keep
        // later tests from counting into this one.
        Content.Kit.Kit.ButtonSound = () => sounds++;
        try
        {
            var (frame, ok, _) = scene.YesNo();
            frame.Animator.SetTrigger(KitGraphs.WinIn);
            scene.Seconds(KitGraphs.WindowInSeconds);

            scene.Tap(ok.Root);
            scene.Seconds(KitGraphs.WindowOutSeconds + 0.1f);

            var pushed = scene.Seen.IndexOf("ok pushed left");
            // IndexOf gives -1 for a missing entry, and the range rejects that: a press never
            // reported falls below 0, and a window that never left makes the upper bound -2.
            Assert.InRange(pushed, 0, scene.Seen.IndexOf("out left") - 1);
            Assert.Equal(1, sounds);
        }
        finally
        {
            Content.Kit.Kit.ButtonSound = null;
        }
    }

    [Fact]
    public void The_back_key_path_clicks_a_closing_button_by_code_and_the_window_closes()
    {
        using var scene = new KitScene();
        var (frame, _, cancel) = scene.YesNo();
        frame.Animator.SetTrigger(KitGraphs.WinIn);
        scene.Seconds(KitGraphs.WindowInSeconds);

        Assert.True(QRNAnimeJudge.JudgeIdling(cancel.Animator, frame.Animator));
        cancel.Button.Click();
        scene.Seconds(KitGraphs.WindowOutSeconds + 0.1f);

        // The press and the closing start in one frame; the press plays out first.
        Assert.Equal(["in entered", "in left", "cancel clicked"], scene.Seen[..3]);
        // Only the first three and last two entries are compared, which leaves open the order in
        // which the press and the closing report being entered.
        Assert.Equal(["cancel pushed left", "out left"], scene.Seen[^2..]);
        Assert.True(QRNAnimeJudge.JudgeIdling(cancel.Animator));
    }

    [Theory]
    [InlineData(0, "OK", "キャンセル", "おしらせ")]
    [InlineData(1, "确定", "取消", "公告")]
    public void One_template_function_reads_in_the_kits_language(int locale, string ok, string cancel, string title)
    {
        using var scene = new KitScene(locale);
        var (frame, okParts, cancelParts) = scene.YesNo();

        Assert.Equal(ok, okParts.Label!.Content);
        Assert.Equal(cancel, cancelParts.Label!.Content);
        Assert.Equal(title, frame.Title!.Content);
        Assert.Equal("CANCEL", cancelParts.Sub!.Content);
        // Sorting and reversing puts OkButton first whatever order the buttons were added in;
        // YesNo adds Cancel before Ok.
        Assert.Equal(["OkButton", "CancelButton"], frame.Buttons.Select(b => b.Root.Name).Order().Reverse());
    }
}
