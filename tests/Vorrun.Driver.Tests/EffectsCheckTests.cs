using System.Globalization;

namespace Vorrun.Driver.Tests;

/// <summary>
/// Every effect played through its sample from its check scene: it shows its words, ends by itself
/// or on a tap as its kind says, reports its end once, and leaves nothing behind.
/// </summary>
public sealed class EffectsCheckTests
{
    private const string Scene = "Samples/Check/Effects";

    /// <summary>
    /// Button, language, the words it shows half a second in (none where they come later), and its
    /// taps on the touch area: "ignored@s" is a tap that must not end it, "tap@s" the one that does;
    /// none for an effect that ends by itself. The last column is how long it may take to end after
    /// its last move.
    /// </summary>
    public static TheoryData<string, string, string, string, double> Cases => new()
    {
        { "StStart", "ja", "ステージ スタート！", "", 2.0 },
        { "StClear", "zh", "关卡完成！", "", 2.0 },
        { "MissionStart", "ja", "ミッション スタート！", "", 1.5 },
        { "VrnsAll", "ja", "ぜんぶ ほりだした！", "", 1.6 },
        { "OtkrComplete", "ja", "おたから コンプリート！", "ignored@0.5, tap@1.5", 0.5 },
        { "KareGet", "zh", "发现了枯萎的普拉芬！", "ignored@0.5, tap@1.2", 0.5 },
        { "NtRoot1", "ja", "あたらしい おたから！", "tap@1.2", 0.5 },
        { "NtRoot2", "ja", "あたらしい おたから！", "ignored@0.6, tap@1.2", 0.5 },
        { "NtRoot3", "zh", "新的宝物！", "tap@1.2", 0.5 },
        { "NtRoot4", "ja", "あたらしい おたから！", "tap@1.2", 0.5 },
        { "OtkrSolve", "ja", "", "tap@0.5", 1.5 },
        { "OtkrSolve101001", "ja", "", "tap@2.0", 0.5 },
        { "PartsGet", "ja", "はこぶねの パーツを みつけた！", "tap@0.5", 1.5 },
        { "PartsGetAll", "zh", "找到了方舟的零件！", "tap@2.0", 0.5 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void An_effect_plays_reports_its_end_and_leaves_nothing_behind(string name, string language, string words, string taps, double endsWithin)
    {
        using var game = new GameDriver(new GameOptions { Scene = Scene, Language = language });
        game.Wait(TimeSpan.FromSeconds(0.3));

        game.Tap("Play" + name);
        var played = 0.0;
        foreach (var move in taps.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            var (kind, at) = (move.Split('@')[0], double.Parse(move.Split('@')[1], CultureInfo.InvariantCulture));
            Wait(game, at - played);
            played = at;
            if (words != "" && at >= 0.5)
            {
                Assert.Contains(words, game.VisibleTexts);
            }

            Assert.Contains(name + ": playing", game.VisibleTexts);
            game.Tap("TouchDetect");
            if (kind == "ignored")
            {
                Wait(game, 0.8);
                played += 0.8;
                Assert.Contains(name + ": playing", game.VisibleTexts);
            }
        }

        if (taps == "")
        {
            Wait(game, 0.5);
            Assert.Contains(words, game.VisibleTexts);
            Assert.DoesNotContain("TouchDetect", game.State);
        }

        // The sample's line names the effect's class: "NtRoot2: NtRootPrefab: finished".
        game.WaitUntil(() => game.VisibleTexts.Any(text => text.StartsWith(name + ": ", StringComparison.Ordinal) && text.EndsWith(": finished", StringComparison.Ordinal)), TimeSpan.FromSeconds(endsWithin), name + " to end");
        game.Wait(TimeSpan.FromSeconds(0.2));
        Assert.DoesNotContain("Banner", game.State);
        Assert.DoesNotContain("TouchDetect", game.State);
        Assert.DoesNotContain(game.VisibleTexts, text => text == words);

        // The scene is free again: the same effect plays a second time.
        game.Tap("Play" + name);
        game.Wait(TimeSpan.FromSeconds(0.1));
        Assert.Contains(name + ": playing", game.VisibleTexts);
    }

    private static void Wait(GameDriver game, double seconds)
    {
        if (seconds > 0)
        {
            game.Wait(TimeSpan.FromSeconds(seconds));
        }
    }
}
