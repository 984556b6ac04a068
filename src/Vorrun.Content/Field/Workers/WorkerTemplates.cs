/*
 * Builds the field's workers and aliens in code and registers a builder for each under its asset
 * path. Register is the way in: it walks the three forms and hands over lambdas that call the
 * Build methods. The creature builders start from WorkerRig.Build, add any emitters, then an
 * animator over a WorkerGraphs graph, and last the components that take that animator and the
 * rig's holder, so the order of those steps matters. Flying and Puffs make the emitters, and
 * AlienFigure serves both the alien cells and the fourth working motion.
 */
using System.Numerics;
using Vorrun.Content.Art.Pluffins;
using Vorrun.Engine.Animation;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Physics;
using Vorrun.Engine.Scenes;
using Vorrun.Game.App;
using Vorrun.Game.Field;
using Vorrun.Game.Field.Workers;
using Vorrun.Game.Ui.Small;
using KitParts = Vorrun.Content.Kit.Kit;

namespace Vorrun.Content.Field.Workers;

/// <summary>
/// The templates of the workers over the field, for each of the three forms ("", "3" muscular,
/// "5" small): the worker itself, its five working motions, its withering, escape and finish, the
/// finish sparkles, the puff of a changing cell and the alien that stands on alien cells.
/// </summary>
public static class WorkerTemplates
{
    /// <summary>The alien placed by the alien cells' tiles; the tile sets its number from its name.</summary>
    public const string AlienPath = "Field/Workers/AlienRoot";

    /// <summary>The puff where a cell changes, created at a world point.</summary>
    public const string CellPuffPath = "Alias/common/Plf000001a_18ef";

    /// <summary>
    /// Applied to both figures on an alien cell; the alien that a worker fights in the fourth
    /// motion has its own scale of 0.72 instead.
    /// </summary>
    private const float AlienScale = 0.9f;

    /// <summary>
    /// Each form here gets its own full set of templates in Register. WorkerRig.StockId has a
    /// fallback, so a form it does not list would be drawn with the pictures of "000001".
    /// </summary>
    private static readonly OverUIPluffin.PluffinType[] Forms = [OverUIPluffin.PluffinType.Normal, OverUIPluffin.PluffinType.Muscle, OverUIPluffin.PluffinType.Mame];

    /// <summary>
    /// Makes nine registrations for each form (the worker, five motions, withering, escape and
    /// finish), 27 for the three, and then three that do not depend on the form: the finish
    /// sparkles, the cell puff and the alien.
    /// </summary>
    public static void Register()
    {
        foreach (var form in Forms)
        {
            // The suffix and stock number are declared inside the loop, so the lambdas below each
            // keep the values of their own form.
            var s = FieldPluffinProcs.Suffix(form);
            var stock = WorkerRig.StockId(form);
            // The stock number is text with leading zeros, while the art folder is asked for by
            // integer: "010205" becomes 10205 and "000001" becomes 1.
            FieldReadAhead.AddArt(PluffinSpriteRendererProcess.ArtFolder(int.Parse(stock, System.Globalization.CultureInfo.InvariantCulture)));
            KitParts.RegisterLocalized("Alias/GameField/OverUIPluffin" + s, _ => BuildWorker("OverUIPluffin" + s, stock));
            for (var skill = 1; skill <= 5; skill++)
            {
                // Skills count from 1 and the path array from 0, hence the shift; applyType then
                // turns the common path into the one for this form.
                var path = FieldPluffinProcs.applyType(FieldPluffinProcs.pathes[skill - 1], form);
                // A for loop has one variable for all its rounds, so the lambda needs this copy:
                // capturing skill itself would give every motion built after the loop the value 6.
                var n = skill;
                // The object is named by what follows the last slash of its path. With no slash,
                // LastIndexOf gives -1 and the whole path is used.
                KitParts.RegisterLocalized(path, _ => BuildMotion(path[(path.LastIndexOf('/') + 1)..], stock, n));
            }

            KitParts.RegisterLocalized(FieldPluffinProcs.applyType(FieldPluffinProcs.KarePath, form), _ => BuildKare(stock));
            KitParts.RegisterLocalized(FieldPluffinProcs.applyType(FieldPluffinProcs.ExitPath, form), _ => BuildExit(stock));
            KitParts.RegisterLocalized(FieldPluffinProcs.applyType(FieldPluffinProcs.FinishedPath, form), _ => BuildFinish(stock));
        }

        KitParts.RegisterLocalized(FieldPluffinProcs.FinishedEffectPath, _ => BuildFinishEffect());
        FieldReadAhead.AddPreparation(WorkerGraphs.Prepare);
        // The template is made once, and the lambda below wraps this same instance in an Aliasing
        // each time it runs.
        var puff = new Template(CellPuffPath, BuildCellPuff);
        Assets.Register(CellPuffPath, () => new Aliasing(puff));
        Assets.Register(new Template(AlienPath, BuildAlien));
    }

