namespace Vorrun.Game.Story;

/// <summary>The story player.</summary>
public partial class ScenarioPlayer
{
    /// <summary>A side of the story stage.</summary>
    public enum CharaTarget
    {
        None = 0,
        LeftMost = 1,
        RightMost = 2,
    }
}
