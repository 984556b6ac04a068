/*
 * Lays out two scenes for judging worker art by eye, both on the ground and camera made by Stage.
 * BuildMotions fills a grid of looping figures once and leaves it alone. BuildMoments lays the
 * tiles once and adds a MomentsPlayer, which on a countdown destroys its children and builds a
 * fresh set of figures above those tiles. The tile positions in BuildMoments and the figure
 * positions in OnUpdate are separate numbers that must agree, so move them together. Depth is 20
 * for ground, 10 for tiles and -10 for figures.
 */
using System.Numerics;
using Vorrun.Content.Art.Tiles;
using Vorrun.Content.Field.Workers;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Platform;
using Vorrun.Engine.Scenes;
using Vorrun.Game.App;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Field;
using Vorrun.Game.Field.Workers;
using Vorrun.Game.Framework.Storage;
using Registry = Vorrun.Engine.Graphics.Art;

namespace Vorrun.Samples.Workers;

/// <summary>
/// The check scenes of the workers on a patch of meadow. "Workers": the five working motions (rows:
/// dig, cut, crack, fight, repair) of the three forms (columns: normal, muscular, small).
/// "Workers/Aliens": the four aliens waiting, perking up and beaten, and the workers' withering,
/// escape and finish, replayed every few seconds.
/// </summary>
public static class WorkersCheckScene
{
    public const string Path = "Samples/Check/Workers";
    public const string MomentsPath = "Samples/Check/Workers/Moments";

    private const float Cell = MeadowTiles.Cell;

    public static void Register()
    {
        SceneRegistry.Register(Path, BuildMotions);
        SceneRegistry.Register(MomentsPath, BuildMoments);
    }

    /// <summary>
    /// Read by column together with Creatures, so entries at the same index describe one figure and
    /// both arrays need at least three.
    /// </summary>
    private static readonly string[] Forms = ["", "3", "5"];
    private static readonly int[] Creatures = [10103, 10196, 10105];
    /// <summary>
    /// Indexed by skill minus one, in the row order of the motions grid.
    /// </summary>
    private static readonly string[] Chips = ["soil", "roots", "stone", "ene_a", "sprout"];

    private static void BuildMotions()
    {
        Stage();
        for (var skill = 1; skill <= 5; skill++)
        {
            // Rows step down by 212: skill 1 stands at 430 and skill 5 at 430 - 848 = -418.
            var y = 430 - ((skill - 1) * 212f);
            for (var column = 0; column < 3; column++)
            {
                var x = (column - 1) * 200f;
                // The fourth row's code is swapped for plain grass, so the fighting figure stands
                // on open ground instead of on an enemy tile.
                Tile(Chips[skill - 1] == "ene_a" ? "grass" : Chips[skill - 1], x, y);
                // The path holds a {0} placeholder that takes the form's suffix, so one path per
                // skill serves three prefabs.
                var path = FieldPluffinProcs.pathes[skill - 1].Replace("{0}", Forms[column], StringComparison.Ordinal);
                var guide = Aliasing.CreateLocalizedInstance(path, 0, null).GetComponent<Vorrun.Game.Ui.Small.VRNPluffinSpriteReplaceGuide>();
                guide!.Transform.Position = new Vector3(x - 20, y, -10);
                // The loaded prefab is a generic figure; its sprites are swapped here for those of
                // the column's creature.
                PluffinSpriteRendererProcess.ReplaceAndLoadRelatedSprites(guide, Creatures[column]);
                PluffinSpriteRendererProcess.ReplaceAndLoadRelatedAlienSprites(guide, column + 1);
            }
        }
    }

    private static void BuildMoments()
    {
        Stage();
        for (var id = 1; id <= 4; id++)
        {
            // Centres fall at -240, -80, 80 and 240, the same sum that places the aliens in
            // OnUpdate.
            Tile("grass", -240 + ((id - 1) * 160f), 470);
        }

        for (var row = 0; row < 4; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                // Rows fall at 250, 30, -190 and -410, matching withering, escape, finish and the
                // sent workers. The last row varies its tile by column to suit cracking, fighting
                // and repairing.
                Tile(row == 3 ? new[] { "stone", "grass", "sprout" }[column] : "grass", (column - 1) * 200f, 250 - (row * 220f));
            }
        }

