/*
 * Checks how YorozuNotice values compare and how lists of them are stored as text. A notice is
 * written as four fields split by commas, namely kind, mission code, area id and inner id, and
 * semicolons split the notices. Deserialize and SerializeList are run against each other, so both
 * the text form and equality have to hold for the round trip to pass.
 */
using Vorrun.Game.Hub;
using NoticeType = Vorrun.Game.Hub.YorozuNotice.NoticeType;

namespace Vorrun.Game.Tests.Hub;

public sealed class YorozuNoticeTests
{
    /// <summary>
    /// Which fields count depends on the kind: kind 1 compares the mission code, kind 3 the area
    /// and inner id, and kind 5 nothing more, so 5,x,7,9 equals 5,,0,0.
    /// </summary>
    [Theory]
    [InlineData("1,12,0,0", "1,12,0,0", true)]
    [InlineData("1,12,0,0", "2,12,0,0", false)]
    [InlineData("1,12,0,0", "1,13,0,0", false)]
    [InlineData("5,,0,0", "5,x,7,9", true)]
    [InlineData("0,,0,0", "4,,0,0", false)]
    [InlineData("3,,101,3", "3,,101,3", true)]
    [InlineData("3,,101,3", "3,,102,3", false)]
    [InlineData("3,,101,3", "3,,101,4", false)]
    public void Notices_are_one_notice_when_their_kind_and_key_fields_agree(string first, string second, bool equal)
    {
        var (a, b) = (YorozuNotice.Deserialize(first).Single(), YorozuNotice.Deserialize(second).Single());

        Assert.Equal(equal, a.Equals(b));
        // Unequal notices may share a hash in general; these rows are ones whose hashes do differ.
        Assert.Equal(equal, a.GetHashCode() == b.GetHashCode());
    }

    /// <summary>
    /// A piece with fewer than four fields is dropped and a fifth field is cut off. Numbers that
    /// cannot be read become 0, so x,,y,z comes back as 0,,0,0.
    /// </summary>
    [Theory]
    [InlineData(null, "")]
    [InlineData("", "")]
    [InlineData("0,,0,0;;5,,0,0", "0,,0,0;5,,0,0")]
    [InlineData("1,12,0", "")]
    [InlineData("2,12,0,0,9", "2,12,0,0")]
    [InlineData("x,,y,z;3,,101,3", "0,,0,0;3,,101,3")]
    public void A_stored_list_reads_back_without_the_pieces_it_cannot_read(string? stored, string written) =>
        Assert.Equal(written, YorozuNotice.SerializeList(YorozuNotice.Deserialize(stored)));

    [Fact]
    public void A_written_list_reads_back_as_the_same_notices_in_order_without_their_lines()
    {
        List<YorozuNotice> notices =
        [
            new() { ThisType = NoticeType.FinishVorrun, AreaId = 101, AnyInnerId = 3, LineText = "done" },
            new() { ThisType = NoticeType.StartMission, MissionCode = "12" },
            new() { ThisType = NoticeType.Daily },
        ];

        var back = YorozuNotice.Deserialize(YorozuNotice.SerializeList(notices));

        // The first notice had a LineText and its copy has none, so this also shows that equality
        // leaves LineText out.
        Assert.Equal(notices, back);
        Assert.All(back, notice => Assert.Null(notice.LineText));
        Assert.Equal("3,,101,3", notices[0].Serialize);
    }
}
