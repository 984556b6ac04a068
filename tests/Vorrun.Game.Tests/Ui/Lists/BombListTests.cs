/*
 * Opens a bomb list and its OK/cancel preview on windows built in code, and checks what they
 * report back. Each test makes a ListRig, builds the window from a template, opens or creates it
 * inside the scene loop, then steps frames and reads the log in rig.Events. The callbacks write to
 * that one log, so a single comparison checks both which of them ran and in what order.
 */
using Vorrun.Engine.Animation;
using Vorrun.Engine.Scenes;
using Vorrun.Game.Ui.Lists;

namespace Vorrun.Game.Tests.Ui.Lists;

/// <summary>The bomb list and its blast preview on small templates.</summary>
public sealed class BombListTests
{
    [Theory]
    [InlineData("tap", "in,tap:7002,out:True")]
    [InlineData("back", "in,out:False")]
    [InlineData("force", "in,out:False")]
    public void The_closed_action_learns_whether_a_bomb_was_tapped(string how, string expected)
    {
        using var rig = new ListRig();
        var list = BombList(rig);
        list.SetupItemsRaw([new BombListEntry { ItemId = "7001" }, new BombListEntry { ItemId = "7002" }]);
        // The row handler closes the window itself; nothing else in the tap case does, so without
        // CloseWindow no "out" entry could be expected. Logging before closing gives the order
        // tap:7002, then out:True.
        rig.Scene.Loop.Run(() => list.OpenWindow(rig.Record("in"), tapped => rig.Events.Add("out:" + tapped), row =>
        {
            rig.Events.Add("tap:" + row.ItemId);
            list.CloseWindow();
        }));
        rig.Passed();
        rig.Settled();
        Assert.Equal(2, list.Container!.ChildCount);

        switch (how)
        {
            case "tap":
                // Child 1 is the second row, 7002. The tap is made by firing the banner's own
                // animator, so the way from the animation to the row handler is covered too.
                list.Container.GetChild(1).Object.GetComponent<ListBannerBombRoot>()!.ThisAnime!.SetTrigger("push");
                break;
            case "back":
                rig.PressBack();
                break;
            default:
                rig.Scene.Loop.Run(list.ForceClose);
                break;
        }

        // Lets a push animation run its full length before the wait for the close; the other two
        // cases step the same frames.
        rig.Step(ListRig.Frames(ListRig.PressSeconds));
        rig.Passed();
        Assert.Equal(expected, string.Join(",", rig.Events));
    }

    [Fact]
    public void An_item_table_without_bombs_opens_an_empty_list()
    {
        using var rig = new ListRig();
        var list = BombList(rig);
        list.SetupList([]);
        rig.Scene.Loop.Run(() => list.OpenWindow(rig.Record("in"), tapped => rig.Events.Add("out:" + tapped), _ => { }));
        rig.Passed();
        // Three more frames give a late build the chance to add a banner, so the zero below is not
        // just an early reading.
        rig.Step(3);

        Assert.Equal(0, list.Container!.ChildCount);
        Assert.Equal(["in"], rig.Events);
    }

    [Fact]
    public void The_preview_answers_ok_and_cancel_as_their_presses_begin_and_the_back_key_cancels_once_both_rest()
    {
        using var rig = new ListRig();
        var preview = default(ListBombshopAreaRoot);
        rig.Scene.Loop.Run(() => preview = rig.Create<ListBombshopAreaRoot>(() =>
        {
            var root = new SceneObject("Preview", rect: true);
            root.AddComponent(new ListBombshopAreaRoot
            {
                AnimeOKButton = ListRig.Btn(root, "OK").Anime,
                AnimeCalcelButton = ListRig.Btn(root, "Cancel").Anime,
            });
            return root;
        }));
        preview!.OnOKTapped = rig.Record("ok");
        preview.OnCancelTapped = rig.Record("cancel");

        preview.AnimeOKButton!.SetTrigger("push");
        // One frame is enough: the answer comes as the press begins, not when its animation ends.
        rig.Step();
        Assert.Equal(["ok"], rig.Events);
        rig.PressBack();
        // A back key during the press is swallowed: it gives neither "cancel" nor "floor".
        Assert.Equal(["ok"], rig.Events);
        rig.Step(ListRig.Frames(ListRig.PressSeconds));
        rig.PressBack();
        Assert.Equal(["ok", "cancel"], rig.Events);
        // The preview has already answered, so this press passes it by and reaches "floor" instead
        // of logging a second cancel.
        rig.PressBack();
        Assert.Equal(["ok", "cancel", "floor"], rig.Events);
    }

    /// <summary>
    /// The window's animator goes to both the list and its key closer, so the back key plays the
    /// close on the same graph that opened the window. Each banner gets the animator made along
    /// with it, which the tap case fires.
    /// </summary>
    private static ListBombshopRoot BombList(ListRig rig) => rig.Create<ListBombshopRoot>(() =>
    {
        var (root, anime) = ListRig.Window("ListBombshopRoot");
        root.AddComponent(new ListBombshopRoot
        {
            ThisAnime = anime,
            Container = ListRig.Container(root).Transform,
            ForKeyClose = ListRig.Closer(root, anime),
            ListEntryPrefab = new Template("Tests/Lists/BombBanner", () =>
            {
                var (banner, bannerAnime) = ListRig.Banner("BombBanner");
                banner.AddComponent(new ListBannerBombRoot { ThisAnime = bannerAnime, ItemName = ListRig.Label(banner, "Name"), Description = ListRig.Label(banner, "Text") });
                return banner;
            }),
        });
        return root;
    });
}
