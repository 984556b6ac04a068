using System.Globalization;
using Vorrun.Engine.Graphics;

namespace Vorrun.Game.Ui.Small;

/// <summary>The skill icons by locale: the large one by skill number, the small ones by skill index.</summary>
public static class SkillIconProcs
{
    /// <summary>The large icon of a skill number (1 to 5), as passed.</summary>
    public static Sprite? LoadIconL(int no, string lc) =>
        Art.Sprite(string.Format(CultureInfo.InvariantCulture, "icon_skill_large_{0}/icon_skill{1}_L", lc, no));

    /// <summary>The small icon of a skill index (0 to 4).</summary>
    public static Sprite? LoadIconS(int id, string lc) =>
        Art.Sprite(string.Format(CultureInfo.InvariantCulture, "icon_skill_small_{0}/icon_skill{1}_S", lc, id + 1));

    /// <summary>The small grey icon of a skill index, for a skill the worker lacks.</summary>
    public static Sprite? LoadIconSandG(int id, string lc) =>
        Art.Sprite(string.Format(CultureInfo.InvariantCulture, "icon_skill_small_{0}/icon_skill{1}_S_G", lc, id + 1));
}
