using Vorrun.Engine.Scenes;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Field;
using Vorrun.Samples;

namespace Vorrun.Driver.Tests.Field;

/// <summary>
/// A scene that readies a player who has agreed to the terms and been through the revival: the
/// first stage built and the first worker awake. It then opens the field, as the title would.
/// </summary>
public static class FieldSetup
{
    public const string AwakeWorker = "Test/Field/AwakeWorker";

    /// <summary>The same player, who has also been given the bombs.</summary>
    public const string AwakeWorkerWithBombs = "Test/Field/AwakeWorkerWithBombs";

    /// <summary>The same player on the second stage, whose start has a story.</summary>
    public const string SecondStage = "Test/Field/SecondStage";

    /// <summary>The same player arriving on the beach's first stage, whose first start asks for a review.</summary>
    public const string ReviewStage = "Test/Field/ReviewStage";

    /// <summary>The same player on the beach, who has been to the store page to rate the game already.</summary>
    public const string ReviewStageRated = "Test/Field/ReviewStageRated";

    public static void Install(GameLoop loop)
    {
        _ = loop;
        SceneRegistry.Register(SecondStage, () => new SceneObject("Setup").AddComponent(new Preparer { Stage = "010102" }));
        SceneRegistry.Register(ReviewStage, () => new SceneObject("Setup").AddComponent(new Preparer { Stage = "010201" }));
        SceneRegistry.Register(ReviewStageRated, () => new SceneObject("Setup").AddComponent(new Preparer { Stage = "010201", Rated = true }));
        SceneRegistry.Register(AwakeWorker, () => new SceneObject("Setup").AddComponent(new Preparer()));
        SceneRegistry.Register(AwakeWorkerWithBombs, () => new SceneObject("Setup").AddComponent(new Preparer { WithBombs = true }));
    }

    internal sealed class Preparer : Behaviour
    {
        public bool WithBombs { get; init; }

        /// <summary>Whether the player has seen the tutorial's tips, as every set-up but the tips' own has.</summary>
        public bool TipsShown { get; init; } = true;

        public FullStageId Stage { get; init; } = FullStageId.FirstStage;

        /// <summary>Whether the player has already gone to the store page from a review request.</summary>
        public bool Rated { get; init; }

        /// <summary>A free stage to play on after the main one is built, or null to stay on the main side.</summary>
        public FullStageId? FreeStage { get; init; }

        protected override void OnStart()
        {
            var save = MainSaveData.GetInstance();
            save.LoadOrCreate();
            var root = save.RootEntry;
            root.TheSystem.IsAgreed = 1;
            if (TipsShown)
            {
                root.User.PastTheTutorial();
            }
            else
            {
                root.User.TutorialState = 17;
            }

            if (root.User.Field.CurrentMainAreaId == AreaId.Zero)
            {
                GameFieldScene.TheInitializeFieldProc(save, Stage, 0);
            }

            if (FreeStage is { } free && root.User.Field.CurrentSide != 1)
            {
                GameFieldScene.TheInitializeFieldProc(save, free, 1);
            }

            foreach (var worker in root.User.Field.Current?.Workers ?? [])
            {
                worker.Stamina = Pluffin.GetInstance()?.GetValue(worker.PluffinID)?.Stamina ?? 1;
            }

            root.User.SetBakudanFlg(WithBombs);
            root.User.IsPushedReview = Rated ? 1 : 0;
            MainSaveData.Save();
            GameLoop.Current.LoadScene(GameFieldScene.ThisScenePath);
        }
    }
}
