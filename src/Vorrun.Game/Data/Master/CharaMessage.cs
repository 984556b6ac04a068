using Vorrun.Engine.Scenes;
using Vorrun.Game.Framework.Storage;

namespace Vorrun.Game.Data.Master;

/// <summary>The lines of the ship hub's two characters, with their start and end conditions and poses.</summary>
public sealed class CharaMessage : PlainData
{
    public const string AssetPath = "MD/CharaMessage";

    private static CharaMessage? thisObject;

    public List<CharaMessageEntry> Entries = [];

    private Dictionary<int, CharaMessageEntry> cache = [];

    public override void Initialize() => Entries = [];

    /// <summary>The table, loaded on first use; null while the stored table is missing.</summary>
    public static CharaMessage? GetInstance()
    {
        if (thisObject is null && Assets.Load<CharaMessage>(AssetPath) is { } loaded)
        {
            loaded.BuildCache();
            thisObject = loaded;
        }

        return thisObject;
    }

    public CharaMessageEntry? GetValue(int id) => cache.GetValueOrDefault(id);

    /// <summary>The line's text for an id written as text; "" when there is no such line.</summary>
    public string GetTextValueById(string id) => GetValue(id.ToInt())?.TextValue ?? "";


    private void BuildCache()
    {
        cache = [];
        foreach (var entry in Entries)
        {
            entry.TextValue = entry.TextValues[DefaultLocaleIndex];
            cache[entry.ID] = entry;
        }
    }
}

public sealed class CharaMessageEntry
{
    public int ID;

    /// <summary>One start condition a line: "init", "mission_clear: id" or "init_stage: stage".</summary>
    public string KaishiJouken = "";

    /// <summary>One end condition a line; "non" keeps the line for good.</summary>
    public string ShuuryouJouken = "";

    public string[] TextValues = ["", "", ""];
    public string ZiviPauseId = "";
    public string VuroPauseId = "";

    public string TextValue { get; set; } = "";
}
