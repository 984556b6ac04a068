using System.Globalization;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Game.App;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Framework.Input;
using Vorrun.Game.Framework.Ui;

namespace Vorrun.Samples.Lists;

/// <summary>
/// The lists' check scene root: opens an entry of a sample, shows the last line a list wrote and
/// counts the back-key presses that reach the scene under every list.
/// </summary>
public sealed class ListsCheckRoot : SceneBase
{
    private int backPresses;

    public Text? Status { get; set; }

    public Text? BackCount { get; set; }

    public string? OpenOnStart { get; set; }

    public ListBombshopRootSample? Bombs { get; set; }

    public ListVrnsitemRootSample? Tools { get; set; }

    public ListItemRootSample? Items { get; set; }

    public ListTargetRootSample? Targets { get; set; }

    public ListResultRootSample? Results { get; set; }

    public ListDataRootSample? Book { get; set; }

    public void Open(string entry)
    {
        switch (entry)
        {
            case "BombList":
                Bombs?.OpenList();
                break;
            case "ToolList":
                Tools?.OpenList();
                break;
            case "ItemList":
                Items?.OpenList();
                break;
            case "ItemListEmpty":
                Items?.OpenEmptyList();
                break;
            case "TargetList":
                Targets?.OpenList();
                break;
            case "ResultList":
                Results?.OnOpenButonClicked();
                break;
            case "Collection":
                Book?.Open();
                break;
            case "CollectionTreasures":
                Book?.OtakaraCheckSample();
                break;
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

    private void Show(string line)
    {
        if (Status.IsAlive())
        {
            Status.Content = line;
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
