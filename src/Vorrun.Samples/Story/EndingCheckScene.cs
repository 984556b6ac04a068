using Vorrun.Content.Story;
using Vorrun.Engine.Scenes;
using Vorrun.Game.App;
using Vorrun.Game.Story;

namespace Vorrun.Samples.Story;

/// <summary>
/// "Samples/Check/Story/Ending" plays the game's ending on the event player, as the last main
/// mission tells it on the star harbour, and plays it again when it ends.
/// </summary>
public static class EndingCheckScene
{
    public const string Path = StoryCheckScene.Path + "/Ending";
    public const string EndingLabel = "ENDING_001";

    public static void Register() => SceneRegistry.Register(Path, () =>
    {
        TheEventPlayerScene.LabelWillBePlayed = EndingLabel;
        TheEventPlayerScene.OnPlayerFinished = static () => GameLoop.Current.LoadScene(Path);
        EventPlayerScene.Build();
    });
}