    /// <summary>The worker: part A (jump, cheer, idle) and part B (the tool motion) in the moving offset, the gauge and the video balloon above.</summary>
    private static SceneObject BuildWorker(string name, string stock)
    {
        // The two figures hang under "LocalOffset" and the gauge under the root itself, so moving
        // the offset shifts the creature and leaves the gauge where it is.
        var root = new SceneObject(name);
        var offset = new SceneObject("LocalOffset", root.Transform);

        var a = WorkerRig.Build("PluffinA", offset.Transform, stock);
        var animeA = KitParts.Animate(a.Root, WorkerGraphs.A);
        a.Root.AddComponent(new Plf000001A { ThisAnime = animeA, ThisHolder = a.Holder });

        // The second figure uses the same stock pictures as the first but has its own animator and
        // holder. It ends up inactive, so a newly built worker shows only part A.
        var b = WorkerRig.Build("PluffinB", offset.Transform, stock);
        // WorkerRig.Burst looks an emitter up by its path under the animator's object, so this one
        // must hang under part B, whose animator is added next, and not under the worker's root.
        Puffs(b.Root.Transform, WorkerGraphs.Dirt, new Vector3(40, 6, -2), WorkerArt.Puff, 5);
        var animeB = KitParts.Animate(b.Root, WorkerGraphs.B);
        b.Root.AddComponent(new Plf000001B { ThisAnime = animeB, ThisHolder = b.Holder });
        b.Root.SetActive(false);

        var anchor = new SceneObject("GaugeAnchor", root.Transform);
        // With the 29 units of the gauge below, the gauge sits 141 units above the worker's
        // origin.
        anchor.Transform.LocalPosition = new Vector3(0, 112, -4);
        var gauge = new SceneObject("MiniGaugeRoot", anchor.Transform);
        gauge.Transform.LocalPosition = new Vector3(0, 29, 0);
        // The order is 22, while the creature's slots draw at 20 and its particles at 21, so
        // flying bits do not cover the gauge.
        const int Above = WorkerRig.SortingOrder + 2;
        WorkerRig.Sprite("Frame", gauge.Transform, WorkerArt.GaugeFrame, new Vector2(92, 24), Vector3.Zero, order: Above).SnapToPixels = true;
        // The pivot is the middle of the left edge, so scaling x stretches the fill to the right
        // from a fixed start at -40: a scale of 0.5 reaches 0 and a scale of 1 reaches 40.
        var green = WorkerRig.Sprite("GaugeGreen", gauge.Transform, WorkerArt.GaugeFill, new Vector2(80, 12), new Vector3(-40, 0, -0.1f), new Vector2(0, 0.5f), Above);
        // A scale of 0 in x starts the gauge empty.
        green.Transform.LocalScale = new Vector3(0, 1, 1);

        var balloon = WorkerRig.Sprite("VideoBalloon", gauge.Transform, WorkerArt.Balloon, new Vector2(74, 67), new Vector3(44, 36, -0.2f), new Vector2(0.45f, 0.05f), Above);
        // Only the renderer is switched off. The balloon's object stays active in itself, so the
        // animator and components added below do not depend on the picture being shown.
        balloon.Enabled = false;
        balloon.Object.Tag = OverUIPluffinFukidashi.BalloonTag;
        // The box covers the picture. With the pivot at 0.45 and 0.05 of 74 by 67, the picture's
        // centre lies about 3.7 to the right and 30.2 up, which the offset rounds to 4 and 30.
        balloon.Object.AddComponent(new BoxCollider2D { Size = new Vector2(74, 67), Offset = new Vector2(4, 30) });
        var fukidashi = balloon.Object.AddComponent(new OverUIPluffinFukidashi { TargetRenderer = balloon });
        var balloonAnime = KitParts.Animate(balloon.Object, WorkerGraphs.Balloon);
        // Hides the frame, the fill and the balloon together, since all three are children of this
        // object.
        gauge.SetActive(false);

        // The worker's component gets its parts by reference, not by name, so a part replaced
        // above must also be handed over here.
        root.AddComponent(new OverUIPluffin
        {
            LocalOffset = offset.Transform,
            MiniGaugeRoot = gauge,
            GaugeGreen = green.Transform,
            ForGaugeFukidashi = balloonAnime,
            TheFukidashi = fukidashi,
            PluffinA = a.Root,
            PluffinB = b.Root,
        });
        return root;
    }

