using Vorrun.Engine.Scenes;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Field;
using Vorrun.Samples;

namespace Vorrun.Dev.Monkey;

/// <summary>
/// Scenes that write a mid-game or a late-game save into an empty data folder and go on to the
/// field, for the monkey to start from. The driver runs <see cref="Install"/> inside the run.
/// </summary>
public static class MonkeySaves
{
    public const string Mid = "Monkey/MidGame";

    public const string Late = "Monkey/LateGame";

    public static void Install(GameLoop loop)
    {
        SceneRegistry.Register(Mid, () => new SceneObject("MidGameSetup").AddComponent(new Setup(static save => save.MidGame())));
        SceneRegistry.Register(Late, () => new SceneObject("LateGameSetup").AddComponent(new Setup(static save => save.LateGame())));
    }

    private sealed class Setup(Action<MainSaveData> prepare) : Behaviour
    {
        protected override void OnStart()
        {
            prepare(MainSaveData.GetInstance());
            GameLoop.Current.LoadScene(GameFieldScene.ThisScenePath);
        }
    }
}
