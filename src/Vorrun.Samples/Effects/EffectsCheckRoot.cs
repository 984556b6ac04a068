using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Game.App;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Framework.Ui;
using Vorrun.Game.Ui.Effects;
using Vorrun.Samples.Lists;

namespace Vorrun.Samples.Effects;

/// <summary>
/// The check scene's root: plays an effect through its sample and shows "StStart: playing", then
/// the line the sample wrote at the effect's end ("StStart: StStart: finished"). A finished effect
/// that stays (most samples leave it so) is cleared away, so the next one plays on a free stage.
/// </summary>
public sealed class EffectsCheckRoot : SceneBase
{
    /// <summary>The cases, by the name of their button ("Play" and the name) and scene.</summary>
    public static readonly string[] Cases =
    [
        "StStart", "StClear", "MissionStart", "VrnsAll", "OtkrComplete", "KareGet",
        "NtRoot1", "NtRoot2", "NtRoot3", "NtRoot4", "OtkrSolve", "OtkrSolve101001", "PartsGet", FieldPartsComplete,
    ];

    /// <summary>The last ship part of an area, played as the field plays it: with its fourth pattern and complete.</summary>
    public const string FieldPartsComplete = "PartsGetAll";

    private string playing = "";
    private EffectBase? current;

    public Text? Status { get; set; }

    /// <summary>The case played at the start, for a scene of one case.</summary>
    public string? PlayOnStart { get; set; }

    public void Play(string name)
    {
        playing = name;
        current = null;
        Show(name + ": playing");
        switch (name)
        {
            case "StStart":
                Run<StStartExample>(s => s.FireEffect());
                break;
            case "StClear":
                Run<StClearExample>(s => s.FireEffect());
                break;
            case "MissionStart":
                Run<MissionStartExample>(s => s.MissionStartEffect());
                break;
            case "VrnsAll":
                Run<VrnsAllExample>(s => s.VrnsCompEffect());
                break;
            case "OtkrComplete":
                Run<OtkrCompleteExample>(s => s.OtkrCompleteEffect());
                break;
            case "KareGet":
                Run<KareGetExample>(s => s.KareGetEffect());
                break;
            case "NtRoot1" or "NtRoot2" or "NtRoot3" or "NtRoot4":
                Run<NtRootExample>(s => s.NewTreasureEffect(name[^1] - '0'));

                // The members bring the first treasure, so the picture between them is not empty.
                (current as NtRootPrefab)?.SetTreasureImage(Assets.Load<Sprite>(Item.GetOtakaraIconPath(new TreasureId(OtkrSolveExample.Treasure), isA: true)));
                break;
            case "OtkrSolve":
                Run<OtkrSolveExample>(s => s.OtkrSolveEffect());
                break;
            case "OtkrSolve101001":
                Run<OtkrSolveExample>(s => s.OtkrSolveEffect101001());
                break;
            case "PartsGet":
                Run<PartsGetExample>(s => s.PartsGetEffect());
                break;
            case FieldPartsComplete:
                var parts = PlayFieldEffect("parts_get", () => SampleLog.Write(EffectSample.FinishedLine(typeof(PartsGet))), (int)PartsGet.PartsPattern.Pattern04) as PartsGet;
                parts?.SetParamsBeforeStart(4, 3, 4);
                current = parts;
                break;
        }
    }

    /// <summary>Of the scene base's start-up only what the effects need: this root as the current one, the tables' language.</summary>
    protected override void OnCreate()
    {
        Current = this;
        PlainData.DefaultLocaleIndex = VRNLocaleSetting.CurrentLocaleIndex;
        StaticStateCallback.Initialize(this);
        SampleLog.Written += Written;
    }

    protected override void OnStart()
    {
        if (PlayOnStart is { } name)
        {
            Play(name);
        }
    }

    protected override void OnDestroy()
    {
        SampleLog.Written -= Written;
        StaticStateCallback.Terminate(this);
    }

    private void Run<T>(Action<T> play) where T : EffectSample
    {
        if (GetComponent<T>() is { } sample)
        {
            play(sample);
            current = sample.Effect;
        }
    }

    private void Written(string line)
    {
        Show(playing + ": " + line);
        if (line.EndsWith(EffectSample.Finished, StringComparison.Ordinal) && current.IsAlive())
        {
            SceneObject.Destroy(current.Object);
        }
    }

    private void Show(string line)
    {
        if (Status.IsAlive())
        {
            Status.Content = line;
        }
    }
}
