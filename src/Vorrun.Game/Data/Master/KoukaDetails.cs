namespace Vorrun.Game.Data.Master;

/// <summary>The effect a mission applies to the player's record when it is paid out: its code and first parameter.</summary>
public sealed class KoukaDetails
{
    public string Type = "";
    public string Param = "";

    /// <summary>Reads an effect cell "code: param ..."; an empty cell gives the empty code.</summary>
    public static KoukaDetails Parse(string cell)
    {
        var (code, parameters) = StringReadExt.SplitByColonSpace(cell);
        return new KoukaDetails { Type = code, Param = parameters.Length > 0 ? parameters[0] : "" };
    }
}
