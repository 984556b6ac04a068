using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;

namespace Vorrun.Game.Field.Hud;

/// <summary>The field's info panel: area and planet name plates, the stage's progress and the counts the controls show.</summary>
public sealed class Mapinfo : Behaviour
{
    public Image? StageName { get; set; }

    public Image? PlanetName { get; set; }

    public Text? Vorrun { get; set; }

    public Text? TotalCell { get; set; }

    public Text? KareAmount { get; set; }

    public Text? CanNAmount { get; set; }

    public Text? CanSAmount { get; set; }

    public Text? CanGAmount { get; set; }
}
