using System.Globalization;
using Vorrun.Engine.Scenes;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Field;
using Vorrun.Game.Framework.Storage;
using Vorrun.Samples;

namespace Vorrun.Driver.Players;

/// <summary>
/// Players who have come some way through the game, for a run to go on from: a scene per arrival
/// ("Dev/Arrival/" and the stage id) writes the save a player would have on arriving at that stage,
/// when the data folder has none yet, and then opens the title as the game does.
/// </summary>
public static class Arrivals
{
    public const string ScenePrefix = "Dev/Arrival/";

    private const string TitleScene = "Game/Title/TheTitle";

    /// <summary>The stages a run can start at, by the name the command line gives them.</summary>
    public static readonly IReadOnlyDictionary<string, string> Stages = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["arrival-010301"] = "010301",
        ["arrival-010401"] = "010401",
        ["arrival-010501"] = "010501",
        ["arrival-010601"] = "010601",
        ["arrival-010701"] = "010701",
        ["arrival-020101"] = "020101",
        ["arrival-020401"] = "020401",
    };

    public static void Install(GameLoop loop)
    {
        _ = loop;
        foreach (var stage in Stages.Values)
        {
            SceneRegistry.Register(ScenePrefix + stage, () => new SceneObject("Arrival").AddComponent(new Preparer(stage)));
        }
    }

    /// <summary>
    /// Everything before the stage done as a steady player does it: the tutorial, every earlier area
    /// cleared with its machine on the wall and raised a few levels, the main missions before the
    /// stage's area and the side missions they opened paid out, a handful of Pluffins awake on
    /// each earlier area's field, and junk, cans, medicine and tools left over.
    /// </summary>
    public static void MakeArrival(MainEntry root, FullStageId stage)
    {
        var user = root.User;
        root.TheSystem.IsAgreed = 1;
        user.PastTheTutorial();
        var area = stage.ToAreaId;
        var earlier = (AreaList.GetInstance()?.Entries ?? []).Select(entry => entry.AreaID).Where(id => id < area.ToInt).Order().ToList();
        var headers = StageHeader.GetInstance();
        foreach (var (id, index) in earlier.Select((id, index) => (id, index)))
        {
            AreaId cleared = id;
            user.ClearStage(cleared);
            user.SetHakobuneParts(cleared);
            var machine = PartsInfo.GetInstance()?.GetPartsIDByJoukenAreaID(cleared) ?? 0;
            if (machine != 0)
            {
                // The first machines have been raised most, with the junk of the later areas.
                user.setPartsLevel(machine, Math.Max(2, 6 - index));
            }

            var last = headers?.StageOrder.LastOrDefault(stage => !stage.IsFreeStage && stage.ToAreaId == cleared) ?? FullStageId.Empty;
            if (!last.IsEmpty)
            {
                WakeWorkers(user, last, count: 3 + Math.Min(index, 3));
            }
        }

        root.PaidOutMissionsBefore(stage);
        foreach (var started in OnVorrunStarted.GetInstance()?.Entries ?? [])
        {
            if (started.StageId.ToAreaId.ToInt < area.ToInt && OnVorrunStarted.GetInstance()?.GetCodes(started.StageId) is { } codes)
            {
                OnVorrunStarted.applyKouka(user, codes);
            }
        }

        user.Junks = 2400;
        user.AddItem(Item.ItemIDCanN, 2);
        user.AddItem(Item.ItemIDCanS, 1);
        user.AddItem(Item.ItemIDKaifukuYaku, 2);
        foreach (var tool in new[] { "3001", "3011", "3021", "3031", "3041" })
        {
            user.AddItem(tool, 2);
        }

        user.AddItem("3002", 1);
        user.AddItem("3022", 1);
        GameFieldScene.TheInitializeFieldProc(new VorrunFieldData(), MainSaveData.GetInstance(), stage, 0, saveImmediate: true);
    }

    /// <summary>A field of the cleared area at its last stage, with Pluffins of that area awake and rested on it.</summary>
    private static void WakeWorkers(UserEntry user, FullStageId last, int count)
    {
        user.AllocateFieldPlaneData(last, skipBonus: true);
        if (user.Field.TheFields?.Get(last.ToAreaId) is not { } plane || Pluffin.GetInstance() is not { } creatures || PluffinAllocation.GetInstance() is not { } allocation)
        {
            return;
        }

        plane.StageState = 1;
        for (var n = 0; n < count; n++)
        {
            // Mostly common ones, with a rarer find now and then.
            var rarity = n % 3 == 2 ? 2 : 1;
            if ((allocation.Draw(last.ToAreaId, creatures, rarity) ?? allocation.Draw(last.ToAreaId, creatures, 1)) is { } creature)
            {
                FieldEntry.CreateAndAddNewWorker(plane, worker => worker.Fukkatsu(creature, null));
                user.AddPluffinFukkatsuCount(creature.ID.ToString(CultureInfo.InvariantCulture));
            }
        }
    }

    private sealed class Preparer(string stage) : Behaviour
    {
        protected override void OnStart()
        {
            var save = MainSaveData.GetInstance();
            save.LoadOrCreate();
            if (save.RootEntry.User.TutorialState == 0 && save.RootEntry.User.Field.Main is null)
            {
                MakeArrival(save.RootEntry, stage);
                MainSaveData.Save();
            }

            GameLoop.Current.LoadScene(TitleScene);
        }
    }
}
