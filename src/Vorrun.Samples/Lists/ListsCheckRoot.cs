using System.Globalization;
using Vorrun.Content.Lists;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Game.App;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Framework.Input;
using Vorrun.Game.Framework.Ui;
using Vorrun.Game.Ui.Lists;

namespace Vorrun.Samples.Lists;

/// <summary>
/// The lists' check scene root: opens an entry of a sample, shows the last line a list wrote and
/// counts the back-key presses that reach the scene under every list.
/// </summary>
public sealed class ListsCheckRoot : SceneBase
{
    private const string FirstArea = "0101";
    private const string PreviewBomb = "7001";

    /// <summary>The rows of the long list.</summary>
    public const int LongRows = 200;

    private static readonly string[] LongKinds = ["2001", "2002", "2003", "3001", "3012", "3023", "3033", "6001"];

    private readonly List<string> trail = [];
    private int backPresses;
    private string opened = "";

    public Text? Status { get; set; }

    public Text? BackCount { get; set; }

    public string? OpenOnStart { get; set; }

    public ListBombshopRootSample? Bombs { get; set; }

    public ListVrnsitemRootSample? Tools { get; set; }

    public ListItemRootSample? Items { get; set; }

    public ListTargetRootSample? Targets { get; set; }

    public ListResultRootSample? Results { get; set; }

    public ListDataRootSample? Book { get; set; }

    public ListSkinRootSample? Skins { get; set; }

    public ListYrsRootSample? Store { get; set; }

    /// <summary>Opens an entry behind the input blocker, as the game's openers do; the blocker goes when the list writes that it has gone.</summary>
    public void Open(string entry)
    {
        opened = entry;
        trail.Clear();
        Behaviour? list = null;
        switch (entry)
        {
            case "ListBombshopRoot":
                Bombs?.OpenList();
                list = Bombs?.TheBombListRoot;
                break;
            case "ListVrnsitemRoot":
                Tools?.OpenList();
                list = Tools?.TheListVrnsitemRoot;
                break;
            case "ListItemRoot":
                Items?.OpenList();
                list = Items?.TheListItemRoot;
                break;
            case "ListItemRootEmpty":
                Items?.OpenEmptyList();
                list = Items?.TheListItemRoot;
                break;
            case ListsCheckScene.FieldBook:
                OpenBook(() =>
                {
                    var book = Book!.TheListDataRoot!;
                    book.SetupPluffinRaw([.. Game.Ui.Lists.ListDataRootSample.GetFullPluffinData(null)]);
                    book.SetupOtakaraRaw([.. Game.Ui.Lists.ListDataRootSample.GetFullOtakaraData(null).Select((row, i) => new ItemListEntry { m_ItemId = row.ItemId, m_ItemAmount = (i % 6) + 1, m_IsOtakara = true })]);
                    book.Open(FirstArea, SampleLog.Write);
                });
                list = Book?.TheListDataRoot;
                break;
            case ListsCheckScene.BlastPreview:
                list = OpenPreview();
                break;
            case ListsCheckScene.LongList:
                list = OpenLong();
                break;
            case "ListTargetRoot":
                Targets?.OpenList();
                list = Targets?.TheListTargetRoot;
                break;
            case "ListResultRoot":
                Results?.OnOpenButonClicked();
                list = Results?.TheListResultRoot;
                break;
            case "ListSkinRoot":
                Skins?.OpenList();
                list = Skins?.TheListSkinRoot;
                break;
            case "ListYrsRoot":
                Store?.OpenList();
                list = Store?.TheListYrsRoot;
                break;
            case "ListDataRoot":
                OpenBook(Book!.Open);
                list = Book.TheListDataRoot;
                break;
            case "ListDataRootTreasures":
                OpenBook(Book!.OtakaraCheckSample);
                list = Book.TheListDataRoot;
                break;
        }

        if (list.IsAlive())
        {
            Immortal.SetSimpleBlock(list.Transform);
        }
    }

