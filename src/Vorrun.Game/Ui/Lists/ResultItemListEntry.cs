using Vorrun.Game.Data.Master;
using Vorrun.Game.Field;

namespace Vorrun.Game.Ui.Lists;

/// <summary>A row of the dig result list, with the effect it plays when its banner opens.</summary>
public sealed class ResultItemListEntry : ItemListEntry
{
    public ExtraInfoForResult ExtraInfo = new();

    /// <summary>Set on every row of a first-found treasure but its first one.</summary>
    public bool SuppressEffect;

    public override object ExtraData => ExtraInfo;

    /// <summary>The picture branch of a ship part (1 to 4); 0 for any other row.</summary>
    public int EdabanForResult => m_ItemId == Item.ItemIDHakobuneParts ? ExtraInfo.PartsExtraInfo + 1 : 0;

    public ListResult2Root.EffectType PlaysEffect =>
        SuppressEffect ? ListResult2Root.EffectType.NoEffect
        : m_ItemId == Item.ItemIDKarepluffin ? ListResult2Root.EffectType.Kare
        : m_ItemId == Item.ItemIDHakobuneParts ? ListResult2Root.EffectType.HakobuneParts
        : m_IsOtakara ? ListResult2Root.EffectType.NewOtakara
        : ListResult2Root.EffectType.NoEffect;
}
