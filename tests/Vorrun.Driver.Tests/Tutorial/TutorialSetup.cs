using Vorrun.Engine.Scenes;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Field;

namespace Vorrun.Driver.Tests.Tutorial;

/// <summary>
/// A scene that leaves a player as the ninth tutorial step does, then opens the field as the title
/// would: the first worker awake and home again, the cell above the start dug and its junk taken,
/// the dig tool bought with half of it, and progress 9 in the save. Started again on a save that has
/// progress, it opens the title, as the game does.
/// </summary>
public static class TutorialSetup
{
    public const string AfterStep9 = "Test/Tutorial/AfterStep9";

    private const string TitleScene = "Game/Title/TheTitle";

    /// <summary>A player past the tutorial who has seen none of its tips, on the first stage.</summary>
    public const string TipsAhead = "Test/Tutorial/TipsAhead";

    /// <summary>The same player on the first stage of the second area, whose start has a story.</summary>
    public const string TipsAheadSecondArea = "Test/Tutorial/TipsAhead/010201";

    /// <summary>The same player on the last stage of the game, whose start brings three tips.</summary>
    public const string TipsAheadLastStage = "Test/Tutorial/TipsAhead/020401";

    /// <summary>The same player, who has also been given the bombs.</summary>
    public const string TipsAheadWithBombs = "Test/Tutorial/TipsAhead/Bombs";

    /// <summary>The same player on the meadow's free stage.</summary>
    public const string TipsAheadOnAFreeStage = "Test/Tutorial/TipsAhead/010150";

    public static void Install(GameLoop loop)
    {
        _ = loop;
        SceneRegistry.Register(AfterStep9, () => new SceneObject("Setup").AddComponent(new Preparer()));
        SceneRegistry.Register(TipsAhead, () => new SceneObject("Setup").AddComponent(new Field.FieldSetup.Preparer { TipsShown = false }));
        SceneRegistry.Register(TipsAheadSecondArea, () => new SceneObject("Setup").AddComponent(new Field.FieldSetup.Preparer { Stage = "010201", TipsShown = false }));
        SceneRegistry.Register(TipsAheadWithBombs, () => new SceneObject("Setup").AddComponent(new Field.FieldSetup.Preparer { WithBombs = true, TipsShown = false }));
        SceneRegistry.Register(TipsAheadOnAFreeStage, () => new SceneObject("Setup").AddComponent(new Field.FieldSetup.Preparer { FreeStage = "010150", TipsShown = false }));
        SceneRegistry.Register(TipsAheadLastStage, () => new SceneObject("Setup").AddComponent(new Field.FieldSetup.Preparer { Stage = "020401", TipsShown = false }));
    }

    private sealed class Preparer : Behaviour
    {
        private const int FirstCellJunk = 100;

        protected override void OnStart()
        {
            var save = MainSaveData.GetInstance();
            save.LoadOrCreate();
            var root = save.RootEntry;
            if (root.User.TutorialState > 0)
            {
                // A restart: the game starts as it always does.
                GameLoop.Current.LoadScene(TitleScene);
                return;
            }

            root.TheSystem.IsAgreed = 1;
            var field = new VorrunFieldData();
            var start = GameFieldScene.TheInitializeFieldProc(field, save, FullStageId.FirstStage, 0, saveImmediate: false);
            var above = start with { Y = start.Y + 1 };
            field.RemoveOverTileProc(root, above);
            field.RefreshRevealedCell();
            foreach (var worker in root.User.Field.Current?.Workers ?? [])
            {
                worker.Stamina = (Pluffin.GetInstance()?.GetValue(worker.PluffinID)?.Stamina ?? 2) - 1;
            }

            // The first cell's junk, less the price of the tool.
            root.User.Junks = FirstCellJunk - (YorozuStoreItemInfo.GetInstance()?.TutorialItem?.RequiredJunks ?? 0);
            root.User.AddItem(YorozuStoreItemInfo.TutorialItemId.ToString(System.Globalization.CultureInfo.InvariantCulture), 1);
            root.User.TutorialState = 9;
            root.User.TutorialSuppression = 0;
            field.StoreToDefaultAndSave();
            GameLoop.Current.LoadScene(GameFieldScene.ThisScenePath);
        }
    }
}
