using System.Globalization;
using System.Numerics;
using Vorrun.Content.Art.Kit;
using Vorrun.Content.Kit;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Game.App;
using KitParts = Vorrun.Content.Kit.Kit;

namespace Vorrun.Samples.Menu;

/// <summary>
/// The menu of every sample and check scene ("Samples", so `--scene samples` opens it): a page of
/// buttons, one for each scene under "Samples/", and the buttons to page. A chosen scene opens with a
/// tab in its corner that leads back here, to the page it was chosen on.
/// </summary>
public static class SamplesMenu
{
    public const string Path = "Samples";

    /// <summary>The scenes the menu lists all begin so.</summary>
    public const string Prefix = Path + "/";

    public const int Columns = 2;

    public const int Rows = 9;

    public const int PageSize = Columns * Rows;

    private static readonly Caption Title = new("サンプル", "示例", "SAMPLES", KitIcon.Book);
    private static readonly Caption Previous = new("まえ", "上一页", "PREV");
    private static readonly Caption Next = new("つぎ", "下一页", "NEXT");

    /// <summary>The page shown last, kept for the way back.</summary>
    private static int shownPage;

    /// <summary>Every scene the menu lists, in the order of its pages.</summary>
    public static IReadOnlyList<string> Entries =>
        [.. SceneRegistry.Paths.Where(p => p.StartsWith(Prefix, StringComparison.OrdinalIgnoreCase)).Order(StringComparer.OrdinalIgnoreCase)];

    /// <summary>The name of the button that opens a scene: "Open:" and its path with dots for slashes, which a path of names could not hold.</summary>
    public static string ButtonName(string scene) => "Open:" + scene.Replace('/', '.');

    /// <summary>Whether a scene is the menu or one it lists: these run on a throwaway save.</summary>
    public static bool IsSampleScene(string scene) =>
        scene.Equals(Path, StringComparison.OrdinalIgnoreCase) || scene.StartsWith(Prefix, StringComparison.OrdinalIgnoreCase);

    public static void Register() => SceneRegistry.Register(Path, () => Build(shownPage));

    /// <summary>The page an entry stands on.</summary>
    public static int PageOf(string scene) => Math.Max(0, Entries.ToList().FindIndex(e => e.Equals(scene, StringComparison.OrdinalIgnoreCase))) / PageSize;

    private static void Build(int page)
    {
        SamplesBackTab.Remove();
        Immortal.ClearSimpleBlock();
        var canvasObject = Check.CheckStage.Build();
        var root = canvasObject.Transform;
        var kit = new KitParts();
        var entries = Entries;
        var pages = Math.Max(1, (entries.Count + PageSize - 1) / PageSize);
        page = Math.Clamp(page, 0, pages - 1);
        shownPage = page;

        var board = KitParts.Picture("Board", root, "ui/panel_paper", new Vector2(600, 132), new Vector2(0, 488));
        KitParts.Label("Title", board.Transform, kit.Word(Title) + "  " + entries.Count.ToString(CultureInfo.InvariantCulture), 34, new Vector2(540, 50), new Vector2(0, 14));
        KitParts.Label("Page", board.Transform, (page + 1).ToString(CultureInfo.InvariantCulture) + " / " + pages.ToString(CultureInfo.InvariantCulture), 24, new Vector2(540, 30), new Vector2(0, -24), KitLook.Brown);

        for (var i = 0; i < PageSize && (page * PageSize) + i < entries.Count; i++)
        {
            var scene = entries[(page * PageSize) + i];
            var (group, name) = Split(scene);
            var at = new Vector2(((i % Columns) - 0.5f) * 300, 384 - (i / Columns * 86));
            var button = kit.Button(root, new Caption(name, name, group), i / Columns % 2 == 0 ? KitTone.Go : KitTone.Yellow, new Vector2(294, 80), at);
            button.Root.Name = ButtonName(scene);
            button.Button.Clicked += () => Open(scene);
        }

        var previous = kit.Button(root, Previous, KitTone.Quiet, new Vector2(200, 80), new Vector2(-150, -470));
        previous.Root.Name = "PreviousPage";
        previous.Button.Clicked += () => Turn((page + pages - 1) % pages);
        var next = kit.Button(root, Next, KitTone.Quiet, new Vector2(200, 80), new Vector2(150, -470));
        next.Root.Name = "NextPage";
        next.Button.Clicked += () => Turn((page + 1) % pages);
    }

    private static void Turn(int page)
    {
        shownPage = page;
        GameLoop.Current.LoadScene(Path);
    }

    /// <summary>Opens a listed scene with the way back in its corner.</summary>
    private static void Open(string scene)
    {
        SamplesBackTab.Show(() => GameLoop.Current.LoadScene(Path));
        GameLoop.Current.LoadScene(scene);
    }

    /// <summary>"Samples/Check/Windows/WinBoxSample" reads "WinBoxSample" over "CHECK/WINDOWS".</summary>
    private static (string Group, string Name) Split(string scene)
    {
        var rest = scene[Prefix.Length..];
        var last = rest.LastIndexOf('/');
        return last < 0 ? ("", rest) : (rest[..last], rest[(last + 1)..]);
    }
}
