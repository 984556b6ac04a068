using Vorrun.Engine.Platform;
using Vorrun.Game.Framework.Storage;

namespace Vorrun.Game.Field;

/// <summary>A weighted choice among texts, in the order added.</summary>
public sealed class WeightedString
{
    private readonly List<(string Text, int Weight)> entries = [];
    private int total;

    public int Total => total;

    public IReadOnlyList<(string Text, int Weight)> Entries => entries;

    /// <summary>Adds a text with its weight written as a decimal integer (0 when it is not one).</summary>
    public void AddEntry(string txt, string wgt) => AddEntry(txt, wgt.ToInt());

    public void AddEntry(string txt, int wgt)
    {
        entries.Add((txt, wgt));
        total += wgt;
    }

    /// <summary>A text drawn by weight; "" when the weights add up to 0 or less.</summary>
    public string Choose()
    {
        if (total <= 0)
        {
            return "";
        }

        var r = PlatformServices.Current.Random.Range(0, total);
        foreach (var (text, weight) in entries)
        {
            if (weight > r)
            {
                return text;
            }

            r -= weight;
        }

        return entries[^1].Text;
    }
}
