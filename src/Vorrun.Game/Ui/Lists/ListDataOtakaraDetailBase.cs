namespace Vorrun.Game.Ui.Lists;

/// <summary>The treasure detail page of the collection list.</summary>
public sealed class ListDataOtakaraDetailBase : ListDataDetailPage;
