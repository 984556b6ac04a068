using System.Globalization;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Data.Master;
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

    /// <summary>
    /// The factor by which a dig needing the skill is shortened: the owned equipment of each planet
    /// up to the main field's (each planet's only up to its first part not owned) and the owned
    /// skins give percentages off. Nothing bounds the sum, so the factor can drop below 0.
    /// </summary>
    public float getSpeedupRatio(int targetSkillNo)
    {
        var user = User;
        var sum = 0;
        var lastPlanet = user.Field.Main?.PlanetId.ToInt() ?? 0;
        var parts = PartsInfo.GetInstance();
        for (var planet = 1; planet <= lastPlanet && parts is not null; planet++)
        {
            for (var n = 1; n <= 6; n++)
            {
                var id = (planet * 100) + n;
                if (!UserSaveData.PitExt.CheckValue(user.SetsubiStates, id))
                {
                    break;
                }
                if (parts.GetKoukaSkillNo(id) == targetSkillNo)
                {
                    sum += parts.GetKoukaryou(id, user.getPartsLevel(id));
                }
            }
        }
        foreach (var skin in Item.GetSkinList())
        {
            if (user.TheItems?.GetAmount(skin.ID.ToString(CultureInfo.InvariantCulture)) >= 1 && skin.KoukaSkill == targetSkillNo)
            {
                sum += skin.Koukaryou;
            }
        }
        return (100 - sum) / 100f;
    }

    /// <summary>The held amount of every treasure and fossil of the area, by 7-digit id.</summary>
    public Dictionary<string, int> GetOtakaraState(AreaId area)
    {
        var state = new Dictionary<string, int>(StringComparer.Ordinal);
        User.TheItems?.ForEach(item =>
        {
            var id = TreasureId.NormalizeTreasureId(item.ItemId);
            if (item.ItemType == VRNItem.KindOtakara && TreasureId.MatchArea(id, area.ToString()))
            {
                state[id] = item.Amount;
            }
        });
        return state;
    }

    /// <summary>Gives the player a dig's junk, then each item found.</summary>
    public void ApplyDigResults((int Junk, List<ReservedItem>? Items) digResult) => User.ApplyDigResults(digResult);
}
