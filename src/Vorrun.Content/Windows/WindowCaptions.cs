/*
 * Holds the fixed wording that the window templates hand to the kit. The templates give one
 * caption to Frame as the title on a window's ribbon, and others to AddClosingButton as the words
 * on its buttons. A caption carries its Japanese word, Chinese word, Latin sub-caption and icon in
 * that order, so the builders name a caption and leave the choice of language to the kit. The
 * instances are static and shared by the windows that use them, so rewording one changes each of
 * those windows.
 */
using Vorrun.Content.Art.Kit;
using Vorrun.Content.Kit;

namespace Vorrun.Content.Windows;

/// <summary>The titles and button captions of the standard windows, in both languages with their Latin sub-captions.</summary>
public static class WindowCaptions
{
    public static readonly Caption Message = new("おしらせ", "提示", "MESSAGE", KitIcon.Info);
    public static readonly Caption Question = new("かくにん", "确认", "CONFIRM", KitIcon.Mail);
    /// <summary>
    /// The attention window passes its own sign, WindowIcons.Attention, to the frame beside this
    /// caption, and the error window does the same with WindowIcons.Error. The icon named here is
    /// therefore not the sole sign the frame receives.
    /// </summary>
    public static readonly Caption Attention = new("ちゅうい", "注意", "ATTENTION", KitIcon.Info);
    public static readonly Caption Error = new("エラー", "错误", "ERROR", KitIcon.Info);
    public static readonly Caption Opinion = new("ごいけん", "意见", "OPINION", KitIcon.Mail);
    public static readonly Caption Terms = new("りようきやく", "用户协议", "TERMS", KitIcon.Book);
    public static readonly Caption Notice = new("おしらせ", "公告", "NEWS", KitIcon.Info);
    public static readonly Caption Tutorial = new("あそびかた", "玩法", "HOW TO PLAY", KitIcon.Book);
    public static readonly Caption Tips = new("ヒント", "提示", "TIPS", KitIcon.Info);
    public static readonly Caption Congratulations = new("おめでとう！", "恭喜！", "CONGRATS", KitIcon.Treasure);
    public static readonly Caption Review = new("レビュー", "评价", "REVIEW", KitIcon.Mail);
    public static readonly Caption GotItem = new("てにいれた！", "获得了！", "GET", KitIcon.Item);
    public static readonly Caption ItemQuestion = new("どうぐ", "道具", "ITEMS", KitIcon.Item);
    /// <summary>
    /// Title of the junk purchase window, whose button uses Exchange. The two share their Chinese
    /// and Latin words and differ in Japanese, noun against verb, so reword them as a pair.
    /// </summary>
    public static readonly Caption Trade = new("こうかん", "兑换", "TRADE", KitIcon.Junk);
    public static readonly Caption Recover = new("かいふく", "恢复", "RECOVER", KitIcon.Stamina);
    public static readonly Caption Flyer = new("ちらし", "传单", "FLYER", KitIcon.Shop);
    public static readonly Caption UseItem = new("どうぐを つかう", "使用道具", "USE ITEM", KitIcon.Dig);
    public static readonly Caption MysteryBox = new("なぞのはこ", "神秘箱子", "MYSTERY BOX", KitIcon.Treasure);
    public static readonly Caption Mission = new("ミッション", "任务", "MISSION", KitIcon.Mission);
    public static readonly Caption Progress = new("つうしんちゅう", "通信中", "LOADING", KitIcon.Time);
    public static readonly Caption BackupData = new("ひきつぎ", "数据继承", "TAKEOVER", KitIcon.Mail);
    public static readonly Caption RestoreInput = new("データふくげん", "恢复数据", "RESTORE", KitIcon.Time);

    public static readonly Caption Agree = new("同意する", "同意", "AGREE", KitIcon.Ok);
    public static readonly Caption Disagree = new("同意しない", "不同意", "DISAGREE", KitIcon.Cancel);
    public static readonly Caption TermsPage = new("利用規約", "用户协议", "TERMS", KitIcon.Book);
    public static readonly Caption PrivacyPage = new("プライバシー", "隐私政策", "PRIVACY", KitIcon.Info);
    public static readonly Caption WriteReview = new("レビューする", "去评价", "REVIEW", KitIcon.Mail);
    public static readonly Caption Later = new("あとで", "以后再说", "LATER", KitIcon.Cancel);
    public static readonly Caption Exchange = new("こうかんする", "兑换", "TRADE", KitIcon.Junk);
    public static readonly Caption Restore = new("ふくげんする", "恢复", "RESTORE", KitIcon.Time);
    public static readonly Caption Open = new("あける", "打开", "OPEN", KitIcon.Treasure);
    /// <summary>
    /// Has no icon, so code that draws a caption must accept a null Icon, as the options window's
    /// Switch does by testing it first.
    /// </summary>
    public static readonly Caption Most = new("さいだい", "最大", "MAX", null);

    /// <summary>The small labels inside windows: what is held, the minutes a use saves, the reward.</summary>
    public static readonly Caption Held = new("もっている", "持有", "HAVE", KitIcon.Item);
    /// <summary>
    /// Worded to follow a number: the Japanese and Chinese both begin with the unit, so the amount
    /// has to stand in front of it.
    /// </summary>
    public static readonly Caption Minutes = new("ぷん はやく おわる", "分钟 提前完成", "MIN SAVED", KitIcon.Time);
    public static readonly Caption Reward = new("ごほうび", "奖励", "REWARD", KitIcon.Treasure);
    public static readonly Caption Use = new("つかう", "使用", "USE", KitIcon.Stamina);
}