    /// <summary>A working motion: the creature with the skill's tool, looping, and what flies from its work.</summary>
    private static SceneObject BuildMotion(string name, string stock, int skill)
    {
        // With no parent given, the rig's own root is the template's root, and the emitters, the
        // animator and the guide all go on or under it.
        var rig = WorkerRig.Build(name, null, stock);
        var root = rig.Root;
        // Only the fourth skill puts an alien's holder in here; for the others the guide gets an
        // empty list.
        var aliens = new List<SpriteRendererHolder>();
        switch (skill)
        {
            case 1:
                // A lower z is nearer, so 0.5 puts the hole behind the creature's slots, which run
                // from 0 downwards.
                WorkerRig.Sprite("Hole", root.Transform, WorkerArt.Hole, new Vector2(72, 30), new Vector3(44, 4, 0.5f));
                Flying(root.Transform, WorkerGraphs.Dirt, new Vector3(50, 10, 0.3f), Vorrun.Content.Art.Effects.EffectArt.Clod, p =>
                {
                    p.Burst = 7;
                    p.Direction = 62;
                    p.Spread = 44;
                    p.StartSpeed = new ParticleRange(170, 270);
                    // Even a clod thrown straight up at 270 stops rising after 270 / 720 = 0.375
                    // seconds, less than the shortest life of 0.55, so the clods are falling again
                    // when they vanish.
                    p.Gravity = new Vector2(0, -720);
                    p.Lifetime = new ParticleRange(0.55f, 0.75f);
                    p.StartSize = new ParticleRange(12, 20);
                    p.EndSize = 9;
                });
                break;
            case 2:
                Flying(root.Transform, WorkerGraphs.Dirt, new Vector3(58, 34, -2), WorkerArt.Chip, p =>
                {
                    p.Burst = 4;
                    p.Direction = 30;
                    p.Spread = 70;
                    p.StartSpeed = new ParticleRange(110, 200);
                    p.Gravity = new Vector2(0, -520);
                    p.Lifetime = new ParticleRange(0.4f, 0.6f);
                    p.StartSize = new ParticleRange(10, 16);
                    p.EndSize = 8;
                });
                break;
            case 3:
                var flash = WorkerRig.Sprite(WorkerGraphs.Flash, root.Transform, Vorrun.Content.Art.Effects.EffectArt.Burst, new Vector2(70, 70), new Vector3(64, 4, -3));
                // The flash stays hidden until the motion's animation turns it on, so its name has
                // to be the one the graph uses.
                flash.Object.SetActive(false);
                Flying(root.Transform, WorkerGraphs.Dirt, new Vector3(62, 8, -2), WorkerArt.Shard, p =>
                {
                    p.Burst = 8;
                    p.Direction = 90;
                    p.Spread = 150;
                    p.StartSpeed = new ParticleRange(150, 280);
                    p.Gravity = new Vector2(0, -760);
                    p.Lifetime = new ParticleRange(0.45f, 0.7f);
                    p.StartSize = new ParticleRange(12, 20);
                    p.EndSize = 8;
                });
                Flying(root.Transform, WorkerGraphs.Bits, new Vector3(62, 10, -2.5f), WorkerArt.Spark, p =>
                {
                    p.Burst = 5;
                    p.Spread = 360;
                    p.StartSpeed = new ParticleRange(80, 160);
                    p.Lifetime = 0.3f;
                    p.StartSize = new ParticleRange(18, 24);
                    p.EndSize = 4;
                });
                break;
            case 4:
                // The name "Alien" matters: AlienFigure gives a figure of that name no animator
                // and no AlienCommon, leaving it to the animator on the worker's root.
                var alien = AlienFigure("Alien", root.Transform, 1, beaten: false, WorkerRig.SortingOrder);
                // The z of 0.4 keeps the alien behind the worker, as both draw at the same sorting
                // order.
                alien.Root.Transform.LocalPosition = new Vector3(86, 0, 0.4f);
                alien.Root.Transform.LocalScale = new Vector3(0.72f, 0.72f, 1);
                aliens.Add(alien.Holder);
                Flying(root.Transform, WorkerGraphs.Bits, new Vector3(86, 70, -2.5f), WorkerArt.Star, p =>
                {
                    p.Burst = 4;
                    p.Spread = 130;
                    p.StartSpeed = new ParticleRange(90, 170);
                    p.Gravity = new Vector2(0, -260);
                    p.Lifetime = new ParticleRange(0.5f, 0.7f);
                    p.StartSize = new ParticleRange(16, 24);
                    p.EndSize = 8;
                });
                Puffs(root.Transform, WorkerGraphs.Dirt, new Vector3(60, 8, -2), WorkerArt.Puff, 4);
                break;
            // Register passes skills 1 to 5, so this branch builds the fifth motion.
            default:
                Flying(root.Transform, WorkerGraphs.Bits, new Vector3(60, 40, -2.5f), WorkerArt.Spark, p =>
                {
                    p.Burst = 4;
                    p.Direction = 70;
                    p.Spread = 90;
                    p.StartSpeed = new ParticleRange(100, 180);
                    p.Gravity = new Vector2(0, -360);
                    p.Lifetime = new ParticleRange(0.3f, 0.45f);
                    p.StartSize = new ParticleRange(14, 20);
                    p.EndSize = 5;
                });
                break;
        }

        KitParts.Animate(root, WorkerGraphs.Motion(skill));
        // OutOfStep looks for an Animator on its own object, so it is added after the line that
        // animates the root.
        root.AddComponent<OutOfStep>();
        root.AddComponent(new VRNPluffinSpriteReplaceGuide { HoldersForPluffin = [rig.Holder], HoldersForAlien = [.. aliens] });
        return root;
    }

