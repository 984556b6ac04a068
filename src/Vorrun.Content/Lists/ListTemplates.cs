using System.Numerics;
using Vorrun.Content.Art.Kit;
using Vorrun.Content.Kit;
using Vorrun.Engine.Animation;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Game.Ui.Lists;
using KitParts = Vorrun.Content.Kit.Kit;
using Registry = Vorrun.Engine.Graphics.Art;

namespace Vorrun.Content.Lists;

/// <summary>
/// The list windows' templates, one function for both languages each, under "Alias/{ja,zh}/...":
/// the item list, the dig-tool list, the buried list, the dig result list, the collection and the
/// bomb list with its blast preview. Each is a <see cref="ListFrame"/> with its behaviour on the root.
/// </summary>
public static partial class ListTemplates
{
    public const string ItemList = "Alias/ListItemRoot";
    public const string ToolList = "Alias/ListVrnsitemRoot";
    public const string TargetList = "Alias/ListTargetRoot";
    public const string ResultList = "Alias/ListResultRoot";
    public const string Collection = "Alias/ListDataRoot";

    /// <summary>Object 0 the bomb list (<see cref="ListBombshopRoot"/>), object 1 the blast preview (<see cref="ListBombshopAreaRoot"/>).</summary>
    public const string BombShop = "Alias/ListBombShopRoot";

    public const int BombListObject = 0;
    public const int BlastPreviewObject = 1;

    /// <summary>The tallest a list window is.</summary>
    public const float MostHeight = 840;

    private static readonly string[] FirstFilter = ["filterbtn01_selected"];
    private static readonly string[] TwoFilters = ["filterbtn01_selected", "filterbtn02_selected"];

    private static readonly string[] AreaFilters =
    [
        "filterbtn01_selected", "filterbtn02_selected", "filterbtn03_selected", "filterbtn04_selected",
        "filterbtn05_selected", "filterbtn06_selected", "filterbtn07_selected", "filterbtn08_selected",
        "filterbtn09_selected", "filterbtn_ctrl_10selected", "filterbtn_ctrl_11selected",
    ];

    public static void Register()
    {
        ListArt.Register();
        RegisterPictures();
        KitParts.RegisterLocalized(ItemList, ItemListWindow);
        KitParts.RegisterLocalized(ToolList, ToolListWindow);
        KitParts.RegisterLocalized(TargetList, TargetListWindow);
        KitParts.RegisterLocalized(ResultList, ResultListWindow);
        KitParts.RegisterLocalized(Collection, CollectionWindow);
        KitParts.RegisterLocalized(BombShop, [BombListWindow, BlastPreview]);
    }

    /// <summary>The pictures the lists load by path: the junk piles and the big skill signs of both languages.</summary>
    private static void RegisterPictures()
    {
        foreach (var key in Registry.Keys)
        {
            var family = key.StartsWith("item/", StringComparison.OrdinalIgnoreCase) || key.StartsWith("icon_skill_", StringComparison.OrdinalIgnoreCase);
            if (family && !Assets.Contains(key))
            {
                Assets.Register(key, () => Registry.Sprite(key));
            }
        }
    }

    /// <summary>A list of one column of banners under a filter bar, with its empty picture and the close button at its foot.</summary>
    private static (ListFrame Frame, ListFilterBar Bar, ListFrame.ScrollParts Scroll, Image Empty, KitParts.ButtonParts Close) Column(
        KitParts kit, string name, Caption title, KitTone ribbon, string[] filters, Caption[] filterWords, float height = 820, AnimatorController? graph = null)
    {
        var frame = new ListFrame(kit, name, height, title, ribbon, graph);
        var bar = frame.AddFilterBar(filters, filterWords, frame.Top - 40);
        var scroll = frame.AddScroll(frame.Top - 92, (-height / 2) + 136);
        var empty = frame.AddEmpty(scroll.Viewport.Transform, new Vector2(0, 20), kit.Word(ListWords.Nothing));
        empty.Enabled = false;
        var close = frame.AddCloseButton();
        return (frame, bar, scroll, empty, close);
    }

    private static SceneObject ItemListWindow(KitParts kit)
    {
        var (frame, bar, scroll, empty, _) = Column(kit, "ListItemRoot", ListWords.Items, KitTone.Yellow, TwoFilters, [ListWords.Cans, ListWords.Tools]);
        frame.Root.AddComponent(new ListItemRoot
        {
            ThisAnime = frame.Animator,
            FilterButtonAnime = bar.Bar,
            ListEntryPrefab = ListBanners.Item,
            EmptyImage = empty,
            Container = scroll.Content,
            ForKeyClose = frame.Hidden,
        });
        return frame.Root;
    }

    private static SceneObject ToolListWindow(KitParts kit)
    {
        var (frame, bar, scroll, empty, close) = Column(kit, "ListVrnsitemRoot", ListWords.UseTool, KitTone.Go, FirstFilter, [ListWords.Tools]);
        frame.Root.AddComponent(new ListVrnsitemRoot
        {
            ThisAnime = frame.Animator,
            FilterButtonAnime = bar.Bar,
            CloseButtonAnime = close.Animator,
            ListEntryPrefab = ListBanners.Item,
            EmptyImage = empty,
            Container = scroll.Content,
            ForKeyClose = frame.Hidden,
        });
        return frame.Root;
    }
}
