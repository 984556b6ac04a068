namespace Vorrun.Game.Ui.Lists;

/// <summary>The creature detail page of the collection list.</summary>
public sealed class ListDataPluffinDetailBase : ListDataDetailPage;