    /// <summary>Withering: the creature greys and slumps while feathers drift down, and the withered look falls asleep.</summary>
    private static SceneObject BuildKare(string stock)
    {
        var rig = WorkerRig.Build("FieldPluffinKare", null, stock);
        // A second, complete rig inside the first, with fixed pictures. Its holder is left out of
        // the guide below, so swapping in a creature's own pictures changes only the figure that
        // withers.
        var withered = WorkerRig.Build("Withered", rig.Root.Transform, PluffinKinds.WitheredId);
        withered.Root.Transform.LocalPosition = new Vector3(0, 0, -0.05f);
        // The bubble hangs under the scaled "Rig" object, so its place shrinks with the figure:
        // (34, 100) at a scale of 0.8 comes out at (27.2, 80).
        WorkerRig.Sprite("Bubble", withered.Root.Transform.Find(WorkerRig.RigPath)!, WorkerArt.Sleep, new Vector2(30, 30), new Vector3(34, 100, -3));
        var feathers = Flying(rig.Root.Transform, "Feathers", new Vector3(0, 90, -3), WorkerArt.Feather, p =>
        {
            // Flying leaves PlayOnEnable off, and this setup runs after that, so the feathers
            // start with the object instead of waiting for an animation event.
            p.PlayOnEnable = true;
            p.Duration = 1.0f;
            p.Burst = 3;
            // Three at once and then six a second for one second make about nine feathers. The
            // last can start at 1.0 and live 0.8 seconds, so they are gone by about 1.8.
            p.Rate = 6;
            p.Direction = 90;
            p.Spread = 160;
            p.StartSpeed = new ParticleRange(30, 70);
            p.Gravity = new Vector2(0, -90);
            p.Lifetime = new ParticleRange(0.6f, 0.8f);
            p.StartSize = new ParticleRange(14, 20);
            p.EndSize = 12;
        });
        var anime = KitParts.Animate(rig.Root, WorkerGraphs.Kare);
        rig.Root.AddComponent(new VRNPluffinSpriteReplaceGuide { HoldersForPluffin = [rig.Holder] });
        rig.Root.AddComponent(new Plf000001A_15 { ThisAnime = anime, ThisHolder = rig.Holder, Patricles = [feathers] });
        return rig.Root;
    }

