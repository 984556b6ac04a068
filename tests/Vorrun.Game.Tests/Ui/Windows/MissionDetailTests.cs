/*
 * Checks the mission detail window: its gauge, its texts and its way from opening to closing.
 * Detail builds the window as a scene tree from the WindowRig helpers; each test hands it to
 * rig.Create, calls the window's methods and reads its widgets or the recorded events. The finish
 * flow opens the window and steps frames, while the other tests set values on an unopened one.
 */
using Vorrun.Engine.Animation;
using Vorrun.Engine.Scenes;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Ui.Windows;
using static Vorrun.Game.Tests.Ui.Windows.WindowRig;

namespace Vorrun.Game.Tests.Ui.Windows;

public sealed class MissionDetailTests : IDisposable
{
    private static readonly AnimatorController EffectGraph = MakeEffectGraph();

    /// <summary>
    /// xUnit makes a new instance for each case, so each gets its own rig, torn down by Dispose.
    /// </summary>
    private readonly WindowRig rig = new();

    public static SceneObject Detail()
    {
        var (root, anime) = Window("WinMissionDetail");
        var ok = Btn(root, "Ok", () => anime.SetTrigger(WindowBase.OutTrigger));
        var gauge = Picture(root, "Gauge");
        gauge.Type = Engine.Ui.ImageType.Filled;
        var effect = new SceneObject("Effect", root.Transform).AddComponent(new Animator { Controller = EffectGraph });
        root.AddComponent(new WinMissionDetail
        {
            ThisAnime = anime,
            EffectAnime = effect,
            MissionTitle = Label(root, "Title"),
            CurrentGaugeImage = gauge,
            MaxGaugeValue = Label(root, "Max"),
            CurrentGaugeValue = Label(root, "Current"),
            RewardText = Label(root, "Reward"),
            ForKeyClose = ok.Button,
            OkButtonAnime = ok.Anime,
        });
        return root;
    }

    /// <summary>
    /// The share is held between 0 and 1: 12 of 10 would be 1.2 and gives 1, -2 of 10 gives 0. A
    /// target of 0 counts as reached, even when the current value is 0 too.
    /// </summary>
    [Theory]
    [InlineData(3, 10, 0.3f)]
    [InlineData(12, 10, 1f)]
    [InlineData(-2, 10, 0f)]
    [InlineData(0, 0, 1f)]
    [InlineData(4, 0, 1f)]
    public void The_gauge_shows_the_share_reached_and_a_target_of_none_fills_it(int current, int target, float fill)
    {
        var window = rig.Create<WinMissionDetail>(Detail);
        window.SetGaugeImageFillAmount(current, target);

        Assert.Equal(fill, window.CurrentGaugeImage!.FillAmount, 0.0001f);
    }

    /// <summary>
    /// A condition without a number has a target of 0 and so a full gauge. With 5 of 3 the fill
    /// stops at 1 but the text still reads 5.
    /// </summary>
    [Theory]
    [InlineData("all_kare_fukkatsu 3", 5, "3", "5", 1f)]
    [InlineData("all_kare_fukkatsu", 2, "0", "2", 1f)]
    [InlineData("all_kare_fukkatsu 8", 2, "8", "2", 0.25f)]
    public void A_mission_shows_both_numbers_as_they_are(string condition, int counter, string max, string shown, float fill)
    {
        var window = rig.Create<WinMissionDetail>(Detail);
        var mission = new MissionEntry
        {
            ID = 900123,
            Title = "Wake the withered",
            TasseiJouken = [MissionJoukenDetails.CreateTassei(condition)],
        };
        var progress = global::Vorrun.Game.Framework.Storage.Pit.Create<MissionUserData>();
        // The stored number carries the counter above its low 8 bits: 5 goes in as 1280 and is
        // shown as 5.
        progress.SetMissionData(mission.ID, counter << 8);

        window.SetMissionInfo(mission, progress);

        Assert.Equal(("Wake the withered", max, shown), (window.MissionTitle!.Content, window.MaxGaugeValue!.Content, window.CurrentGaugeValue!.Content));
        Assert.Equal(fill, window.CurrentGaugeImage!.FillAmount, 0.0001f);
        Assert.Equal("\n", window.RewardText!.Content);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_finish_flow_sets_the_complete_effect_once_open_and_ok_or_the_back_key_closes(bool back)
    {
        var window = rig.Create<WinMissionDetail>(Detail);
        window.ThisAnime!.Update(0);
        window.Open(() =>
        {
            rig.Events.Add("entered");
            window.TriggerCompleteEffect();
        }, rig.Record("exit"));

        // Two frames leave the window inside its 0.25 s opening, so the entered action has not run
        // yet, and the back press that follows must not add a second exit.
        rig.Step(2);
        Assert.False(window.EffectAnime!.IsTriggerSet("comp"));
        rig.PressBack();
        rig.Opened();
        Assert.True(window.EffectAnime.GetCurrentStateInfo(0).IsName("Comp"));

        if (back)
        {
            rig.PressBack();
        }
        else
        {
            window.ForKeyClose!.Click();
        }

        rig.Step(Frames(0.2f));
        rig.Closed();
        Assert.Equal(["entered", "exit"], rig.Events);
    }

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Comp has no transition out, so the test can still find the effect there after further
    /// frames.
    /// </summary>
    private static AnimatorController MakeEffectGraph()
    {
        var graph = new AnimatorController("GaugeEffect").Trigger("comp").Trigger("completed");
        var layer = graph.Layer();
        layer.State("Plain").To("Comp").When("comp");
        layer.State("Comp");
        return graph;
    }
}
