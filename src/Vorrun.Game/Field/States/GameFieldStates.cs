namespace Vorrun.Game.Field.States;

/// <summary>The states of the dig field's play; the field is in exactly one of them at a time.</summary>
public enum GameFieldStates
{
    None = 0,
    FadingIn = 1,
    MainWaitUserInput = 2,
    LeaveScene = 3,
    ShowDigResult = 4,
    ShowDigMenu = 5,
    ShowBombList = 6,
    ShowBombPreview = 7,
    ShowItemList = 8,
    ShowWorkingMenu = 9,
    ShipPluffin = 10,
    Kaifukuyaku = 11,
    ExitPluffin = 12,
    Explosion = 13,
    ChangeKare = 14,
    EscapePluffin = 15,
    MoveCamera = 16,
    Wait = 17,
    ActPlaying = 18,
    ChangeOverTile = 19,
    DiscoverOtakara = 20,
    DiscoverKare = 21,
    NazonoHako = 22,
    ShowYorozu = 23,
    AutoFinishMainMission = 24,
    AutoStartMainMission = 25,
}