    /// <summary>Escape: the creature waves, springs off and flies away, leaving a puff and a few twinkles.</summary>
    private static SceneObject BuildExit(string stock)
    {
        var rig = WorkerRig.Build("FieldPluffinExit", null, stock);
        var puffs = Flying(rig.Root.Transform, "Puffs", new Vector3(0, 6, -3), WorkerArt.Puff, p =>
        {
            p.PlayOnEnable = true;
            // Tied to the length of the escape, so a change to EscapeSeconds carries over to both
            // emitters.
            p.Duration = WorkerGraphs.EscapeSeconds;
            p.Burst = 3;
            p.Rate = 3;
            p.Direction = 90;
            p.Spread = 180;
            p.StartSpeed = new ParticleRange(30, 70);
            p.Lifetime = new ParticleRange(0.4f, 0.6f);
            p.StartSize = new ParticleRange(20, 28);
            // The puffs grow from 20 to 28 units up to 40 while their colour fades to clear, so
            // they thin out instead of popping away.
            p.EndSize = 40;
            p.EndColor = Color.White.WithAlpha(0);
        });
        var twinkles = Flying(rig.Root.Transform, "Twinkles", new Vector3(60, 160, -3), WorkerArt.Spark, p =>
        {
            p.PlayOnEnable = true;
            p.Duration = WorkerGraphs.EscapeSeconds;
            p.Rate = 7;
            p.Spread = 360;
            p.StartSpeed = new ParticleRange(20, 60);
            p.Lifetime = new ParticleRange(0.3f, 0.5f);
            p.StartSize = new ParticleRange(12, 20);
            p.EndSize = 2;
        });
        var anime = KitParts.Animate(rig.Root, WorkerGraphs.Exit);
        rig.Root.AddComponent(new VRNPluffinSpriteReplaceGuide { HoldersForPluffin = [rig.Holder] });
        rig.Root.AddComponent(new Plf000001A_16 { ThisAnime = anime, ThisHolder = rig.Holder, Patricles = [puffs, twinkles] });
        return rig.Root;
    }

    /// <summary>
    /// The creature's part in the end of a dig, built for each form. It has no emitters of its own:
    /// the sparkles come from BuildFinishEffect, a separate template shared by the forms.
    /// </summary>
    private static SceneObject BuildFinish(string stock)
    {
        var rig = WorkerRig.Build("FieldPluffinFinish", null, stock);
        var anime = KitParts.Animate(rig.Root, WorkerGraphs.Finish);
        rig.Root.AddComponent(new VRNPluffinSpriteReplaceGuide { HoldersForPluffin = [rig.Holder] });
        rig.Root.AddComponent(new Plf000001A_18 { ThisAnime = anime, ThisHolder = rig.Holder });
        return rig.Root;
    }

    /// <summary>Stars and sparkles bursting from the cell of a finished dig; gone when the last has faded.</summary>
    private static SceneObject BuildFinishEffect()
    {
        var root = new SceneObject("FieldPluffinFinishEffect");
        var stars = Flying(root.Transform, "Stars", new Vector3(0, 20, -6), WorkerArt.Star, p =>
        {
            p.PlayOnEnable = true;
            p.Burst = 9;
            p.Direction = 90;
            p.Spread = 170;
            p.StartSpeed = new ParticleRange(220, 360);
            p.Gravity = new Vector2(0, -640);
            p.Lifetime = new ParticleRange(0.7f, 1.0f);
            p.StartSize = new ParticleRange(18, 30);
            p.EndSize = 10;
        });
        var sparks = Flying(root.Transform, "Sparks", new Vector3(0, 40, -6.5f), WorkerArt.Spark, p =>
        {
            p.PlayOnEnable = true;
            // The last sparks can start at 0.5 seconds and live 0.6, so they outlast the stars of
            // the opening burst, which live 1.0 at most: 1.1 seconds in all.
            p.Duration = 0.5f;
            p.Burst = 6;
            p.Rate = 16;
            p.Spread = 360;
            p.StartSpeed = new ParticleRange(60, 200);
            p.Lifetime = new ParticleRange(0.3f, 0.6f);
            p.StartSize = new ParticleRange(16, 26);
            p.EndSize = 3;
        });
        var dirt = Flying(root.Transform, "Clods", new Vector3(0, 4, -5.5f), Vorrun.Content.Art.Effects.EffectArt.Clod, p =>
        {
            p.PlayOnEnable = true;
            p.Burst = 8;
            p.Direction = 90;
            p.Spread = 120;
            p.StartSpeed = new ParticleRange(160, 280);
            p.Gravity = new Vector2(0, -800);
            p.Lifetime = new ParticleRange(0.5f, 0.7f);
            p.StartSize = new ParticleRange(14, 22);
            p.EndSize = 10;
        });
        // Every emitter of the effect is listed here; one added above belongs in this list too.
        root.AddComponent(new Plf000001A_18Ef { parts = [stars, sparks, dirt] });
        return root;
    }

