using Vorrun.Engine.Scenes;
using Vorrun.Engine.Tiles;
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

    /// <summary>A player past the tutorial, none of its tips seen, who has dug a way to the first stage's spring.</summary>
    public const string TipsAheadAtTheSpring = "Test/Tutorial/TipsAhead/Spring";

    /// <summary>
    /// The same, at a spring that here asks for the cutting skill: the one dig menu that is due the
    /// menu's, the other skill's and the endless cell's tips at once.
    /// </summary>
    public const string TipsAheadAtACuttingSpring = "Test/Tutorial/TipsAhead/CuttingSpring";

    public static void Install(GameLoop loop)
    {
        _ = loop;
        SceneRegistry.Register(AfterStep9, () => new SceneObject("Setup").AddComponent(new Preparer()));
        SceneRegistry.Register(TipsAhead, () => new SceneObject("Setup").AddComponent(new Field.FieldSetup.Preparer { TipsShown = false }));
        SceneRegistry.Register(TipsAheadSecondArea, () => new SceneObject("Setup").AddComponent(new Field.FieldSetup.Preparer { Stage = "010201", TipsShown = false }));
        SceneRegistry.Register(TipsAheadWithBombs, () => new SceneObject("Setup").AddComponent(new Field.FieldSetup.Preparer { WithBombs = true, TipsShown = false }));
        SceneRegistry.Register(TipsAheadOnAFreeStage, () => new SceneObject("Setup").AddComponent(new Field.FieldSetup.Preparer { FreeStage = "010150", TipsShown = false }));
        SceneRegistry.Register(TipsAheadAtTheSpring, () => new SceneObject("Setup").AddComponent(new SpringPreparer()));
        SceneRegistry.Register(TipsAheadAtACuttingSpring, () => new SceneObject("Setup").AddComponent(new SpringPreparer { SpringSkill = "cut 1" }));
        SceneRegistry.Register(TipsAheadLastStage, () => new SceneObject("Setup").AddComponent(new Field.FieldSetup.Preparer { Stage = "020401", TipsShown = false }));
    }

    /// <summary>
    /// A new player who has agreed to the terms, with the first stage built and not yet saved, and
    /// its start; null on a save that has progress, when the title opens as after any restart.
    /// </summary>
    private static (MainEntry Root, VorrunFieldData Field, Cell Start)? FirstStageOfANewPlayer()
    {
        var save = MainSaveData.GetInstance();
        save.LoadOrCreate();
        var root = save.RootEntry;
        if (root.User.TutorialState > 0)
        {
            GameLoop.Current.LoadScene(TitleScene);
            return null;
        }

        root.TheSystem.IsAgreed = 1;
        var field = new VorrunFieldData();
        var start = GameFieldScene.TheInitializeFieldProc(field, save, FullStageId.FirstStage, 0, saveImmediate: false);
        return (root, field, start);
    }

    private sealed class Preparer : Behaviour
    {
        private const int FirstCellJunk = 100;

        protected override void OnStart()
        {
            if (FirstStageOfANewPlayer() is not (var root, var field, var start))
            {
                return;
            }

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

    private sealed class SpringPreparer : Behaviour
    {
        /// <summary>The skill text the spring's chip is given for this run, or null to keep the table's.</summary>
        public string? SpringSkill { get; init; }

        protected override void OnStart()
        {
            if (FirstStageOfANewPlayer() is not (var root, var field, _))
            {
                return;
            }

            root.User.TutorialState = 17;
            var (way, spring) = WayToTheNearestSpring(field);
            foreach (var cell in way)
            {
                field.RemoveOverTileProc(root, cell.ToInGameCell());
            }

            field.RefreshRevealedCell();
            if (SpringSkill is not null && MapChipOver.GetInstantce()?.GetChipInfo(field.AreaId, field.OverField[spring]) is { } chip)
            {
                chip.RequiredSkill = SpringSkill;
            }

            foreach (var worker in root.User.Field.Current?.Workers ?? [])
            {
                worker.Stamina = Pluffin.GetInstance()?.GetValue(worker.PluffinID)?.Stamina ?? 1;
            }

            field.StoreToDefaultAndSave();
            GameLoop.Current.LoadScene(GameFieldScene.ThisScenePath);
        }

        /// <summary>
        /// The shortest run of diggable cells on open ground from the start to a cell beside the
        /// nearest spring, and that spring.
        /// </summary>
        private static (List<int> Way, int Spring) WayToTheNearestSpring(VorrunFieldData field)
        {
            var (over, under, area) = (MapChipOver.GetInstantce()!, MapChipUnder.GetInstantce()!, field.AreaId);
            var start = Array.FindIndex(field.OverField, id => over.GetChipInfo(area, id)?.ChipCode == MapChipEntry.StartCode);
            var cameFrom = new Dictionary<int, int> { [start] = start };
            var pending = new Queue<int>([start]);
            while (pending.TryDequeue(out var cell))
            {
                foreach (var next in new[] { cell - 1, cell + 1, cell - VRNAddressExt.FieldSide, cell + VRNAddressExt.FieldSide })
                {
                    var sameRow = next / VRNAddressExt.FieldSide == cell / VRNAddressExt.FieldSide;
                    if (next < 0 || next >= VRNAddressExt.CellCount || (Math.Abs(next - cell) == 1 && !sameRow) || cameFrom.ContainsKey(next))
                    {
                        continue;
                    }

                    if (over.IsInfinite(area, field.OverField[next]))
                    {
                        var way = new List<int>();
                        for (var back = cell; back != start; back = cameFrom[back])
                        {
                            way.Add(back);
                        }

                        return (way, next);
                    }

                    var open = field.OverField[next] == 0 || over.IsRemovable(area, field.OverField[next]);
                    if (open && under.isAccessible(area, field.UnderField[next]))
                    {
                        cameFrom[next] = cell;
                        pending.Enqueue(next);
                    }
                }
            }

            throw new InvalidOperationException("The first stage has no spring in reach of its start.");
        }
    }
}
