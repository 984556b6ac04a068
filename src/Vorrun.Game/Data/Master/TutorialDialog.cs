using Vorrun.Engine.Scenes;

namespace Vorrun.Game.Data.Master;

/// <summary>The tutorial and tips dialogs by label, each with a message and an optional picture.</summary>
public sealed class TutorialDialog : PlainData
{
    public const string AssetPath = "MD/TutorialDialog";

    private static TutorialDialog? _theInstance;

    public List<TutorialDialogEntry> Entries = [];

    private Dictionary<string, TutorialDialogEntry> _cache = new(StringComparer.Ordinal);

    public override void Initialize() => Entries = [];

    /// <summary>The table, loaded on first use; null while the stored table is missing.</summary>
    public static TutorialDialog? GetInstance()
    {
        if (_theInstance is null && Assets.Load<TutorialDialog>(AssetPath) is { } loaded)
        {
            loaded.BuildCache();
            _theInstance = loaded;
        }

        return _theInstance;
    }

    public static TutorialDialogEntry? GetData(string label) => GetInstance()?.GetEntryByLabel(label);

    public TutorialDialogEntry? GetEntryByLabel(string label) => _cache.GetValueOrDefault(label);


    private void BuildCache()
    {
        _cache = new(StringComparer.Ordinal);
        foreach (var entry in Entries)
        {
            entry.Message = entry.Messages[DefaultLocaleIndex];
            _cache[entry.Label] = entry;
        }
    }
}

public sealed class TutorialDialogEntry
{
    /// <summary>The picture file name of a dialog without a picture.</summary>
    public const string NoImage = "non";

    public string Label = "";

    /// <summary>The message per locale column; only the columns of "ja" and "zh" exist.</summary>
    public string[] Messages = ["", ""];

    public string ImageFileName = "";
    public string Bikou = "";

    public string Message { get; set; } = "";

    /// <summary>Any file name but "non" counts as a picture, the empty one included.</summary>
    public bool HasImage => ImageFileName != NoImage;
}
