namespace Vorrun.Game.Data.Master;

/// <summary>A block of sheet rows; the cell at column x of row y is <c>matrix[y].body[x]</c>.</summary>
public sealed class SOStringMatrix
{
    public List<SOStringArray> matrix = [];

    public static SOStringMatrix Convert(string[][] data) => new() { matrix = [.. data.Select(row => new SOStringArray(row))] };

    public string Get(int i, int i1) => matrix[i1].StringValue(i);

    /// <summary>Calls the action with (column, row, text) for every cell, rows top first, cells left first.</summary>
    public void Each(Action<int, int, string> action)
    {
        for (var y = 0; y < matrix.Count; y++)
        {
            var row = matrix[y].body;
            for (var x = 0; x < row.Count; x++)
            {
                action(x, y, row[x]);
            }
        }
    }

    public void Apply(Func<string, string> func)
    {
        foreach (var row in matrix)
        {
            for (var x = 0; x < row.body.Count; x++)
            {
                row.body[x] = func(row.body[x]);
            }
        }
    }

    public SOStringMatrix Clone() => new() { matrix = [.. matrix.Select(row => row.Clone())] };
}
