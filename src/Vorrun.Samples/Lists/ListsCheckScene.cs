using System.Numerics;
using Vorrun.Content.Art.Kit;
using Vorrun.Content.Kit;
using Vorrun.Content.Lists;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Game.App;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Ui.Lists;
using KitParts = Vorrun.Content.Kit.Kit;

namespace Vorrun.Samples.Lists;

/// <summary>
/// The check scene of the list samples: a button for each entry of each sample, and a line that
/// shows the last callback a list wrote. Each entry also has a scene of its own that opens it alone,
/// "Samples/Check/Lists/ListItemRoot" and so on, under <see cref="Path"/>.
/// </summary>
public static class ListsCheckScene
{
    public const string Path = "Samples/Check/Lists";

    /// <summary>The entries, by the name of their button ("Open" and the name) and scene.</summary>
    public static readonly string[] Entries =
    [
        "ListBombshopRoot", "ListVrnsitemRoot", "ListItemRoot", "ListItemRootEmpty", "ListTargetRoot", "ListResultRoot", "ListDataRoot", "ListDataRootTreasures",
        "ListSkinRoot", "ListYrsRoot", FieldBook, BlastPreview, LongList,
    ];

    /// <summary>The blast preview beside the bomb list, as the field's preview fills it.</summary>
    public const string BlastPreview = "ListBombshopAreaRoot";

    /// <summary>The collection as the field opens it on the first area, with every creature and some of each treasure.</summary>
    public const string FieldBook = "ListDataRootField";

    /// <summary>The item list with <see cref="ListsCheckRoot.LongRows"/> rows, half cans and half tools and medicine: the lists' bench.</summary>
    public const string LongList = "ListItemRootLong";

    private const int Columns = 2;

    public static void Register()
    {
        SceneRegistry.Register(Path, () => Build(null));
        foreach (var entry in Entries)
        {
            SceneRegistry.Register(Path + "/" + entry, () => Build(entry));
        }
    }

    private static void Build(string? alone)
    {
        // As every scene's start-up does, so that the tables read in the device's language.
        PlainData.DefaultLocaleIndex = VRNLocaleSetting.CurrentLocaleIndex;
        var canvasObject = Check.CheckStage.Build();
        var root = canvasObject.Transform;
        var canvas = canvasObject.GetComponent<Canvas>()!;
        var kit = new KitParts();
        var sceneRoot = canvasObject.AddComponent<ListsCheckRoot>();
        sceneRoot.PlayableCenterAnchor = KitParts.Fill("PlayableCenterAnchor", root).Rect;
        var target = sceneRoot.PlayableCenterAnchor!.Transform;
        sceneRoot.Bombs = Sample<ListBombshopRootSample>(canvasObject, target, canvas);
        sceneRoot.Tools = Sample<ListVrnsitemRootSample>(canvasObject, target, canvas);
        sceneRoot.Items = Sample<ListItemRootSample>(canvasObject, target, canvas);
        sceneRoot.Targets = Sample<ListTargetRootSample>(canvasObject, target, canvas);
        sceneRoot.Results = Sample<ListResultRootSample>(canvasObject, target, canvas);
        sceneRoot.Book = canvasObject.AddComponent<ListDataRootSample>();
        sceneRoot.Skins = Sample<ListSkinRootSample>(canvasObject, target, canvas);
        sceneRoot.Store = Sample<ListYrsRootSample>(canvasObject, target, canvas);

        if (alone is null)
        {
            var board = KitParts.Picture("Board", root, "ui/panel_paper", new Vector2(600, 150), new Vector2(0, 480));
            sceneRoot.Status = KitParts.Label("Status", board.Transform, "—", 26, new Vector2(540, 44), new Vector2(0, 26));
            sceneRoot.BackCount = KitParts.Label("BackCount", board.Transform, "", 24, new Vector2(540, 36), new Vector2(0, -24), KitLook.Brown);
            for (var i = 0; i < Entries.Length; i++)
            {
                var entry = Entries[i];
                var at = new Vector2(((i % Columns) - 0.5f) * 290, 340 - (i / Columns * 96));
                var button = kit.Button(root, Caption.Plain(entry[4..]), i % 2 == 0 ? KitTone.Go : KitTone.Yellow, new Vector2(280, 84), at);
                button.Root.Name = "Open" + entry;
                button.Button.Clicked += () => sceneRoot.Open(entry);
            }

            // The lists open over the buttons.
            target.SetAsLastSibling();
        }
        else
        {
            sceneRoot.OpenOnStart = alone;
        }
    }

    private static T Sample<T>(SceneObject host, Transform target, Canvas canvas) where T : ListSample, new() =>
        host.AddComponent(new T { TargetPosition = target, MainCanvas = canvas });
}
