using Vorrun.Game.Framework.Storage;

namespace Vorrun.Game.Data.Save;

/// <summary>The encyclopedia, with its treasure part.</summary>
public sealed class ZukanEntry : Pit
{
    public OtakaraEntry Otakara
    {
        get => GetOrUpgrade<OtakaraEntry>("ot");
        set => this["ot"] = value;
    }

    /// <summary>Creates the treasure part when the save has none.</summary>
    public override void BuildCache()
    {
        base.BuildCache();
        Otakara.BuildCache();
    }
}
