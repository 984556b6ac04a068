/*
 * Opens the kit's gallery scene afresh in each test and judges the notice window by its texts: in
 * Japanese, キャンセル is visible while the window is open and gone once it has closed, so it serves as
 * the sign of either state.
 */
namespace Vorrun.Driver.Tests;

/// <summary>The kit's gallery played as a player would, through the real input path.</summary>
public sealed class KitGalleryTests
{
    private const string Scene = "Samples/Check/Kit";

    [Fact]
    public void A_player_closes_the_notice_with_ok_and_opens_it_again_from_the_notice_button()
    {
        using var game = new GameDriver(new GameOptions { Scene = Scene });
        game.Wait(TimeSpan.FromSeconds(1));
        Assert.Contains("はこぶねの かけらが みつかったよ！\nさっそく ほりに いこう。", game.VisibleTexts);
        Assert.Contains("キャンセル", game.VisibleTexts);

        game.Tap("OkButton");
        game.Wait(TimeSpan.FromSeconds(0.5));
        Assert.DoesNotContain("キャンセル", game.VisibleTexts);

        game.Tap("NoticeButton");
        game.Wait(TimeSpan.FromSeconds(0.5));
        Assert.Contains("キャンセル", game.VisibleTexts);

        var png = game.Png();
        // The first four bytes of the PNG signature show that the picture is encoded as PNG.
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], png[..4]);
    }

    [Fact]
    public void A_tap_on_a_window_still_springing_in_does_nothing()
    {
        using var game = new GameDriver(new GameOptions { Scene = Scene });
        // Three frames leave the window in mid-opening, so the tap is dropped; the second waited
        // afterwards would be time enough for it to close.
        game.Step(3);

        game.Tap("OkButton");
        game.Wait(TimeSpan.FromSeconds(1));

        Assert.Contains("キャンセル", game.VisibleTexts);
    }

    [Fact]
    public void In_chinese_the_same_templates_read_chinese_with_their_latin_sub_captions()
    {
        using var game = new GameDriver(new GameOptions { Scene = Scene, Language = "zh" });
        game.Wait(TimeSpan.FromSeconds(1));

        Assert.Superset(new HashSet<string> { "确定", "取消", "CANCEL", "新的遗迹", "NEWS", "完成了！", "设置", "SETTINGS" }, game.VisibleTexts.ToHashSet());
        Assert.DoesNotContain("キャンセル", game.VisibleTexts);
    }
}
