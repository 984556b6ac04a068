using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Game.App;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Framework.Ui;
using Vorrun.Game.Ui.Effects;

namespace Vorrun.Samples.Effects;

/// <summary>The check scene's root: plays an effect by its code as the game does, and shows "st_start: ended" once it reports.</summary>
public sealed class EffectsCheckRoot : SceneBase
{
    private const string Treasure = "0101001";

    /// <summary>Each case: the button's name, the effect code and its arguments.</summary>
    public static readonly (string Name, string Code, object? Args)[] Cases =
    [
        ("StStart", "st_start", null),
        ("StClear", "st_clear", null),
        ("MissionStart", "mission_start", null),
        ("VrnsAll", "vrns_all", null),
        ("OtkrComplete", "otkr_complete", null),
        ("KareGet", "kare_get", null),
        ("NtRoot1", "nt_root", 1),
        ("NtRoot2", "nt_root", 2),
        ("NtRoot3", "nt_root", 3),
        ("NtRoot4", "nt_root", 4),
        ("OtkrSolve", "otkr_solve", null),
        ("PartsGet", "parts_get", 0),
        ("PartsGetAll", "parts_get", 3),
    ];

    public Text? Status { get; set; }

    public void Play(string name)
    {
        var (_, code, args) = Array.Find(Cases, c => c.Name == name);
        if (code is null)
        {
            return;
        }

        Show(name + ": playing");
        var effect = PlayFieldEffect(code, () => Show(name + ": ended"), args);
        switch (effect)
        {
            case NtRootPrefab newTreasure:
                newTreasure.SetTreasureImage(Assets.Load<Sprite>(Item.GetOtakaraIconPath(new TreasureId(Treasure), isA: true)));
                break;
            case OtkrSolvePrefab solved:
                solved.SetBeforeAfter(new TreasureId(Treasure));
                break;
            case PartsGet parts when name == "PartsGetAll":
                parts.SetParamsBeforeStart(4, 3, 4);
                break;
            case PartsGet parts:
                parts.SetParamsBeforeStart(5, 2, 3);
                break;
        }
    }

    /// <summary>Of the scene base's start-up only what the effects need: this root as the current one, the tables' language.</summary>
    protected override void OnCreate()
    {
        Current = this;
        PlainData.DefaultLocaleIndex = VRNLocaleSetting.CurrentLocaleIndex;
        StaticStateCallback.Initialize(this);
    }

    protected override void OnDestroy() => StaticStateCallback.Terminate(this);

    private void Show(string line)
    {
        if (Status.IsAlive())
        {
            Status.Content = line;
        }
    }
}