    /// <summary>Of the scene base's start-up only what the lists need: this root as the current one (the result list plays effects through it), the tables' language.</summary>
    protected override void OnCreate()
    {
        Current = this;
        PlainData.DefaultLocaleIndex = VRNLocaleSetting.CurrentLocaleIndex;
        StaticStateCallback.Initialize(this);
        SampleLog.Written += Show;
        ShowBackPresses();
    }

    protected override void OnStart()
    {
        QRNBackkeyObserver.RegisterOnBackKey(this, () =>
        {
            backPresses++;
            ShowBackPresses();
            return false;
        });
        if (OpenOnStart is { } entry)
        {
            Open(entry);
        }
    }

    protected override void OnDestroy()
    {
        SampleLog.Written -= Show;
        StaticStateCallback.Terminate(this);
    }

    /// <summary>The blast preview of the first bomb: its answer is written, and it goes.</summary>
    private ListBombshopAreaRoot? OpenPreview()
    {
        if (!PlayableCenterAnchor.IsAlive())
        {
            return null;
        }

        var preview = Aliasing.LoadLocalizedPrefab<ListBombshopAreaRoot>(ListTemplates.BombShop, ListTemplates.BlastPreviewObject, PlayableCenterAnchor.Transform)!;
        SetText(preview.ItemText, Item.GetInstance()?.GetNameByID(PreviewBomb) ?? "");
        SetText(preview.ItemNum, "3");
        preview.OnOKTapped = () => Answered(preview, "ok");
        preview.OnCancelTapped = () => Answered(preview, "cancel");
        return preview;
    }

    private void Answered(ListBombshopAreaRoot preview, string answer)
    {
        SceneObject.Destroy(preview.Object);
        SampleLog.Write(answer);
        Immortal.ClearSimpleBlock();
    }

    private static void SetText(Text? text, string content)
    {
        if (text.IsAlive())
        {
            text.Content = content;
        }
    }

    /// <summary>The item list as the field opens it, with many rows of every kind it shows.</summary>
    private ListItemRoot? OpenLong()
    {
        if (!PlayableCenterAnchor.IsAlive())
        {
            return null;
        }

        var list = Aliasing.LoadLocalizedPrefab<ListItemRoot>(ListTemplates.ItemList, PlayableCenterAnchor.Transform)!;
        list.SetupItemsRaw([.. Enumerable.Range(0, LongRows).Select(i => new ItemListEntry { m_ItemId = LongKinds[i % LongKinds.Length], m_ItemAmount = i + 1 })]);
        list.OpenWindow(() => SampleLog.Write(ListSample.WindowIn), () =>
        {
            SampleLog.Write(ListSample.WindowOut);
            SceneObject.Destroy(list.Object);
        }, SampleLog.Write, null);
        return list;
    }

    /// <summary>
    /// The collection the sample fills stands ready in the scene; as in the field, a new one stands
    /// there for each opening, and it goes once it has closed, with its back-key handler.
    /// </summary>
    private void OpenBook(Action open)
    {
        if (Book is null || !PlayableCenterAnchor.IsAlive())
        {
            return;
        }

        var book = Book.TheListDataRoot = Aliasing.LoadLocalizedPrefab<ListDataRoot>(ListTemplates.Collection, PlayableCenterAnchor.Transform)!;
        book.OnWindowOpened = () => SampleLog.Write(ListSample.WindowIn);
        book.OnWindowClosed = () =>
        {
            SampleLog.Write(ListSample.WindowOut);
            SceneObject.Destroy(book.Object);
        };
        open();
    }

    /// <summary>The lines written since the last opening; the blocker goes with the list.</summary>
    private void Show(string line)
    {
        trail.Add(line);
        if (line is ListSample.WindowOut or ListResultRootSample.ClosedLine or ListSkinRootSample.Back || line.EndsWith(ListSkinRootSample.Dressed[3..], StringComparison.Ordinal))
        {
            Immortal.ClearSimpleBlock();
        }

        if (Status.IsAlive())
        {
            Status.Content = opened + ": " + string.Join(" / ", trail);
        }
    }

    private void ShowBackPresses()
    {
        if (BackCount.IsAlive())
        {
            BackCount.Content = "back → scene ×" + backPresses.ToString(CultureInfo.InvariantCulture);
        }
    }
}
