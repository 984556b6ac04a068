using Vorrun.Content.Art.Kit;
using Vorrun.Content.Kit;

namespace Vorrun.Content.Field.Menu;

/// <summary>The words of the dig menu and its balloons, in both languages with their Latin sub-captions.</summary>
public static class MenuCaptions
{
    public static readonly Caption WhoDigs = new("だれに ほってもらう？", "让谁来挖？", "WHO DIGS?", KitIcon.Dig);
    public static readonly Caption Bomb = new("ばくだん", "炸弹", "BOMB", KitIcon.Bomb);
    public static readonly Caption Revive = new("めざめ", "唤醒", "REVIVE", KitIcon.Revive);
    public static readonly Caption Stop = new("やめる", "停止", "STOP", KitIcon.Close);
    public static readonly Caption Items = new("どうぐ", "道具", "ITEMS", KitIcon.Item);
    public static readonly Caption Video = new("どうが", "视频", "VIDEO", KitIcon.Video);
    public static readonly Caption Skill = new("スキル", "技能", "SKILL");
    public static readonly Caption Time = new("じかん", "时间", "TIME");
    public static readonly Caption Left = new("のこり", "剩余", "LEFT");

    /// <summary>The hints over a worker's picture, by button state: suits the cell, can dig it, too weak, lacks the skill.</summary>
    public static readonly Caption[] Hints =
    [
        new("とくい！", "擅长！", "BEST"),
        new("ほれる", "能挖", "GOOD"),
        new("ちからぶそく", "力气不够", "TOO WEAK"),
        new("スキルなし", "没有技能", "NO SKILL"),
    ];
}
