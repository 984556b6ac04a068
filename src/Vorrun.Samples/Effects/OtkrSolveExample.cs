using Vorrun.Game.Data.Ids;
using Vorrun.Game.Ui.Effects;

namespace Vorrun.Samples.Effects;

/// <summary>Plays the treasure-solved effect, as its template has it or with the first treasure's two pictures.</summary>
public sealed class OtkrSolveExample : EffectSample
{
    public const string Treasure = "0101001";

    public void OtkrSolveEffect() => Play<OtkrSolvePrefab>("Alias/Effect/OtkrSolve");

    public void OtkrSolveEffect101001() => Play<OtkrSolvePrefab>("Alias/Effect/OtkrSolve").SetBeforeAfter(new TreasureId(Treasure));
}
