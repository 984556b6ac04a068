using Vorrun.Game.Framework.Storage;

namespace Vorrun.Game.Data.Save;

/// <summary>The root of the save tree: the player's top-level records.</summary>
public sealed class MainEntry : Pit
{
    public StatisticsEntry Statistics
    {
        get => GetOrUpgrade<StatisticsEntry>("Statistics");
        set => this["Statistics"] = value;
    }

    public ZukanEntry Zukan
    {
        get => GetOrUpgrade<ZukanEntry>("Zukan");
        set => this["Zukan"] = value;
    }

    public UserEntry User
    {
        get => GetOrUpgrade<UserEntry>("User");
        set => this["User"] = value;
    }

    public VRNEnv Env
    {
        get => GetOrUpgrade<VRNEnv>("Env");
        set => this["Env"] = value;
    }

    public SystemEntry TheSystem
    {
        get => GetOrUpgrade<SystemEntry>("System");
        set => this["System"] = value;
    }

    public MissionUserData Mission
    {
        get => GetOrUpgrade<MissionUserData>("miss");
        set => this["miss"] = value;
    }

    public VRNError Error
    {
        get => GetOrUpgrade<VRNError>("Error");
        set => this["Error"] = value;
    }

    /// <summary>Set to 0 by the field when the saved field of the current side cannot be loaded; nothing reads it.</summary>
    public int Phase
    {
        get => Int["Phase"];
        set => Int["Phase"] = value;
    }

    /// <summary>Builds the children's views in a fixed order, creating the missing ones; the statistics need none.</summary>
    public override void BuildCache()
    {
        base.BuildCache();
        Zukan.BuildCache();
        User.BuildCache();
        TheSystem.BuildCache();
        Mission.BuildCache();
        Env.BuildCache();
        Error.BuildCache();
    }
}
