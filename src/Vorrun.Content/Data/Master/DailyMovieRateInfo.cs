using Vorrun.Game.Data.Master;

namespace Vorrun.Content.Data.Master;

/// <summary>Reads the daily video reward sheet.</summary>
public sealed class DailyMovieRateInfo : RewardRateInfo<DailyMovieRate>;
