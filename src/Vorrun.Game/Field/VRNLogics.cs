using Vorrun.Game.Data.Save;
using Vorrun.Game.Framework.Storage;

namespace Vorrun.Game.Field;

/// <summary>The field's time rules.</summary>
public static class VRNLogics
{
    /// <summary>
    /// The dig time of a chip for the player in whole seconds: the chip's time shortened by the
    /// owned equipment and skins for its skill, rounded down in single precision.
    /// </summary>
    public static float CalcRequiredTime(MapChipEntry minfo, MainEntry rootEntry) =>
        MathF.Floor(minfo.RequiredTime.ToInt() * rootEntry.getSpeedupRatio(minfo.GetSkillNo()));
}
