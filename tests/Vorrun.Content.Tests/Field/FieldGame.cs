using Microsoft.Extensions.Time.Testing;
using Vorrun.Content.Data;
using Vorrun.Content.Tests.Data;
using Vorrun.Engine.Platform;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Field;
using Vorrun.Testing;

namespace Vorrun.Content.Tests.Field;

/// <summary>
/// A game on a temporary folder with the shipped tables (and any extra over chips), the first stage
/// built, saved and loaded into <see cref="Field"/>. Run it inside a fresh game.
/// </summary>
internal class FieldGame : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly TableFolder tables;
    private readonly TestPlatform platform;

    public FieldGame(params string[] extraOverChips)
    {
        platform = TestPlatform.Install(storage: new FolderStorage(folder.Root), clock: new FakeTimeProvider(new DateTimeOffset(2026, 12, 1, 9, 0, 0, TimeSpan.Zero)));
        tables = new TableFolder();
        TableAssets.Register(TableAssets.ShippedFolder);
        if (extraOverChips.Length > 0)
        {
            var chips = File.ReadAllLines(Path.Combine(TableAssets.ShippedFolder, "MD", "MapChipOver.csv"));
            tables.With("MapChipOver.csv", [.. chips, .. extraOverChips]);
        }

        tables.Register();
        Save = MainSaveData.GetInstance();
        Save.LoadOrCreate();
        GameFieldScene.TheInitializeFieldProc(Save, FullStageId.FirstStage, 0);
        Assert.True(Field.LoadFrom(Save, 0));
        Field.BuildCache();
    }

    public MainSaveData Save { get; }

    public VorrunFieldData Field { get; } = new();

    public FieldEntry Fields => Save.RootEntry.User.Field;

    public void Dispose()
    {
        tables.Dispose();
        platform.Dispose();
        folder.Dispose();
    }
}