    /// <summary>The puff of a cell that changes: a ring of dust and a few twinkles, about one cell wide.</summary>
    private static SceneObject BuildCellPuff()
    {
        var root = new SceneObject("CellPuff");
        var puffs = Flying(root.Transform, "Puffs", new Vector3(0, 0, -8), WorkerArt.Puff, p =>
        {
            p.PlayOnEnable = true;
            p.Burst = 10;
            p.Spread = 360;
            p.StartSpeed = new ParticleRange(80, 150);
            p.Lifetime = new ParticleRange(0.45f, 0.65f);
            p.StartSize = new ParticleRange(36, 52);
            p.EndSize = 70;
            p.EndColor = Color.White.WithAlpha(0);
        });
        var twinkles = Flying(root.Transform, "Twinkles", new Vector3(0, 0, -8.5f), WorkerArt.Spark, p =>
        {
            p.PlayOnEnable = true;
            p.Burst = 6;
            p.Spread = 360;
            p.StartSpeed = new ParticleRange(40, 120);
            p.Lifetime = new ParticleRange(0.4f, 0.6f);
            p.StartSize = new ParticleRange(16, 24);
            p.EndSize = 3;
        });
        // The same component as on the finish sparkles, given this puff's two emitters. The sound
        // is a component of its own, so the sparkles do not play it.
        root.AddComponent(new Plf000001A_18Ef { parts = [puffs, twinkles] });
        root.AddComponent(new CellPuffSound());
        return root;
    }

    /// <summary>The alien on an alien cell: the waiting figure and the beaten one.</summary>
    private static SceneObject BuildAlien()
    {
        var root = new SceneObject("AlienRoot");
        // Neither figure is named "Alien", so AlienFigure gives each an animator and an
        // AlienCommon, which AlienRoot takes below.
        var waiting = AlienFigure("Alien01", root.Transform, 1, beaten: false, WorkerRig.AlienSortingOrder);
        var beaten = AlienFigure("Alien02", root.Transform, 1, beaten: true, WorkerRig.AlienSortingOrder);
        foreach (var figure in new[] { waiting, beaten })
        {
            // Figures are built with their feet at the origin, so this lowers the feet to 44 units
            // below the middle of the object. Both get the same place and scale, so changing from
            // one to the other does not make the alien jump.
            figure.Root.Transform.LocalPosition = new Vector3(0, -44, 0);
            figure.Root.Transform.LocalScale = new Vector3(AlienScale, AlienScale, 1);
        }

        // The waiting figure is the one shown at first; both holders still go to the guide, so the
        // hidden figure's pictures can be replaced as well.
        beaten.Root.SetActive(false);
        var guide = root.AddComponent(new VRNPluffinSpriteReplaceGuide { HoldersForAlien = [waiting.Holder, beaten.Holder] });
        root.AddComponent(new AlienRoot { Alien01 = waiting.Common, Alien02 = beaten.Common, GuideForAliens = guide });
        return root;
    }

    /// <summary>
    /// What a caller needs from a built alien. Common is null only for the figure named "Alien",
    /// which is moved by its parent's animator.
    /// </summary>
    private sealed record AlienParts(SceneObject Root, SpriteRendererHolder Holder, AlienCommon? Common);

