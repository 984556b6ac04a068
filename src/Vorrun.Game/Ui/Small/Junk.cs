using Vorrun.Engine.Platform;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Game.Framework;

namespace Vorrun.Game.Ui.Small;

/// <summary>The junk counter of the field's controls and the ship's menu.</summary>
public sealed class Junk : Behaviour, IPointerClickHandler
{
    /// <summary>Where the controls write the player's junk.</summary>
    public Text? JunkNumText { get; set; }

    public Action TheClickCallback { get; set; } = LambdaExt.Empty;

    public void OnPointerClick(PointerEventData eventData)
    {
        Log.Info("デバッグやるよ");
        TheClickCallback();
    }
}
