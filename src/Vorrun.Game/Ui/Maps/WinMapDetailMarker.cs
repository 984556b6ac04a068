using Vorrun.Engine.Scenes;

namespace Vorrun.Game.Ui.Maps;

/// <summary>Marks a stage marker of the main area window; its look is all in its animator.</summary>
public sealed class WinMapDetailMarker : Behaviour;
