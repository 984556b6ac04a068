using Vorrun.Game.Data.Master;

namespace Vorrun.Content.Data.Master;

/// <summary>Reads the mystery box sheet.</summary>
public sealed class ExtraBoxRateInfo : RewardRateInfo<ExtraBoxRate>;
