using Vorrun.Engine.Scenes;

namespace Vorrun.Game.Ui.Lists;

/// <summary>Owns the back-key handler of an open detail page of the collection list; it lives as long as the page is open.</summary>
public sealed class DetailPageKey : Behaviour;
