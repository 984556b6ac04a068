using Vorrun.Content.Art.Kit;
using Vorrun.Content.Kit;

namespace Vorrun.Content.Lists;

/// <summary>What the lists say, in both languages, with a Latin line that reads in either.</summary>
internal static class ListWords
{
    public static readonly Caption Items = Caption.Item;
    public static readonly Caption Cans = new("カンヅメ", "罐头", "CANS");
    public static readonly Caption Tools = new("どうぐ", "道具", "TOOLS");
    public static readonly Caption All = new("ぜんぶ", "全部", "ALL");
    public static readonly Caption UseTool = new("どうぐを つかう", "使用道具", "USE TOOL", KitIcon.Dig);
    public static readonly Caption Buried = new("うまっている もの", "埋着的东西", "BURIED", KitIcon.Treasure);
    public static readonly Caption Result = Caption.Result;
    public static readonly Caption Skip = new("スキップ", "跳过", "SKIP");
    public static readonly Caption Book = Caption.Book;
    public static readonly Caption Pluffins = new("プラフィン", "普拉芬", "PLUFFINS");
    public static readonly Caption Treasures = new("おたから", "宝物", "TREASURES");
    public static readonly Caption Here = new("いま", "当前", "HERE");
    public static readonly Caption Bombs = new("バクダン", "炸弹", "BOMBS", KitIcon.Bomb);
    public static readonly Caption BlastHere = new("ここで ばくはする？", "要在这里引爆吗？", "BLAST HERE?", KitIcon.Bomb);
    public static readonly Caption Blast = new("ばくは", "引爆", "BLAST", KitIcon.Bomb);
    public static readonly Caption FoundIn = new("みつけた ばしょ", "发现地点", "FOUND IN");
    public static readonly Caption Owned = new("もっている かず", "持有数量", "OWNED");
    public static readonly Caption Skills = new("とくい", "擅长", "SKILLS");
    public static readonly Caption Nothing = new("なにも ないよ", "什么都没有", "NOTHING");
    public static readonly Caption NoTreasure = new("おたからは まだ ないよ", "还没有宝物", "NO TREASURE YET");

    /// <summary>The six sections of the buried list, in the order of their containers.</summary>
    public static readonly Caption[] Sections =
    [
        new("しおれた プラフィン", "枯萎的普拉芬", "WITHERED"),
        new("カンヅメ", "罐头", "CANS"),
        new("くすり", "药", "MEDICINE"),
        new("おたから と パーツ", "宝物和零件", "TREASURE & PARTS"),
        new("どうぐ", "道具", "TOOLS"),
        new("どうぐ（つづき）", "道具（续）", "MORE TOOLS"),
    ];

    /// <summary>The words of the collection's area filters: the area opened on, then planet one's seven areas and planet two's three.</summary>
    public static readonly Caption[] AreaFilters =
    [
        Here,
        Caption.Plain("1-1"), Caption.Plain("1-2"), Caption.Plain("1-3"), Caption.Plain("1-4"), Caption.Plain("1-5"), Caption.Plain("1-6"), Caption.Plain("1-7"),
        Caption.Plain("2-1"), Caption.Plain("2-2"), Caption.Plain("2-3"),
    ];

    /// <summary>The tags on a dig find's frame; Latin, so they read in either language.</summary>
    public const string TagKare = "ZZZ…";
    public const string TagTreasure = "TREASURE";
    public const string TagParts = "SHIP PART";
}
