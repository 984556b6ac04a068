using System.Globalization;

namespace Vorrun.Dev.Autoplay;

/// <summary>
/// Ground that nobody in the team can dig: a player who has seen every Pluffin greyed out over a
/// kind of cell stops tapping cells of that kind until the team changes (a revival, a new worker).
/// </summary>
internal sealed partial class AutoPlayer
{
    /// <summary>The kinds of ground turned down by the whole team, with the team they were turned down by.</summary>
    private readonly Dictionary<string, string> groundNobodyCanDig = [];

    /// <summary>The ground of the cell tapped last.</summary>
    private string lastTile = "";

    private static string Team(IReadOnlyDictionary<string, string> probe) =>
        string.Join('/', new[] { "workers", "awake", "withered" }.Select(key => Count(probe, key).ToString(CultureInfo.InvariantCulture)));

    private bool NobodyCanDig(string tile, IReadOnlyDictionary<string, string> probe) =>
        tile.Length > 0 && groundNobodyCanDig.TryGetValue(tile, out var team) && team == Team(probe);

    /// <summary>After a menu that sent nobody: notes its ground when every awake Pluffin was offered and none could go.</summary>
    private void NoteGroundNobodyCanDig(int cards, int couldGo)
    {
        var probe = Peek();
        if (cards == 0 || couldGo > 0 || cards < Count(probe, "awake"))
        {
            return;
        }

        if (lastTile.Length > 0)
        {
            groundNobodyCanDig[lastTile] = Team(probe);
            Trace?.WriteLine("nobody can dig " + lastTile);
        }
    }
}
