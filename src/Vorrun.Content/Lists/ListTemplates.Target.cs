/*
 * Builds the buried list as six fixed sections, each with a title plate, a row for item buttons
 * and a "nothing" picture. One loop makes them, and the index ties a section's name, its title
 * words and its slots in the three arrays given to ListTargetRoot. The window's animator graph
 * finds the rows by path, so the object names and SectionContainers must agree.
 */
using System.Globalization;
using System.Numerics;
using Vorrun.Content.Art.Kit;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Engine.Ui.Layout;
using Vorrun.Game.Framework.Ui;
using Vorrun.Game.Ui.Lists;
using KitParts = Vorrun.Content.Kit.Kit;

namespace Vorrun.Content.Lists;

public static partial class ListTemplates
{
    /// <summary>
    /// ListWords.Sections is read at every index below this, so it needs at least as many entries.
    /// </summary>
    private const int Sections = 6;
    private const float SectionHeight = 196;

    /// <summary>Where each section's container lies under the window root; the resting state keeps them active.</summary>
    private static readonly string[] SectionContainers =
        [.. Enumerable.Range(0, Sections).Select(i => "Panel/Scroll/Content/" + SectionName(i) + "/Container")];

    /// <summary>What is still buried in the field: six sections with a title each, five item buttons a line.</summary>
    private static SceneObject TargetListWindow(KitParts kit)
    {
        const float height = 820;
        // The graph gets paths such as "Panel/Scroll/Content/Section0/Container"; renaming an
        // object on that path breaks the match.
        var frame = new ListFrame(kit, "ListTargetRoot", height, ListWords.Buried, KitTone.Sky, ListGraphs.Window(SectionContainers));
        var bar = frame.AddFilterBar(FirstFilter, [ListWords.All], frame.Top - 40);
        var scroll = frame.AddScroll(frame.Top - 92, (-height / 2) + 136, spacing: 8);
        var close = frame.AddCloseButton();
        var containers = new Transform?[Sections];
        var titles = new Image?[Sections];
        var nones = new Image?[Sections];
        for (var i = 0; i < Sections; i++)
        {
            var section = KitParts.Rect(SectionName(i), scroll.Content.Transform, new Vector2(ListBanners.Width, SectionHeight));
            // The minimum equals the preferred height, so the column has no leave to squeeze a
            // section when space is short.
            section.AddComponent(new LayoutElement { PreferredHeight = SectionHeight, MinHeight = SectionHeight });
            // The plate is 330 wide and centred 170 from the left edge, which leaves a margin of
            // 5; its top lies 4 below the section's top.
            titles[i] = ListPieces.Plate("Title", section.Transform, kit.Word(ListWords.Sections[i]), new Vector2(330, 48), new Vector2((-ListBanners.Width / 2) + 170, (SectionHeight / 2) - 28));
            var container = KitParts.Rect("Container", section.Transform, new Vector2(ListBanners.Width, ListBanners.ButtonSide + 34), new Vector2(0, -26));
            // The row only places its buttons, from the left and 8 apart; they keep their own
            // size, since control and expansion are off both ways.
            container.AddComponent(new HorizontalLayoutGroup
            {
                Spacing = 8,
                Padding = new Padding(6, 6, 2, 2),
                ChildControlWidth = false,
                ChildControlHeight = false,
                ChildForceExpandWidth = false,
                ChildForceExpandHeight = false,
                ChildAlignment = TextAnchor.MiddleLeft,
            });
            containers[i] = container.Transform;
            var none = KitParts.Picture("NoneItemImage", section.Transform, ListArt.NoneMark, new Vector2(84, 84), new Vector2((-ListBanners.Width / 2) + 54, -14));
            KitParts.Label("Words", none.Transform, kit.Word(ListWords.Nothing), 22, new Vector2(300, 30), new Vector2(200, 0), Kit.KitLook.Brown, TextAnchor.MiddleLeft);
            // Switching the picture's Enabled is enough to show or hide the words as well.
            // ShowWithGraphic starts with no remembered state, so its first late update hides them
            // for a picture that begins disabled.
            none.Object.AddComponent(new ShowWithGraphic { Picture = none });
            none.Enabled = false;
            nones[i] = none;
        }

        var empty = frame.AddEmpty(scroll.Viewport.Transform, new Vector2(0, 20), kit.Word(ListWords.Nothing));
        empty.Enabled = false;
        // The OnLateupdateComponent in this initialiser is added to the root before ListTargetRoot
        // itself, because arguments are evaluated first.
        frame.Root.AddComponent(new ListTargetRoot
        {
            ThisAnime = frame.Animator,
            FilterButtonAnime = bar.Bar,
            CloseButtonAnime = close.Animator,
            TheOnLateupdateComponent = frame.Root.AddComponent<OnLateupdateComponent>(),
            EmptyObject = empty.Object,
            ListEntryPrefab = ListBanners.ItemButton,
            ContentPlf = scroll.Content.Object,
            Containers = containers,
            TitleObjects = titles,
            NoneItemImages = nones,
            ForKeyClose = frame.Hidden,
        });
        return frame.Root;
    }

    /// <summary>
    /// Counts from zero and serves both the objects and the animator paths, which keeps the two in
    /// step.
    /// </summary>
    private static string SectionName(int index) => "Section" + index.ToString(CultureInfo.InvariantCulture);
}
