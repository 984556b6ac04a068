using System.Globalization;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Field;
using Vorrun.Game.Framework.Storage;
using Vorrun.Game.Story;

namespace Vorrun.Samples;

/// <summary>What the check scenes' players have behind them.</summary>
public static class SamplePlayers
{
    /// <summary>The last stage of the game, where the late player's main field stands.</summary>
    public static readonly FullStageId LastStage = "020401";

    /// <summary>The outfit the late player wears: the last one the store sells.</summary>
    public const int LateOutfit = 4022;

    /// <summary>The outfits the late player owns, every one the store sells.</summary>
    public static readonly string[] Outfits = ["4001", "4002", "4003", "4004", "4011", "4012", "4021", "4022"];

    /// <summary>The second stage of the desert, with the meadow and the beach behind.</summary>
    public static readonly FullStageId MidGameStage = "010302";

    /// <summary>The second stage of the third area of the second planet, with the whole first planet behind.</summary>
    public static readonly FullStageId LateGameStage = "020302";

    /// <summary>The tutorial finished and every guide tip seen, so that no tip opens over the screen being looked at.</summary>
    public static void PastTheTutorial(this UserEntry user)
    {
        user.TutorialState = 17;
        foreach (var tip in TutorialUIManipulator.GuideStates)
        {
            UserSaveData.PitExt.SetValue(user.TutorialGuideStates, tip);
        }
    }

    /// <summary>
    /// Makes a fresh save a player near the end of the game, standing on the stage: every area
    /// before the last cleared, every machine of the ship owned and upgraded high (the first ones to the top), every
    /// outfit bought and the last one worn, the bombs, the parts window and the dig skip on, and the
    /// book nearly full: every Pluffin revived as often as its entry asks but the last of each area's,
    /// and every treasure and fossil found five times but one of each area, which was found once.
    /// </summary>
    public static void LateInTheGame(this MainSaveData save, FullStageId stage)
    {
        var user = save.RootEntry.User;
        user.PastTheTutorial();
        var areas = AreaList.GetInstance() is { } list ? list.GetAreas(1).Concat(list.GetAreas(2)).ToList() : [];
        foreach (AreaId area in areas.Where(a => a < LastStage.ToAreaId.ToInt).Select(a => a.ToString("D4", CultureInfo.InvariantCulture)))
        {
            user.ClearStage(area);
            user.SetHakobuneParts(area);
        }

        foreach (var (part, n) in (PartsInfo.GetInstance()?.Entries ?? []).Select((part, n) => (part, n)))
        {
            user.setPartsLevel(part.ID, Math.Max(6, PartsInfo.MaxLevel - (n / 2)));
        }

        user.SetZiviSkinFlg(true);
        foreach (var outfit in Outfits)
        {
            user.AddItem(outfit, 1);
        }

        user.ZiviSkinID = LateOutfit;
        user.SetBakudanFlg(true);
        user.SetPartsWindowFlg(true);
        user.SetVrnsSkipFlg(true);
        user.AddJunk(4800);
        save.RootEntry.PaidOutMissionsBefore(LastStage);

        var pluffins = Pluffin.GetInstance()?.Entries.Where(p => p.ID > 0).ToList() ?? [];
        foreach (var byArea in pluffins.GroupBy(p => p.IDForStage))
        {
            foreach (var pluffin in byArea.SkipLast(byArea.Count() > 1 ? 1 : 0))
            {
                for (var i = 0; i < Math.Max(1, pluffin.ZukanKaihouHukkatsuNum); i++)
                {
                    user.AddPluffinFukkatsuCount(pluffin.ID.ToString(CultureInfo.InvariantCulture));
                }
            }
        }

        var treasures = Treasure.GetInstance()?.Entries.Where(t => t.ID.IsValidEntry).ToList() ?? [];
        foreach (var byArea in treasures.GroupBy(t => t.ID.AreaId))
        {
            var last = byArea.Last();
            foreach (var treasure in byArea)
            {
                var found = Pit.Create<VRNItem>();
                found.ItemType = VRNItem.KindOtakara;
                found.ItemId = treasure.ID.NormalizedId;
                found.Amount = treasure == last ? 1 : Treasure.AnalyseRequierdAmount;
                user.AddItem(found);
            }
        }

        // The book's pages reach as far as the player has found things: the last area.
        user.FormostPluffinVorrunArea = LastStage.ToAreaId.ToString();
        user.FormostOtakaraVorrunArea = LastStage.ToAreaId.ToString();

        // The main field stands on the last stage; a free stage is dug on the other side, as a player gets there from the map.
        GameFieldScene.TheInitializeFieldProc(new VorrunFieldData(), save, stage.IsFreeStage ? LastStage : stage, 0, saveImmediate: true);
        if (stage.IsFreeStage)
        {
            GameFieldScene.TheInitializeFieldProc(new VorrunFieldData(), save, stage, 1, saveImmediate: true);
        }
    }

