using Vorrun.Game.Data.Ids;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Hub.Map;
using Vorrun.Game.Ui.Maps;
using Vorrun.Testing;
using static Vorrun.Game.Hub.InsideShipScene;
using Kind = Vorrun.Game.Hub.Map.InsideShipMap.AreaDecisionKind;

namespace Vorrun.Game.Tests.Hub;

/// <summary>Where a tapped area of the hub's map leads, for each side and each kind of area.</summary>
public sealed class MapDecisionTests
{
    private const string Main = "0101";
    private const string Free = "0102";
    private const string Other = "0103";

    public static TheoryData<int, bool, bool, string, Kind, MapDetailMode, DetailConfirmType, bool> Cases => new()
    {
        // A cleared main stage leads on, whatever else is tapped, except the free area.
        { 0, true, false, Main, Kind.NextMainStage, MapDetailMode.Start, DetailConfirmType.NoConfirm, false },
        { 0, true, true, Other, Kind.NextMainStage, MapDetailMode.Start, DetailConfirmType.NoConfirm, false },
        { 0, true, true, Free, Kind.FreeDetail, MapDetailMode.Restart, DetailConfirmType.Check01, false },
        // On the free side: back to its field, over to the main field, or a new free stage elsewhere.
        { 1, false, true, Free, Kind.FreeDetail, MapDetailMode.Wokring, DetailConfirmType.NoConfirm, false },
        { 1, false, true, Main, Kind.MainDetail, MapDetailMode.Wokring, DetailConfirmType.Check01, false },
        { 1, false, true, Other, Kind.FreeDetail, MapDetailMode.Start, DetailConfirmType.Check01, true },
        // On the main side: its own field without a question, the free field again, or a new free stage.
        { 0, false, true, Main, Kind.MainDetail, MapDetailMode.Wokring, DetailConfirmType.NoConfirm, false },
        { 0, false, true, Other, Kind.FreeDetail, MapDetailMode.Start, DetailConfirmType.Check01, true },
        { 0, false, true, Free, Kind.FreeDetail, MapDetailMode.Restart, DetailConfirmType.Check01, false },
        { 0, false, false, Other, Kind.FreeDetail, MapDetailMode.Start, DetailConfirmType.Check02, true },
        // An unknown side does nothing.
        { 2, false, true, Main, Kind.None, MapDetailMode.Start, DetailConfirmType.NoConfirm, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_tapped_area_leads_to_the_window_and_question_of_its_case(int side, bool mainCleared, bool hasFree, string target,
        Kind kind, MapDetailMode mode, DetailConfirmType confirm, bool recreate) =>
        FreshGame.Run(static (object[] args) =>
        {
            var (side, mainCleared, hasFree, target) = ((int)args[0], (bool)args[1], (bool)args[2], (string)args[3]);
            using var platform = TestPlatform.Install();
            var user = MainSaveData.GetInstance().RootEntry.User;
            user.AllocateFieldPlaneData("010102", skipBonus: true);
            user.Field.CurrentMainAreaId = Main;
            user.Field.Main!.StageState = mainCleared ? 2 : 1;
            if (hasFree)
            {
                user.AllocateFieldPlaneData("010251", skipBonus: true);
                user.Field.CurrentFreeAreaId = Free;
            }

            user.Field.CurrentSide = side;

            var decision = InsideShipMap.Decide(user.Field, target);

            Assert.Equal(new InsideShipMap.AreaDecision((Kind)args[4], (MapDetailMode)args[5], (DetailConfirmType)args[6], (bool)args[7]), decision);
        }, new object[] { side, mainCleared, hasFree, target, kind, mode, confirm, recreate });
}
