using Vorrun.Engine.Scenes;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Field;

namespace Vorrun.Samples.Hub;

/// <summary>
/// The check scene of the ship hub: a player past the tutorial with the first area's machine on
/// the wall, outfits unlocked and junk for an upgrade, who starts on the field
/// and goes to the cabin from its ship menu, as a player does.
/// </summary>
public static class HubCheckScene
{
    public const string Path = "Samples/Check/Hub";

    public static void Register() => SceneRegistry.Register(Path, () => new SceneObject("HubCheck").AddComponent<HubCheckSetup>());
}

/// <summary>Makes the save the first time and goes on to the field.</summary>
public sealed class HubCheckSetup : Behaviour
{
    public const int StartJunk = 30;

    protected override void OnStart()
    {
        var save = MainSaveData.GetInstance();
        save.LoadOrCreate();
        if (save.RootEntry.User.Field.Main is null)
        {
            MakeOutfittedPlayer(save);
            save.Overwrite();
        }

        GameLoop.Current.LoadScene(GameFieldScene.ThisScenePath);
    }

    /// <summary>
    /// Makes a fresh save a player past the tutorial who has been to the hub: the first stage on
    /// the field, the first area's machine on the wall, outfits unlocked with one bought, and
    /// <see cref="StartJunk"/> junk (the arm's first upgrade costs 20).
    /// </summary>
    public static void MakeOutfittedPlayer(MainSaveData save)
    {
        var user = save.RootEntry.User;
        user.TutorialState = 17;
        // Past the tutorial and its tips, as a seasoned player is.
        foreach (var tip in Vorrun.Game.Story.TutorialUIManipulator.GuideStates)
        {
            Vorrun.Game.Data.Save.UserSaveData.PitExt.SetValue(user.TutorialGuideStates, tip);
        }

        GameFieldScene.TheInitializeFieldProc(new VorrunFieldData(), save, FullStageId.FirstStage, 0, saveImmediate: true);
        user.SetHakobuneParts("0101");
        user.SetZiviSkinFlg(true);
        user.AddItem("4001", 1);
        user.AddJunk(StartJunk);
    }
}
