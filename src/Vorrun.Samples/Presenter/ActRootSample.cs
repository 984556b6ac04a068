using System.Globalization;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Engine.Ui.Widgets;
using Vorrun.Game.App;
using Vorrun.Game.Story;

namespace Vorrun.Samples.Presenter;

/// <summary>
/// The story presenter alone: its balloons in and out by kind, the two figures in and out with their
/// faces, and the two sample stories page by page. Nothing here registers a hook.
/// </summary>
public sealed class ActRootSample : Behaviour
{
    public const string TemplatePath = "Alias/ActRoot";
    public const string BalloonText = "お話しするよ\nよろしくね";
    public const string Caption = "むかしむかし、星の海のかたすみで\n小さな箱舟が 砂の上に落ちました";

    /// <summary>The balloons by the drop-down's index plus one.</summary>
    public static readonly string[] Balloons =
        ["bln01_l", "bln02_l", "bln03_l", "bln01_r", "bln02_r", "bln03_r", "bln04", "bln01w", "bln02w", "bln03w", "bln01n", "bln02n", "bln03n"];

    public Transform? TargetPosition { get; set; }

    public Dropdown? FukidashiType { get; set; }

    public Dropdown? Ch001Face { get; set; }

    public Dropdown? Ch002Face { get; set; }

    public ActRoot? theActRoot { get; private set; }

    public ScenarioPlayer? theScenarioPlayer { get; private set; }

    /// <summary>The balloon opened last; empty before the first.</summary>
    public string currentTrigger { get; private set; } = "";

    /// <summary>The balloon of kind n (1 to 13); any other n gives the empty name.</summary>
    public static string BalloonName(int n) => n >= 1 && n <= Balloons.Length ? Balloons[n - 1] : "";

    /// <summary>Zivi's faces: "01" to "14", then "09f", "10f" and on.</summary>
    public static string ZiviFace(int v) => v <= 13 ? TwoDigits(v + 1) : TwoDigits(v - 5) + "f";

    public static string TwoDigits(int n) => n.ToString("00", CultureInfo.InvariantCulture);

    public void OnClickedOpenButton()
    {
        currentTrigger = BalloonName((FukidashiType?.Value ?? 0) + 1);
        Stage(currentTrigger + "_in");
    }

    public void OnClickedCloseButton() => Stage(currentTrigger + "_out");

    public void OnClickedCharaInButton()
    {
        if (theActRoot is not { } stage)
        {
            return;
        }

        stage.UnloadCharaLeft();
        stage.UnloadCharaRight();
        stage.LoadCharaLeft("001");
        stage.LoadCharaRight("002");
        Stage("in");
        Stage("ch_l_in");
        Stage("ch_r_in");
    }

    public void OnClickedCharaOutButton()
    {
        Stage("out");
        Stage("ch_l_out");
        Stage("ch_r_out");
    }

    public void OnFace001ButtonClicked() => theActRoot?.SetFaceCharaL(ZiviFace(Ch001Face?.Value ?? 0));

    public void OnFace002ButtonClicked() => theActRoot?.SetFaceCharaR(TwoDigits((Ch002Face?.Value ?? 0) + 1));

    public void PlayScenario() => Play("OPENING_001");

    public void PlayScenarioEffectTest() => Play("EFFECTTEST_001");

    public void NextPage() => theScenarioPlayer?.NextPage();

    protected override void OnStart()
    {
        var layer = Aliasing.LoadLocalizedPrefab(TemplatePath, TargetPosition);
        theScenarioPlayer = layer.GetComponentInChildren<ScenarioPlayer>();
        theActRoot = theScenarioPlayer?.TheActRoot ?? layer.GetComponentInChildren<ActRoot>();
        theActRoot?.SetMessage(BalloonText);
        theActRoot?.SetJimaku(Caption);
    }

    private void Stage(string trigger)
    {
        if (theActRoot?.ThisAnime is { } anime && anime.IsAlive())
        {
            anime.SetTrigger(trigger);
        }
    }

    private void Play(string label)
    {
        if (theScenarioPlayer is { } player && player.IsAlive())
        {
            player.PlayScenario(this, label, static () => { });
        }
    }
}
