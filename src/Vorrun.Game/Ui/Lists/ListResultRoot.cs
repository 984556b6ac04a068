using Vorrun.Engine.Animation;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Engine.Ui.Widgets;
using Vorrun.Game.App;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Framework;
using Vorrun.Game.Framework.Input;
using Vorrun.Game.Framework.Ui;

namespace Vorrun.Game.Ui.Lists;

/// <summary>
/// Loads the dig result list, and is itself a plain result list whose banners only display: the
/// finds as item banners, then the junk.
/// </summary>
public sealed class ListResultRoot : ListWindowBase
{
    public const string TemplatePath = "Alias/ListResultRoot";

    /// <summary>The mystery box's item id.</summary>
    public const string NazonoHakoId = "9005";

    public Text? CharaComment { get; set; }

    public Animator? ThisAnime { get; set; }

    /// <summary>The <see cref="ListBannerItemRoot"/> template.</summary>
    public Template? ListEntryPrefab { get; set; }

    public Transform? Container { get; set; }

    public List<ItemListEntry>? TargetEntries { get; private set; } = [];

    public bool listVisible { get; private set; }

    public Action<string> TappedCallback { get; private set; } = static _ => { };

    public Action inCallback { get; private set; } = LambdaExt.Empty;

    public bool registered { get; private set; }

    public Action actionWindowIn { get; private set; } = LambdaExt.Empty;

    public Action actionWindowOut { get; private set; } = LambdaExt.Empty;

    public Button? ForKeyClose { get; set; }

    public Animator? CloseButtonAnime { get; set; }

    public ListDataRoot.CancelSender cs { get; private set; } = new();

    /// <summary>The dig result list under a parent, from the localized template.</summary>
    public static ListResult2Root? LoadPrefab(SceneObject parent) =>
        Aliasing.LoadLocalizedPrefab<ListResult2Root>(TemplatePath, parent.Transform);

    public void InitializeTargetEntry() => TargetEntries = [];

    public void SetCharaComment(string text) => SetText(CharaComment, text);

    public void SetupItemsRaw(ItemListEntry[] rows) => TargetEntries = [.. rows];

    /// <summary>A row of one for each found item (a treasure by its seven-digit id), then the junk.</summary>
    public void AddEntriesToTarget(int junkAmount, IEnumerable<ReservedItem?> reservedItems)
    {
        TargetEntries ??= [];
        foreach (var item in reservedItems)
        {
            if (item is null)
            {
                continue;
            }

            TargetEntries.Add(item.HasTreasureID
                ? new ItemListEntry { m_ItemId = item.TreasureId.NormalizedId, m_ItemAmount = 1, m_IsOtakara = true }
                : new ItemListEntry { m_ItemId = item.ItemID, m_ItemAmount = 1 });
        }

        if (junkAmount > 0)
        {
            TargetEntries.Add(new ItemListEntry { m_ItemId = Item.ItemIDJunkParts, m_ItemAmount = junkAmount });
        }
    }

    public void AddNazonoHako() => (TargetEntries ??= []).Add(new ItemListEntry { m_ItemId = NazonoHakoId, m_ItemAmount = 1 });

    public void OpenWindow(Action actIn, Action actOut, Action<string> cellTapped)
    {
        StaticStateCallback.Initialize(this);
        listVisible = false;
        actionWindowIn = actIn;
        actionWindowOut = actOut;
        TappedCallback = cellTapped;
        // Restarting the group dropped the hooks of an earlier opening, so they are registered at
        // every opening; registered once per window, a second opening would wait for ever.
        registered = true;
        inCallback = () => actionWindowIn();
        WhenLeaving(ThisAnime, ListOutMarker, () => actionWindowOut());
        WhenLeaving(ThisAnime, ListInMarker, () =>
        {
            listVisible = true;
            BuildListItems();
            inCallback();
        });

        Trigger(ThisAnime, ListIn);
        WhenLeaving(CloseButtonAnime, PushedMarker, LambdaExt.Empty);
        QRNBackkeyObserver.RegisterOnBackKey(this, () => PressClose(ForKeyClose));
    }

    public void BuildListItems()
    {
        if (!listVisible || TargetEntries is not { } rows)
        {
            return;
        }

        cs.Cancel = true;
        RemoveAllChilren(Container);
        cs = new ListDataRoot.CancelSender();
        ListDataRoot.StartAddDelayed<ListBannerItemRoot>(
            this,
            ListEntryPrefab,
            Container,
            rows.Count,
            (banner, i) =>
            {
                if (banner.ButtonComponent.IsAlive())
                {
                    banner.ButtonComponent.Enabled = false;
                }

                if (banner.theQRNUIRaycastee.IsAlive())
                {
                    banner.theQRNUIRaycastee.Enabled = false;
                }

                banner.ApplyEntry(rows[i], TappedCallback);
            },
            cs,
            LambdaExt.Empty);
    }
}
