using Vorrun.Game.Framework;
namespace Vorrun.Game.Story;

/// <summary>The scene that plays a story label on its own, between the title and the field.</summary>
public sealed partial class TheEventPlayerScene
{
    public const string Path = "Game/Scenes/EventPlayerScene/TheEventPlayer";

    /// <summary>The story label the scene plays when it is loaded; empty when none waits.</summary>
    public static string LabelWillBePlayed { get; set; } = "";

    /// <summary>What the scene does once its story has ended.</summary>
    public static Action OnFinished { get; set; } = LambdaExt.Empty;
}