    /// <summary>Every area of both planets before the stage's own cleared, each with the machine its clear unlocks.</summary>
    public static void ClearedTheAreasBefore(this UserEntry user, FullStageId stage)
    {
        var areas = AreaList.GetInstance();
        foreach (var area in (areas?.GetAreas(1) ?? []).Concat(areas?.GetAreas(2) ?? []).Where(area => area < stage.ToAreaId.ToInt))
        {
            user.ClearStage(area);
            user.SetHakobuneParts(area);
        }
    }

    /// <summary>
    /// A player some days into the game: on the desert's second stage with a crew of six, some junk,
    /// cans, tools, medicine and bombs. Written to the save, unless it already holds a field.
    /// </summary>
    public static void MidGame(this MainSaveData save) =>
        PlayedUpTo(save, MidGameStage, crew: 6, junk: 1800, stock: [("2001", 4), ("2002", 1), ("3001", 3), ("3011", 2), ("6001", 2), ("7001", 1), ("7003", 2)], digs: 240);

    /// <summary>
    /// A player far into the game: on the second planet's third area with a crew of twelve and a full
    /// store room of every kind of item, a skin on. Written to the save, unless it already holds a field.
    /// </summary>
    public static void LateGame(this MainSaveData save) =>
        PlayedUpTo(save, LateGameStage, crew: 12, junk: 8600,
            stock:
            [
                ("2001", 12), ("2002", 5), ("2003", 2), ("3001", 9), ("3002", 3), ("3003", 1), ("3011", 6), ("3021", 6), ("3031", 4), ("3041", 3),
                ("4001", 1), ("4011", 1), ("6001", 8), ("7001", 3), ("7002", 3), ("7003", 3), ("7004", 3),
            ],
            digs: 2600);

    private static void PlayedUpTo(MainSaveData save, FullStageId stage, int crew, int junk, (string Id, int Amount)[] stock, int digs)
    {
        save.LoadOrCreate();
        var root = save.RootEntry;
        var user = root.User;
        if (user.Field.Main is not null)
        {
            return;
        }

        root.TheSystem.IsAgreed = 1;
        user.PastTheTutorial();
        user.ClearedTheAreasBefore(stage);
        GameFieldScene.TheInitializeFieldProc(new VorrunFieldData(), save, stage, 0, saveImmediate: true);
        var area = stage.ToAreaId;
        if (user.Field.Main is { } main)
        {
            // The parts of the area's earlier stages are found already.
            main.HakobunePartsCurrent = StageHeader.GetInstance()?.GetEntry(stage)?.HakobunePartsWhenBeginning ?? 0;
            main.Karepluffin += crew;
            for (var revived = 0; revived < crew && user.Field.ExecuteFukkatsu(2001, area, null).Worker is not null; revived++)
            {
            }
        }

        user.Junks = junk;
        foreach (var (id, amount) in stock)
        {
            user.AddItem(id, amount);
        }

        root.Statistics.VorrunCount = digs;
        root.PaidOutMissionsBefore(stage);
        save.Overwrite();
    }

    /// <summary>
    /// The main missions before the stage and the side missions they open, paid out with their
    /// effects shown, as a player who has come that far has them. The main chain is followed in its
    /// order up to the first mission whose goal is on the stage or past it.
    /// </summary>
    public static void PaidOutMissionsBefore(this MainEntry root, FullStageId stage)
    {
        if (Mission.GetInstance() is not { } missions)
        {
            return;
        }

        var before = missions.ValidEntries.Where(row => row.IsMainMission).OrderBy(row => row.ID.IntValue)
            .TakeWhile(row => !NamesStageFrom(row, stage)).Select(row => row.ID.IntValue).ToHashSet();
        foreach (var row in missions.ValidEntries)
        {
            var opensBefore = row.KaishiJouken.Length > 0 && row.KaishiJouken.All(condition =>
                condition.JoukenCode != "mission_clear" || (condition.JoukenParams.Length > 0 && before.Contains(condition.JoukenParams[0].ToInt())));
            var done = row.IsMainMission ? before.Contains(row.ID.IntValue) : opensBefore && !NamesStageFrom(row, stage);
            if (!done)
            {
                continue;
            }

            var data = root.Mission;
            UserSaveData.PitExt.SetValue(data.Started, row.ID.IntValue);
            UserSaveData.PitExt.SetValue(data.Cleared, row.ID.IntValue);
            data.OpenMission(row.ID);
            data.AddTappedFlag(row.ID);
            data.SetMissionProgress(row.ID, row.FirstTasseiJouken.GetTargetCount);
            data.AddRewardReceivedFlag(row.ID);
            Mission.applyMissionKouka(root, row);
        }
    }

    /// <summary>Whether the mission's goal names the stage or one after it, or the stage's area or one after it.</summary>
    private static bool NamesStageFrom(MissionEntry row, FullStageId stage) =>
        row.TasseiJouken.SelectMany(condition => condition.JoukenParams).Any(parameter => parameter.All(char.IsAsciiDigit) && parameter.Length switch
        {
            4 => parameter.ToInt() >= stage.ToAreaId.ToInt,
            6 => string.CompareOrdinal(parameter, stage.ToString()) >= 0,
            _ => false,
        });
}
