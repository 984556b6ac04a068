using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui.Widgets;
using Vorrun.Game.Story;

namespace Vorrun.Samples.Presenter;

/// <summary>Plays one of Zivi's faces on a figure standing in the scene, chosen by the drop-down.</summary>
public sealed class Ch001Sample : Behaviour
{
    public Chxxx? TheCharacter { get; set; }

    public Dropdown? SelectedAnime { get; set; }

    public void OnButtonClicked() => TheCharacter?.ThisAnime?.SetTrigger(ActRootSample.ZiviFace(SelectedAnime?.Value ?? 0));
}

/// <summary>Plays one of Vuro's faces on a figure standing in the scene: the drop-down's index plus one.</summary>
public sealed class Ch002Sample : Behaviour
{
    public Chxxx? TheCharacter { get; set; }

    public Dropdown? SelectedAnime { get; set; }

    public void OnButtonClicked() => TheCharacter?.ThisAnime?.SetTrigger(ActRootSample.TwoDigits((SelectedAnime?.Value ?? 0) + 1));
}
