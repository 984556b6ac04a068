using Vorrun.Engine.Animation;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Game.Ui.Small;

namespace Vorrun.Game.Ui.Effects;

/// <summary>The references of a new-treasure animation template, for the effect that loads it.</summary>
public sealed class NtRoot : Behaviour
{
    public Animator? ThisAnime { get; set; }

    public SpriteImagesHolder? LeftCharaStock { get; set; }

    public SpriteImagesHolder? RightCharaStock { get; set; }

    public Image? TreasureImage { get; set; }
}
