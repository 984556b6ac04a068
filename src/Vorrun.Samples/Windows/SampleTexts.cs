/*
 * Holds one set of window texts per language as two fixed instances of the same record, and For
 * picks between them by locale index. Lines is a separate helper that cuts a string into rows of
 * fixed length for text that carries no breaks of its own.
 */
using System.Text;

namespace Vorrun.Samples.Windows;

/// <summary>What the check scene's windows say, in Japanese and in Chinese.</summary>
public sealed record SampleTexts(
    string Message,
    string Attention,
    string Tutorial,
    string Tips,
    string Long,
    string Processing,
    string Transfer,
    string GotItem,
    string ItemName,
    string ItemQuestion,
    string BuyName,
    string BuyQuestion,
    string Recover,
    string RecoverPrompt,
    string ToolText,
    string ToolQuestion)
{
    /// <summary>
    /// The sixteen arguments are positional and all strings, so a swapped pair still compiles; keep
    /// them in the order of the record's parameters, here and in Zh.
    /// </summary>
    private static readonly SampleTexts Ja = new(
        "はこぶねの かけらを ひとつ みつけたよ！\nのこりも さがしに いこう。",
        "スタミナが たりない プラフィンが いるよ。\nすこし やすませて あげよう。",
        "プラフィンを タップすると、\nほる ブロックを えらべるよ。",
        "キラキラ ひかる ブロックには\nオタカラが ねむっているかも！",
        "ほりおわったプラフィンは、ひとやすみだよやすむあいだは、ほかのなかまにまかせようげんきドロップで、すぐにはたらけるよ！！カンヅメは、しおれたなかまをおこすもの。ブロックのいろで、ほりかたをきめようね。そうすれば、はこぶねまであとすこしだよ！",
        "つうしんちゅう…",
        "データを おくっています",
        "おたすけパックを てにいれた！",
        "げんきドロップ\nスタミナを回復",
        "げんきドロップを つかいますか？",
        "カンヅメ\nしおれた仲間をふっかつ",
        "ジャンクと こうかんしますか？",
        "スタミナが たりません。\nげんきドロップで かいふくしますか？",
        "つかれていても はたらかせる",
        "スコップ\n「ほる」しごとを 5分 みじかく",
        "スコップを つかいますか？");

    private static readonly SampleTexts Zh = new(
        "找到了一块方舟的碎片！\n去寻找剩下的吧。",
        "有体力不足的普拉芬。\n让它稍微休息一下吧。",
        "点击普拉芬，\n就能选择要挖的方块。",
        "闪闪发光的方块里\n也许沉睡着宝物！",
        "挖完的普拉芬会稍微休息一下，休息的时候就交给其他伙伴吧。用元气糖可以让它马上重新开始工作。罐头是用来唤醒蔫掉的伙伴的哦。看清方块的颜色再决定挖法，就能前进得更快请记住每种方块需要的技能，合理安排伙伴们的工作。船长，和大家一起加油挖掘方舟吧！",
        "通信中…",
        "正在发送数据",
        "获得了救援礼包！",
        "元气糖\n恢复体力",
        "要使用元气糖吗？",
        "罐头\n复活蔫掉的伙伴",
        "要用废品兑换吗？",
        "体力不足。\n要用元气糖恢复吗？",
        "即使疲劳也让它工作",
        "铲子\n“挖掘”工作缩短5分钟",
        "要使用铲子吗？");

    /// <summary>The texts for a locale index; any index but 1 (Chinese) reads Japanese.</summary>
    public static SampleTexts For(int locale) => locale == 1 ? Zh : Ja;

    /// <summary>The text broken into lines of the given number of characters.</summary>
    public static string Lines(string text, int columns)
    {
        var lines = new StringBuilder();
        // Steps by columns, which must be at least 1 for the loop to advance. With "abcdefg" and 3
        // the starts are 0, 3 and 6, giving "abc\ndef\ng"; an empty text gives an empty string.
        for (var i = 0; i < text.Length; i += columns)
        {
            // The break goes before each row but the first, so none trails at the end, and Min
            // shortens the last row to what is left. Characters are UTF-16 units, and a line break
            // already in the text counts as one.
            lines.Append(i == 0 ? "" : "\n").Append(text.AsSpan(i, Math.Min(columns, text.Length - i)));
        }

        return lines.ToString();
    }
}
