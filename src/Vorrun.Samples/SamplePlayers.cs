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
}
