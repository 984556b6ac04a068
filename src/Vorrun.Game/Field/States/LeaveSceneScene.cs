using Vorrun.Game.App;

namespace Vorrun.Game.Field.States;

/// <summary>Leaves the field: fades to black and loads the ship hub (1) or the revival scene (2).</summary>
public sealed class LeaveSceneScene : GameFieldBase
{
    public const int ToShipHub = 1;
    public const int ToRevival = 2;
    public const string InsideShipScenePath = "Game/Scenes/InsideShip/TheInsideShipScene";
    public const string FukkatsuScenePath = "Game/Scenes/FukkatsuSpace/TheFukkatsuScene";

    /// <summary>Whether the next ship hub, and the next revival scene, open with the mask transition.</summary>
    public static bool InsideShipUseMaskTransition
    {
        get => Hub.InsideShipScene.useMaskTransition;
        set => Hub.InsideShipScene.useMaskTransition = value;
    }

    public static bool FukkatsuUseMaskTransition { get; set; }

    /// <summary>What the ship hub finds on arrival: a stage just cleared (1), a tapped can notice, the map menu.</summary>
    public static int InsideShipStageClearedState
    {
        get => Hub.InsideShipScene.StageClearedState ? 1 : 0;
        set => Hub.InsideShipScene.StageClearedState = value != 0;
    }

    public static bool KandumeNoticeTapped
    {
        get => Hub.InsideShipScene.KandumeNoticeTapped;
        set => Hub.InsideShipScene.KandumeNoticeTapped = value;
    }

    public static bool HkbnmenuMapTapped
    {
        get => Hub.InsideShipScene.HkbnmenuMapTapped;
        set => Hub.InsideShipScene.HkbnmenuMapTapped = value;
    }

    public override GameFieldStates SceneID => GameFieldStates.LeaveScene;

    public override void OnEnter(object?[]? args)
    {
        base.OnEnter(args);
        var destination = ForceGetArgVal<int>(0);
        var path = destination switch
        {
            ToShipHub => InsideShipScenePath,
            ToRevival => FukkatsuScenePath,
            _ => null,
        };
        if (path is null)
        {
            return;
        }

        if (ImmortalFader.This is not { } fader)
        {
            Leave(destination, path);
            return;
        }

        Controller.WaitCallback(fader.ToBlack, () => Leave(destination, path));
    }

    private void Leave(int destination, string path)
    {
        if (destination == ToShipHub)
        {
            InsideShipUseMaskTransition = true;
        }
        else
        {
            FukkatsuUseMaskTransition = true;
        }

        TheScene.LoadSceneOrStay(path);
    }
}
