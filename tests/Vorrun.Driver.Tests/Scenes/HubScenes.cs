using Vorrun.Engine.Scenes;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Field;
using Vorrun.Game.Story;
using Vorrun.Samples.Hub;

namespace Vorrun.Driver.Tests.Scenes;

/// <summary>
/// Start the dig field on a player past the tutorial who has been to the hub before: the first
/// area's machine on the wall, outfits unlocked with one bought, and junk for an upgrade or two.
/// </summary>
public static class HubScenes
{
    public const string Outfitted = "Test/FieldOutfitted";

    /// <summary>A player who took today's three free cans and holds no can at all.</summary>
    public const string Canless = "Test/FieldCanless";

    /// <summary>The outfitted player moved on to the desert's first stage, whose plain digs are long enough to show each upgrade.</summary>
    public const string OutfittedInTheDesert = "Test/FieldOutfittedDesert";

    /// <summary>The outfitted player with the planet map open to them and none of the tutorial's tips seen.</summary>
    public const string OutfittedTipsAhead = "Test/FieldOutfittedTipsAhead";

    /// <summary>The outfitted player whose digging arm is at its last level.</summary>
    public const string ArmAtTheTop = "Test/FieldArmAtTheTop";

    /// <summary>The junk the player starts with: the first upgrade of the arm costs 20.</summary>
    public const int StartJunk = HubCheckSetup.StartJunk;

    public static void Install(GameLoop loop)
    {
        SceneRegistry.Register(Outfitted, () => new SceneObject("HubSetup").AddComponent(new HubSetup(canless: false)));
        SceneRegistry.Register(Canless, () => new SceneObject("HubSetup").AddComponent(new HubSetup(canless: true)));
        SceneRegistry.Register(OutfittedTipsAhead, () => new SceneObject("HubSetup").AddComponent(new HubSetup(canless: false, tipsAhead: true)));
        SceneRegistry.Register(ArmAtTheTop, () => new SceneObject("HubSetup").AddComponent(new HubSetup(canless: false, armAtTheTop: true)));
        SceneRegistry.Register(OutfittedInTheDesert, () => new SceneObject("HubSetup").AddComponent(new HubSetup(canless: false, stage: "010301")));
        for (var flags = 0; flags < 16; flags++)
        {
            var entry = flags;
            SceneRegistry.Register(HubEntry + entry, () => new SceneObject("HubEntrySetup").AddComponent(new HubEntrySetup(entry)));
        }
    }

    /// <summary>The outfitted player entering the hub straight away, with the flags that the field or the revival room leaves behind.</summary>
    public static string HubEntryWith(bool fromTheField, bool canNotice, bool map, bool stageCleared) =>
        HubEntry + ((fromTheField ? 1 : 0) | (canNotice ? 2 : 0) | (map ? 4 : 0) | (stageCleared ? 8 : 0));

    private const string HubEntry = "Test/HubEntry";

    private sealed class HubEntrySetup(int flags) : Behaviour
    {
        protected override void OnStart()
        {
            var save = MainSaveData.GetInstance();
            save.LoadOrCreate();
            if (save.RootEntry.User.Field.Main is null)
            {
                HubCheckSetup.MakeOutfittedPlayer(save);
                save.Overwrite();
            }

            Vorrun.Game.App.VRNSession.This.ResetMuryouKandumeCount();
            Vorrun.Game.Hub.InsideShipScene.useMaskTransition = (flags & 1) != 0;
            Vorrun.Game.Hub.InsideShipScene.KandumeNoticeTapped = (flags & 2) != 0;
            Vorrun.Game.Hub.InsideShipScene.HkbnmenuMapTapped = (flags & 4) != 0;
            Vorrun.Game.Hub.InsideShipScene.StageClearedState = (flags & 8) != 0;
            GameLoop.Current.LoadScene(Vorrun.Game.Hub.InsideShipScene.ThisScenePath);
        }
    }

    private sealed class HubSetup(bool canless, FullStageId? stage = null, bool tipsAhead = false, bool armAtTheTop = false) : Behaviour
    {
        protected override void OnStart()
        {
            var save = MainSaveData.GetInstance();
            save.LoadOrCreate();
            var user = save.RootEntry.User;
            if (user.Field.Main is null)
            {
                HubCheckSetup.MakeOutfittedPlayer(save);
                if (tipsAhead)
                {
                    foreach (var tip in TutorialUIManipulator.GuideStates)
                    {
                        UserSaveData.PitExt.RemoveValue(user.TutorialGuideStates, tip);
                    }

                    user.ClearStage("0101");
                }

                if (stage is { } later)
                {
                    GameFieldScene.TheInitializeFieldProc(save, later, 0);
                }

                user.Field.Main!.Workers[0].Stamina = 10;
                if (armAtTheTop)
                {
                    user.setPartsLevel(101, 10);
                }

                if (canless)
                {
                    foreach (var can in new[] { "2001", "2002", "2003" })
                    {
                        user.ConsumeItem(can, user.TheItems?.GetAmount(can) ?? 0);
                    }

                    var system = save.RootEntry.TheSystem;
                    system.LastKandume = Vorrun.Game.Hub.InsideShipScene.DayKey(Vorrun.Engine.Platform.PlatformServices.Current.Clock.GetUtcNow());
                    system.KandumeCount = 3;
                }

                save.Overwrite();
            }

            GameLoop.Current.LoadScene(GameFieldScene.ThisScenePath);
        }
    }
}
