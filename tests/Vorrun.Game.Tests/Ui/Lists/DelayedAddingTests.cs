/*
 * Pins down the frame timing of ListDataRoot.StartAddDelayed, which fills a container one banner
 * per frame up to a threshold and adds the remainder in one go. Each test starts a build on a
 * small host, steps the rig and logs what the per-banner and end callbacks report. A build is
 * stopped through the CancelSender it was given, so every build here gets its own.
 */
using Vorrun.Engine.Scenes;
using Vorrun.Game.Ui.Lists;

namespace Vorrun.Game.Tests.Ui.Lists;

public sealed class DelayedAddingTests
{
    /// <summary>
    /// With 12 banners and a threshold of 8, indexes 0 to 7 come in frames 1 to 8, and 8 to 11
    /// share frame 9 with the end. The end comes in the frame of the last banner, and in frame 1
    /// when there are none.
    /// </summary>
    [Theory]
    [InlineData(0, 8, "done@1")]
    [InlineData(3, 8, "0@1 1@2 2@3 done@3")]
    [InlineData(8, 8, "0@1 1@2 2@3 3@4 4@5 5@6 6@7 7@8 done@8")]
    [InlineData(12, 8, "0@1 1@2 2@3 3@4 4@5 5@6 6@7 7@8 8@9 9@9 10@9 11@9 done@9")]
    [InlineData(4, 0, "0@1 1@1 2@1 3@1 done@1")]
    public void The_first_banners_come_a_frame_apart_and_the_rest_together(int count, int threshold, string expected)
    {
        using var rig = new ListRig();
        var (host, container) = Host(rig);
        var heard = new List<string>();
        var frame = 0;

        ListDataRoot.StartAddDelayed<ListBannerItemRoot>(host, ListRig.ItemBanner(), container, count, (_, i) => heard.Add(i + "@" + frame), new ListDataRoot.CancelSender(), () => heard.Add("done@" + frame), threshold);
        for (frame = 1; frame <= 14; frame++)
        {
            rig.Step();
        }

        Assert.Equal(expected, string.Join(" ", heard));
        Assert.Equal(count, container.ChildCount);
    }

    [Fact]
    public void A_build_waits_for_its_container_and_a_cancel_ends_it_without_its_end()
    {
        using var rig = new ListRig();
        var (host, container) = Host(rig);
        // An inactive container holds the build back: five frames pass without a banner or an end.
        container.Object.SetActive(false);
        var heard = new List<string>();
        var sender = new ListDataRoot.CancelSender();

        ListDataRoot.StartAddDelayed<ListBannerItemRoot>(host, ListRig.ItemBanner(), container, 3, (_, i) => heard.Add("old" + i), sender, () => heard.Add("old done"));
        rig.Step(5);
        Assert.Empty(heard);
        // Cancelled while still waiting, the old build must stay silent once the container is
        // back, and the new build with its own sender is not affected.
        sender.Cancel = true;
        ListDataRoot.StartAddDelayed<ListBannerItemRoot>(host, ListRig.ItemBanner(), container, 1, (_, i) => heard.Add("new" + i), new ListDataRoot.CancelSender(), () => heard.Add("new done"));
        container.Object.SetActive(true);
        rig.Step(5);

        Assert.Equal(["new0", "new done"], heard);
    }

    [Fact]
    public void A_rebuild_halfway_adds_no_banner_of_the_old_build()
    {
        using var rig = new ListRig();
        var (host, container) = Host(rig);
        var heard = new List<string>();
        var sender = new ListDataRoot.CancelSender();

        ListDataRoot.StartAddDelayed<ListBannerItemRoot>(host, ListRig.ItemBanner(), container, 6, (_, i) => heard.Add("old" + i), sender, () => heard.Add("old done"));
        rig.Step(3);
        // Cancel comes before the clearing; otherwise the last three of the six banners would land
        // in the emptied container during the ten frames below.
        sender.Cancel = true;
        ListWindowBase.RemoveAllChilren(container);
        Assert.Equal(0, container.ChildCount);
        rig.Step(10);

        Assert.Equal(["old0", "old1", "old2"], heard);
    }

    [Fact]
    public void Two_hundred_rows_take_eight_frames_one_by_one_then_one_frame_for_the_rest()
    {
        using var rig = new ListRig();
        var (host, container) = Host(rig);
        var frames = new List<int>();
        var frame = 0;

        // No threshold is passed, so this also fixes the default: 8 single frames, then 200 - 8 =
        // 192 banners in frame 9.
        ListDataRoot.StartAddDelayed<ListBannerItemRoot>(host, ListRig.ItemBanner(), container, 200, (banner, i) => frames.Add(frame), new ListDataRoot.CancelSender(), () => { });
        for (frame = 1; frame <= 12; frame++)
        {
            rig.Step();
        }

        Assert.Equal(200, container.ChildCount);
        Assert.Equal(Enumerable.Range(1, 9), frames.Distinct());
        Assert.Equal(192, frames.Count(f => f == 9));
    }

    /// <summary>
    /// The host only lends itself to run the build and hold the container, so it gets no animator,
    /// filter or prefab.
    /// </summary>
    private static (ListItemRoot Host, Transform Container) Host(ListRig rig)
    {
        var host = rig.Create<ListItemRoot>(() =>
        {
            var (root, _) = ListRig.Window("Host");
            root.AddComponent(new ListItemRoot { Container = ListRig.Container(root).Transform });
            return root;
        });
        return (host, host.Container!);
    }
}
