using Vorrun.Engine.Scenes;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Field;

namespace Vorrun.Samples.Field;

/// <summary>
/// Check scenes of a player arriving at a later area of either planet ("Samples/Check/Arrival"
/// and the first stage's id): past the tutorial, the areas before it cleared with their machines on
/// the wall, the area's first field new. The field then plays its start story as it would.
/// </summary>
public static class ArrivalCheckScene
{
    public const string Path = "Samples/Check/Arrival";

    public static readonly FullStageId[] Stages = ["010201", "010301", "010401", "010501", "010601", "010701", "020101", "020201", "020301", "020401"];

    public static void Register()
    {
        foreach (var stage in Stages)
        {
            SceneRegistry.Register(Path + stage, () => new SceneObject("Arrival").AddComponent(new ArrivalSetup(stage)));
        }
    }

    /// <summary>Makes the save the first time and goes on to the field.</summary>
    private sealed class ArrivalSetup(FullStageId stage) : Behaviour
    {
        protected override void OnStart()
        {
            var save = MainSaveData.GetInstance();
            save.LoadOrCreate();
            if (save.RootEntry.User.Field.Main is null)
            {
                var user = save.RootEntry.User;
                user.PastTheTutorial();
                user.ClearedTheAreasBefore(stage);

                GameFieldScene.TheInitializeFieldProc(new VorrunFieldData(), save, stage, 0, saveImmediate: true);
            }

            GameLoop.Current.LoadScene(GameFieldScene.ThisScenePath);
        }
    }
}
