namespace Vorrun.Game.Field.Menu;

/// <summary>One row of an item strip: an item, how many, and whether it can be picked.</summary>
public sealed record VrnsitemListEntry(string ItemId, int ItemAmount, bool Disabled);
