using Vorrun.Engine.Scenes;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Field;

namespace Vorrun.Samples.Late;

/// <summary>
/// Check scenes of a player near the end of the game ("Samples/Check/Late" and a stage's id):
/// every area cleared, the ship's machines high, every outfit bought and the book nearly full,
/// standing on a free stage of any area, or on the last stage. The field opens as it would, and
/// the hub and the book are reached from its menu.
/// </summary>
public static class LateCheckScene
{
    public const string Path = "Samples/Check/Late";

    /// <summary>The free stage of every area, and the last stage of the game.</summary>
    public static readonly FullStageId[] Stages =
    [
        "010150", "010250", "010350", "010450", "010550", "010650", "010750", "020150", "020250", "020350", "020450", "020401",
    ];

    public static void Register()
    {
        foreach (var stage in Stages)
        {
            SceneRegistry.Register(Path + stage, () => new SceneObject("Late").AddComponent(new LateSetup(stage)));
        }
    }

    /// <summary>Makes the save the first time and goes on to the field.</summary>
    private sealed class LateSetup(FullStageId stage) : Behaviour
    {
        protected override void OnStart()
        {
            var save = MainSaveData.GetInstance();
            save.LoadOrCreate();
            if (save.RootEntry.User.Field.Main is null)
            {
                save.LateInTheGame(stage);
                save.Overwrite();
            }

            GameLoop.Current.LoadScene(GameFieldScene.ThisScenePath);
        }
    }
}
