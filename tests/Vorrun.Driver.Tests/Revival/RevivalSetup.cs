using Vorrun.Engine.Scenes;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Field;
using Vorrun.Game.Revival;
using Vorrun.Samples;

namespace Vorrun.Driver.Tests.Revival;

/// <summary>
/// A player who has agreed to the terms, with the first field built, every worker of it withered
/// and two more asleep in the ground, and cans to spend: two plain (and the first field's own), one
/// silver, no gold.
/// </summary>
public static class RevivalSetup
{
    public const string WitheredField = "Test/Revival/WitheredField";

    /// <summary>The same player, put straight into the revival room as from the ship.</summary>
    public const string WitheredRoom = "Test/Revival/WitheredRoom";

    /// <summary>The same player in the room, where no skill of any Pluffin can rise any more.</summary>
    public const string MaxedRoom = "Test/Revival/MaxedRoom";

    /// <summary>The same player in the room, where a plain can always wakes a rarest Pluffin with the extra show.</summary>
    public const string RareRoom = "Test/Revival/RareRoom";

    public const int Asleep = 2;

    public static void Install(GameLoop loop)
    {
        _ = loop;
        SceneRegistry.Register(WitheredField, () => new SceneObject("Setup").AddComponent(new Preparer { Next = GameFieldScene.ThisScenePath }));
        SceneRegistry.Register(WitheredRoom, () => new SceneObject("Setup").AddComponent(new Preparer { Next = FukkatsuScene.ThisScenePath }));
        SceneRegistry.Register(RareRoom, () => new SceneObject("Setup").AddComponent(new Preparer { Next = FukkatsuScene.ThisScenePath, Rare = true }));
        SceneRegistry.Register(MaxedRoom, () => new SceneObject("Setup").AddComponent(new Preparer { Next = FukkatsuScene.ThisScenePath, Maxed = true }));
    }

    private sealed class Preparer : Behaviour
    {
        public string Next { get; init; } = "";

        public bool Maxed { get; init; }

        public bool Rare { get; init; }

        protected override void OnStart()
        {
            var save = MainSaveData.GetInstance();
            save.LoadOrCreate();
            var root = save.RootEntry;
            if (Rare && KandumeRate.GetInstance()?.GetValue(2001) is { } rate)
            {
                rate.Rarity = [0, 0, 0, 0, 10];
                rate.ex5Rarerity = 10;
            }

            // A restart comes back through here: the player is prepared once, then only led on.
            if (root.TheSystem.IsAgreed == 1)
            {
                GameLoop.Current.LoadScene(Next);
                return;
            }

            root.TheSystem.IsAgreed = 1;
            root.User.PastTheTutorial();
            if (root.User.Field.CurrentMainAreaId == AreaId.Zero)
            {
                GameFieldScene.TheInitializeFieldProc(save, FullStageId.FirstStage, 0);
            }

            if (root.User.Field.Current is { } plane)
            {
                foreach (var worker in plane.Workers)
                {
                    worker.Stamina = 0;
                }

                plane.Karepluffin = Asleep;
            }

            if (Maxed)
            {
                foreach (var creature in Pluffin.GetInstance()?.Entries ?? [])
                {
                    creature.Skill = "9,9,9,9,9";
                }
            }

            root.User.AddItem("2001", 2);
            root.User.AddItem("2002", 1);
            MainSaveData.Save();
            GameLoop.Current.LoadScene(Next);
        }
    }
}