    /// <summary>An alien figure with its feet at the origin: "Body" with "body", "eyes" and "blink", or the beaten look alone.</summary>
    private static AlienParts AlienFigure(string name, Transform parent, int id, bool beaten, int order)
    {
        var root = new SceneObject(name, parent);
        var body = new SceneObject("Body", root.Transform);
        // The feet are 108 units below the top of the picture, while a pivot counts from the
        // bottom as a fraction, so the share is taken from 1.
        var pivot = new Vector2(0.5f, 1 - (108f / WorkerArt.AlienSide));
        var size = new Vector2(WorkerArt.AlienSide, WorkerArt.AlienSide);
        var renderers = new List<SpriteRenderer?>();
        if (!beaten)
        {
            // The shadow is the hole picture, flattened and tinted black at a quarter opacity. It
            // hangs beside "Body", not in it, so it stays put when the body moves, and it is not
            // in the holder's list, so swapping pictures leaves it alone.
            WorkerRig.Sprite("Shadow", root.Transform, WorkerArt.Hole, new Vector2(70, 16), new Vector3(0, 0, 0.2f), order: order).Color = new Color(0, 0, 0, 0.25f);
        }

        var depth = 0;
        foreach (var part in beaten ? ["beaten"] : new[] { "body", "eyes", "blink" })
        {
            // The depth is read before it is raised, so the body lies at 0, the eyes at -0.1 and
            // the blink at -0.2, each nearer than the one before.
            var renderer = WorkerRig.Sprite(part, body.Transform, WorkerArt.Alien(id, part), size, new Vector3(0, 0, -0.1f * depth++), pivot, order);
            renderers.Add(renderer);
        }

        // The closed eyes lie nearest and would cover the open ones, so they start hidden. The
        // beaten figure has no such part; Find then gives null and nothing happens.
        body.Transform.Find("blink")?.Object.SetActive(false);
        // The two lists run in step: the picture at an index is the stock picture of the renderer
        // at the same index.
        var holder = root.AddComponent(new SpriteRendererHolder { renderers = [.. renderers], stocks = [.. renderers.Select(r => r!.Sprite)] });
        AlienCommon? common = null;
        // The name decides this, so renaming the alien of the fourth motion would give it an
        // animator of its own beside the worker's.
        if (name != "Alien")
        {
            var anime = KitParts.Animate(root, beaten ? WorkerGraphs.Beaten : WorkerGraphs.Alien);
            common = root.AddComponent(new AlienCommon { ThisAnime = anime, ThisHolder = holder });
        }

        return new AlienParts(root, holder, common);
    }

    /// <summary>
    /// Makes an emitter that does not play by itself; the setup runs last, so it can override any
    /// starting value, PlayOnEnable included. The name also sets the seed through its length:
    /// "Stars" gives 5 * 7919 = 39595, so a name of another length changes the scatter.
    /// </summary>
    private static ParticleSystem Flying(Transform parent, string name, Vector3 at, string art, Action<ParticleSystem> setup) =>
        WorkerRig.Particles(name, parent, art, at, playOnCreation: false, setup);

    /// <summary>A few soft puffs from the feet, on an animation event.</summary>
    private static void Puffs(Transform parent, string name, Vector3 at, string art, int count) =>
        Flying(parent, name, at, art, p =>
        {
            // The caller chooses only the number of puffs; they all go at once, then grow to 34
            // units while fading to clear.
            p.Burst = count;
            p.Direction = 90;
            p.Spread = 160;
            p.StartSpeed = new ParticleRange(30, 80);
            p.Lifetime = new ParticleRange(0.3f, 0.5f);
            p.StartSize = new ParticleRange(18, 26);
            p.EndSize = 34;
            p.EndColor = Color.White.WithAlpha(0);
        });

    /// <summary>
    /// Starts a working motion part way through its loop, so that a field of busy workers does not
    /// swing as one. The point comes from the object's own number, not from the game's draws.
    /// </summary>
    private sealed class OutOfStep : Behaviour
    {
        protected override void OnCreate()
        {
            if (GetComponent<Animator>() is { } animator)
            {
                // NextSingle gives a value from 0 up to but not including 1, used as the share of
                // the loop already played: 0.25 starts a quarter of the way in. Seeding with the
                // instance number gives the same object the same start each time, and the graph
                // must have a state called "work".
                animator.Play("work", 0, new Random(InstanceId).NextSingle());
            }
        }
    }

    /// <summary>The changing cell's puff makes its sound as it appears.</summary>
    private sealed class CellPuffSound : Behaviour
    {
        protected override void OnStart() => Vorrun.Game.App.Audio.VRNAudio.PlaySE(WorkerGraphs.SePuff);
    }
}
