using Vorrun.Engine.Animation;
using Vorrun.Engine.Scenes;

namespace Vorrun.Game.Story;

/// <summary>A character figure of the story stage and the hub: its animator takes the face triggers ("01", "02"...).</summary>
public sealed class Chxxx : Behaviour
{
    public Animator? ThisAnime { get; set; }
}
