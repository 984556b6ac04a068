/*
 * Drives the options window with simulated taps and checks its switches, the windows it opens and
 * the exits it reports. Open builds the window from its ja template and lets it settle for a
 * second, and Find then gets a control to tap. Whether a save is passed to Open decides if the
 * controls have anything to act on.
 */
using Vorrun.Content.Tests.Kit;
using Vorrun.Content.Windows;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui.Widgets;
using Vorrun.Game.App;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Ui.Windows;

namespace Vorrun.Content.Tests.Windows;

public sealed class WinOptionTests
{
    [Fact]
    public void Without_a_save_its_backup_restore_mail_and_switches_do_nothing()
    {
        using var scene = new KitScene();
        var option = Open(scene, out var exits);

        foreach (var name in new[] { "BackupButton", "RestoreButton", "MailButton", "BgmTgl", "SeTgl" })
        {
            // The second after each tap gives a window or progress bar time to appear, so the
            // checks below would catch it.
            scene.Tap(Find(option, name));
            scene.Seconds(1);
        }

        Assert.DoesNotContain(scene.Loop.FindAll<WindowBase>(), w => w != option);
        Assert.False(option.TheProgressBar.IsAlive());
        Assert.True(option.IsIdling);
        Assert.Empty(exits);
    }

    [Fact]
    public void A_press_that_ends_after_close_was_clicked_leaves_the_window_free_to_go()
    {
        using var scene = new KitScene();
        var option = Open(scene, out var exits);

        // No wait is put between the two taps, so the close follows directly on the backup press.
        scene.Tap(Find(option, "BackupButton"));
        scene.Tap(Find(option, "CloseButton"));
        Assert.False(option.IsIdling);
        scene.Seconds(1);

        // Exactly one exit: the earlier press must neither block the close nor make it report
        // twice.
        Assert.Single(exits);
        Assert.DoesNotContain(scene.Loop.FindAll<WindowBase>(), w => w != option);
    }

    [Fact]
    public void The_switches_show_the_stored_volumes_and_store_what_the_player_sets()
    {
        using var scene = new KitScene();
        var save = new MainSaveData();
        var system = save.RootEntry.TheSystem;
        (system.BGMVolume, system.SEVolume) = (0, 100);
        var option = Open(scene, out _, save);
        Assert.Equal((false, true), (option.BgmTgl!.IsOn, option.SeTgl!.IsOn));

        scene.Tap(Find(option, "BgmTgl"));
        scene.Tap(Find(option, "SeTgl"));

        // Switching stores only the two ends: on writes 100 and off writes 0.
        Assert.Equal((100, 0), (system.BGMVolume, system.SEVolume));
        Assert.Equal((true, false), (option.BgmTgl.IsOn, option.SeTgl.IsOn));
    }

    /// <summary>
    /// Leaving out the save gives the window null, which is the case without a save.
    /// </summary>
    private static WinOption Open(KitScene scene, out List<string> exits, MainSaveData? save = null)
    {
        WindowTemplates.Register();
        var templates = Assets.Load<Aliasing>("Alias/ja/WinOption") ?? throw new InvalidOperationException("No options window");
        var option = templates.CreateInstantceOn(0, scene.Canvas.Transform).GetComponent<WinOption>()!;
        scene.Step();
        // A lambda can't capture an out parameter, so the exit callback fills this local, which is
        // the same list the caller receives.
        var seen = new List<string>();
        exits = seen;
        option.Open(() => { }, () => seen.Add("exit"), save);
        scene.Seconds(1);
        return option;
    }

    /// <summary>
    /// Only objects with a Selectable are searched, and First throws if none has the name, so a
    /// renamed control fails at once.
    /// </summary>
    private static SceneObject Find(WinOption option, string name) =>
        option.Object.GetComponentsInChildren<Selectable>().Select(s => s.Object).First(o => o.Name == name);
}
