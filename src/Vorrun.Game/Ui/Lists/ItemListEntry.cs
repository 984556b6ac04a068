namespace Vorrun.Game.Ui.Lists;

/// <summary>The plain list row; the code that builds rows sets its fields directly.</summary>
public class ItemListEntry : IItemListEntry
{
    public string? m_ItemId;

    public int m_ItemAmount;

    public bool m_IsOtakara;

    public bool m_Disabled;

    public string? ItemId => m_ItemId;

    public int ItemAmount => m_ItemAmount;

    public bool IsOtakara => m_IsOtakara;

    public bool Disabled => m_Disabled;

    public virtual object ExtraData => "";

    public override string ToString() => m_ItemId + " x" + m_ItemAmount;
}