        new SceneObject("Moments").AddComponent<MomentsPlayer>();
    }

    /// <summary>
    /// Replays every five seconds: the aliens (waiting, perking up, in battle, beaten), and for the
    /// three forms a row each of withering, escape, finish, and a worker sent from below the screen
    /// to its cell (to crack, fight and repair), who works until its dig is done and cheers.
    /// </summary>
    private sealed class MomentsPlayer : Behaviour
    {
        private const float Round = 5f;
        /// <summary>
        /// Half a second passes before the first round; later rounds wait the full Round.
        /// </summary>
        private float next = 0.5f;

        protected override void OnUpdate()
        {
            next -= GameLoop.Current.Time.DeltaTime;
            if (next > 0)
            {
                return;
            }

            next = Round;
            // ToList takes a copy, so the loop does not walk the child list while children are
            // being destroyed.
            foreach (var old in Object.Transform.Children.ToList())
            {
                SceneObject.Destroy(old.Object);
            }

            var aliens = new List<AlienRoot>();
            for (var id = 1; id <= 4; id++)
            {
                var alien = SceneObject.Instantiate(Assets.Load<Template>(WorkerTemplates.AlienPath)!, Object.Transform);
                alien.Transform.Position = new Vector3(-240 + ((id - 1) * 160f), 470, -10);
                var root = alien.GetComponent<AlienRoot>()!;
                root.ThisAlienId = id;
                aliens.Add(root);
            }

            // The looks an alien takes once it stands on its cell.
            StartRoutine(AlienLooks(aliens));
            var root0 = MainEntryForChecks();
            for (var column = 0; column < 3; column++)
            {
                var x = (column - 1) * 200f;
                // The enum's numbers do not follow the column order: columns 0, 1 and 2 take
                // values 0, 2 and 1.
                var type = (OverUIPluffin.PluffinType)new[] { 0, 2, 1 }[column];
                var id = Creatures[column];
                Place(FieldPluffinProcs.LoadKarePrefab(id, type, Object.Transform), x, 250);
                Place(FieldPluffinProcs.LoadExitPrefab(id, type, Object.Transform), x, 30);

                var finishing = OverUIPluffin.LoadPrefab(Object, id)!;
                finishing.SetPluffinType(id);
                Place(finishing.Object, x, -190);
                finishing.PlayOnFinished(() => { });

                var sent = OverUIPluffin.LoadPrefab(Object, id)!;
                sent.SetPluffinType(id);
                // Starts are drawn in towards the middle, at x -80, 0 and 80, so the outer two
                // walk outwards as well as up.
                Place(sent.Object, x * 0.4f, -640);
                var worker = Pit.Create<VRNWorker>();
                worker.PluffinID = id;
                // Due 3.6 seconds from now, inside the five-second round, which leaves about 1.4
                // seconds for the cheer before the figures are destroyed.
                worker.FinishTime = PlatformServices.Current.Clock.GetUtcNow().AddSeconds(3.6);
                worker.isMovieAvailable = true;
                // Columns 0, 1 and 2 become skills 3, 4 and 5; the chip's code and required skill
                // below are picked to go with them.
                var skill = column + 3;
                var chip = new MapChipEntry { ChipCode = skill == 4 ? "ene_b" : "stone", RequiredSkill = new[] { "cra", "bat", "rep" }[column] + " 1", RequiredTime = "4", PluffinOffset = "0" };
                // The target is the tile of the bottom row. Of the callbacks one shows the gauge,
                // and the rest are empty because nothing else in this scene reacts.
                sent.Ship(new Vector3(x, -410, -10), chip, worker, root0, () => { }, () => { }, () => { }, () => sent.SetVisibleMiniGauge(true), () => { });
            }
        }

        private static System.Collections.IEnumerator AlienLooks(List<AlienRoot> aliens)
        {
            // Two frames pass before the looks change, so the aliens have been set up by then. The
            // first alien is left as it is, to show the waiting look.
            yield return null;
            yield return null;
            aliens[1].WillBeDiggable();
            aliens[2].InBattle();
            aliens[3].Finished();
        }

        private static MainEntry MainEntryForChecks() => Pit.Create<MainEntry>();

        private static void Place(SceneObject obj, float x, float y) => obj.Transform.Position = new Vector3(x, y, -10);
    }

    /// <summary>A camera over a patch of meadow ground.</summary>
    private static void Stage()
    {
        var camera = new SceneObject("FieldCamera").AddComponent<Camera>();
        camera.ClearsBackground = true;
        camera.Background = Color.FromHex("#5fae52");
        var ground = new SceneObject("Ground");
        for (var gx = -3; gx <= 3; gx++)
        {
            for (var gy = -5; gy <= 5; gy++)
            {
                var cell = new SceneObject("g", ground.Transform);
                cell.Transform.LocalPosition = new Vector3(gx * Cell, gy * Cell, 20);
                // Path tiles form diagonal stripes where gx + gy is a multiple of three. Negative
                // sums work too, since -3 % 3 is 0 in C#.
                cell.AddComponent(new SpriteRenderer { Sprite = Registry.Sprite((gx + gy) % 3 == 0 ? "mtb0101_path" : "mtb0101_ground", new Vector2(Cell, Cell)) });
            }
        }
    }

    private static void Tile(string code, float x, float y)
    {
        var tile = new SceneObject("Tile " + code);
        tile.Transform.Position = new Vector3(x, y, 10);
        tile.AddComponent(new SpriteRenderer { Sprite = Registry.Sprite("mtu0101_" + code, new Vector2(Cell, Cell)) });
    }
}
