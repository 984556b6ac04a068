using Vorrun.Content.Art.Kit;

namespace Vorrun.Content.Kit;

/// <summary>
/// What a button or a window title says: a word in each locale (0 "ja", 1 "zh"), a small Latin
/// sub-caption that reads in any language, and the icon beside it. One caption serves both
/// languages; the kit picks the word by its locale when it builds.
/// </summary>
public sealed record Caption(string Ja, string Zh, string Latin, KitIcon? Icon = null)
{
    public static readonly Caption Ok = new("OK", "确定", "OK", KitIcon.Ok);
    public static readonly Caption Cancel = new("キャンセル", "取消", "CANCEL", KitIcon.Cancel);
    public static readonly Caption Yes = new("はい", "是", "YES", KitIcon.Ok);
    public static readonly Caption No = new("いいえ", "否", "NO", KitIcon.Cancel);
    public static readonly Caption Close = new("とじる", "关闭", "CLOSE", KitIcon.Close);
    public static readonly Caption Back = new("もどる", "返回", "BACK", KitIcon.Cancel);
    public static readonly Caption Shop = new("よろずや", "杂货店", "SHOP", KitIcon.Shop);
    public static readonly Caption Map = new("マップ", "地图", "MAP", KitIcon.Map);
    public static readonly Caption Ship = new("はこぶね", "方舟", "SHIP", KitIcon.Ship);
    public static readonly Caption Revive = new("めざめ", "唤醒", "REVIVE", KitIcon.Revive);
    public static readonly Caption Mission = new("ミッション", "任务", "MISSION", KitIcon.Mission);
    public static readonly Caption Book = new("ずかん", "图鉴", "BOOK", KitIcon.Book);
    public static readonly Caption Item = new("どうぐ", "道具", "ITEMS", KitIcon.Item);
    public static readonly Caption Settings = new("せってい", "设置", "SETTINGS", KitIcon.Settings);
    public static readonly Caption Dig = new("ほる", "挖掘", "DIG", KitIcon.Dig);
    public static readonly Caption Info = new("おしらせ", "公告", "INFO", KitIcon.Info);
    public static readonly Caption Mail = new("メール", "邮件", "MAIL", KitIcon.Mail);
    public static readonly Caption Video = new("どうが", "视频", "VIDEO", KitIcon.Video);
    public static readonly Caption Help = new("ヘルプ", "帮助", "HELP", KitIcon.Info);
    public static readonly Caption Home = new("ホーム", "主页", "HOME", KitIcon.Home);
    public static readonly Caption Result = new("みつけたもの", "发现的东西", "RESULT", KitIcon.Treasure);

    /// <summary>The word for a locale index; any index but 1 (Chinese) reads Japanese, as the tables do.</summary>
    public string Word(int locale) => locale == 1 ? Zh : Ja;

    /// <summary>A caption of one word that reads the same in both languages.</summary>
    public static Caption Plain(string text, string latin = "", KitIcon? icon = null) => new(text, text, latin, icon);
}
