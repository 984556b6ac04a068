using Vorrun.Game.Data.Ids;

namespace Vorrun.Game.Data.Master;

/// <summary>
/// The blocks of every area: 8 x 8 cells of over and under chips, with fixed items, story cells and
/// change rows. It has no singleton: the field builder loads it at every build and calls
/// <see cref="BuiildCache"/> before asking for a block.
/// </summary>
public sealed class StageDetail : PlainData
{
    public const string AssetPath = "MD/StageDetail";

    /// <summary>One part per sheet read, in import order.</summary>
    public List<StageDetailPart> MySet = [];

    private Dictionary<AreaId, StageDetailPart> cacheByAreaId = [];

    public override void Initialize() => MySet = [];

    /// <summary>Indexes the parts and their blocks; a fixed-item text without a cell address stops it with an error.</summary>
    public void BuiildCache()
    {
        cacheByAreaId = [];
        foreach (var part in MySet)
        {
            cacheByAreaId[part.AreaId] = part;
            part.BuildCache();
        }
    }

    /// <summary>The area's block of that 2-digit name, or null.</summary>
    public StageDetailSet? GetChipset(AreaId areaId, string setId) =>
        cacheByAreaId.TryGetValue(areaId, out var part) ? part.cache.GetValueOrDefault(setId) : null;

    public void AddEntry(StageDetailPart ent) => MySet.Add(ent);
}

/// <summary>The blocks of one area, in sheet order.</summary>
public sealed class StageDetailPart
{
    public AreaId AreaId;
    public List<StageDetailSet> Sets = [];

    internal Dictionary<string, StageDetailSet> cache = new(StringComparer.Ordinal);

    public void BuildCache()
    {
        cache = new(StringComparer.Ordinal);
        foreach (var set in Sets)
        {
            cache[set.SetId] = set;
            set.CreateKoteiCache();
        }
    }

    public void Add(string getCellData, string[][] over, string[][] under, string[] kotei, string[] scenario, string[] jousou) =>
        Sets.Add(new StageDetailSet
        {
            SetId = getCellData,
            Over = SOStringMatrix.Convert(over),
            Under = SOStringMatrix.Convert(under),
            Kotei = [.. kotei],
            Scenario = [.. scenario],
            Jousou = [.. jousou],
        });
}

/// <summary>
/// One 8 x 8 block. Its fixed-item, story and change texts each start with a cell address within the
/// block (A1 top left, H8 bottom right).
/// </summary>
public sealed class StageDetailSet
{
    public string SetId = "";
    public SOStringMatrix Over = new();
    public SOStringMatrix Under = new();

    /// <summary>"address item" texts; several may name one cell, each adding its item in order.</summary>
    public List<string> Kotei = [];

    /// <summary>"address label" texts: digging the cell starts that story.</summary>
    public List<string> Scenario = [];

    /// <summary>Three-line texts: target address, instruction, trigger.</summary>
    public List<string> Jousou = [];

    private Dictionary<(int X, int Y), List<string>> koteiCache = [];

    public void CreateKoteiCache()
    {
        koteiCache = [];
        foreach (var text in Kotei)
        {
            var pieces = SheetText.SplitAtWhitespace(text);
            if (pieces.Length < 2)
            {
                continue;
            }

            var cell = PlainSheetBase.ParseAddress(pieces[0]);
            if (!koteiCache.TryGetValue(cell, out var items))
            {
                items = [];
                koteiCache[cell] = items;
            }

            items.Add(pieces[1]);
        }
    }

    public void BuildCache(AreaId areaId) => CreateKoteiCache();

    public bool IsKotei(int x, int y) => koteiCache.ContainsKey((x, y));

    public List<string>? GetKotei(int x, int y) => koteiCache.GetValueOrDefault((x, y));

    /// <summary>(address, label), or two empty texts for a line of fewer than two pieces.</summary>
    public static (string Address, string Label) ParseScenario(string line)
    {
        var pieces = SheetText.SplitAtWhitespace(line);
        return pieces.Length >= 2 ? (pieces[0], pieces[1]) : ("", "");
    }

    /// <summary>(target, instruction, trigger), or three empty texts for a text of fewer than three lines.</summary>
    public static (string Target, string Instruction, string Trigger) ParseHenkou(string sline)
    {
        var pieces = SheetText.SplitAtLineFeeds(sline);
        return pieces.Length >= 3 ? (pieces[0], pieces[1], pieces[2]) : ("", "", "");
    }
}
