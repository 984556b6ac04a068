/*
 * Holds the fixed captions that EffectTemplates draws on its ribbons, where the kit picks one of
 * the two texts and the Latin line is the same for both.
 */
using Vorrun.Content.Art.Kit;
using Vorrun.Content.Kit;

namespace Vorrun.Content.Effects;

/// <summary>What the effects say, in both languages, with a Latin line that reads in either.</summary>
internal static class EffectWords
{
    /// <summary>
    /// The order is Japanese, Chinese, Latin line, icon; swapping the first two would compile and
    /// show the wrong language.
    /// </summary>
    public static readonly Caption StageStart = new("ステージ スタート！", "关卡开始！", "STAGE START", KitIcon.Dig);
    public static readonly Caption StageClear = new("ステージ クリア！", "关卡完成！", "STAGE CLEAR", KitIcon.Treasure);
    public static readonly Caption MissionStart = new("ミッション スタート！", "任务开始！", "MISSION START", KitIcon.Mission);
    public static readonly Caption AllDug = new("ぜんぶ ほりだした！", "全部挖出来了！", "ALL DUG OUT", KitIcon.Dig);
    public static readonly Caption TreasureComplete = new("おたから コンプリート！", "宝物全部集齐！", "TREASURE COMPLETE", KitIcon.Treasure);
    public static readonly Caption WitheredFound = new("しおれた プラフィンを みつけた！", "发现了枯萎的普拉芬！", "WITHERED PLUFFIN", KitIcon.Revive);
    public static readonly Caption NewTreasure = new("あたらしい おたから！", "新的宝物！", "NEW TREASURE", KitIcon.Treasure);
    public static readonly Caption TreasureSolved = new("おたからの なぞが とけた！", "宝物之谜解开了！", "TREASURE SOLVED", KitIcon.Treasure);
    public static readonly Caption PartsGot = new("はこぶねの パーツを みつけた！", "找到了方舟的零件！", "SHIP PARTS", KitIcon.Parts);
    /// <summary>
    /// Drawn by PartsAnimation itself rather than by Banner, so its icon is not shown there.
    /// </summary>
    public static readonly Caption PartsComplete = new("そろった！", "集齐了！", "COMPLETE", KitIcon.Ship);
}
