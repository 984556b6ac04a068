using System.Numerics;
using Vorrun.Content.Art.Pluffins;
using Vorrun.Engine.Animation;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Game.Field.Workers;
using Vorrun.Game.Ui.Small;
using Registry = Vorrun.Engine.Graphics.Art;

namespace Vorrun.Content.Field.Workers;

/// <summary>
/// A creature standing on the field, built from its slot pictures as sprites in world units with
/// its feet at the origin: "Rig" (scaled to the form) holds "Shadow" and "Hop", which moves up and
/// down; "Hop/Body" squashes about the feet and holds the slots, the right wing carrying the skill
/// tools ("wing_r/Tool1".."Tool5", hidden until a motion shows one) and "Rig/Cheer" the star of a cheer. Every slot's renderer shows its stock picture, so the creature's
/// own pictures can be swapped in by name.
/// </summary>
internal sealed class WorkerRig
{
    public const string RigPath = "Rig";
    public const string HopPath = RigPath + "/Hop";
    public const string ShadowPath = RigPath + "/Shadow";
    public const string BodyPath = HopPath + "/Body";
    public const string WingR = BodyPath + "/wing_r";
    public const string WingL = BodyPath + "/wing_l";

    /// <summary>
    /// The draw order of the workers: over the field's five tilemaps and its diggable marks, under a
    /// blast's flames. The bits they throw and their gauge draw just above them.
    /// </summary>
    public const int SortingOrder = 20;

    /// <summary>An alien stands on its cell's tile, under the marks and the workers.</summary>
    public const int AlienSortingOrder = 6;

    /// <summary>How much the figure of a 180-unit canvas is scaled on the field, whose cells are 128 units.</summary>
    public const float FieldScale = 0.8f;

    /// <summary>The slots drawn under the wings, and over them.</summary>
    private static readonly HashSet<string> Under = ["back", "toolb", "feet", "tuft", "body", "belly"];
    private static readonly HashSet<string> Over = ["eye_open", "eye_closed", "beak", "hat", "tool"];

    /// <summary>Where the feet stand on the slot canvas, from its top.</summary>
    private const float Feet = 150;

    private WorkerRig(SceneObject root, SceneObject body, SpriteRendererHolder holder)
    {
        Root = root;
        Body = body;
        Holder = holder;
    }

    public SceneObject Root { get; }

    public SceneObject Body { get; }

    public SpriteRendererHolder Holder { get; }

    public static string SlotPath(string slot) => slot == "shadow" ? ShadowPath : BodyPath + "/" + slot;

    public static string ToolPath(int skill) => WingR + "/Tool" + skill;

    /// <summary>The creature whose pictures the generic figure of a form is drawn with.</summary>
    public static string StockId(OverUIPluffin.PluffinType form) => form switch
    {
        OverUIPluffin.PluffinType.Muscle => "010205",
        OverUIPluffin.PluffinType.Mame => "010105",
        _ => "000001",
    };

    /// <summary>A creature figure of a form (or of a fixed creature number) under the parent.</summary>
    public static WorkerRig Build(string name, Transform? parent, string stockId)
    {
        var root = new SceneObject(name, parent);
        var rig = new SceneObject("Rig", root.Transform);
        rig.Transform.LocalScale = new Vector3(FieldScale, FieldScale, 1);
        var hop = new SceneObject("Hop", rig.Transform);
        var body = new SceneObject("Body", hop.Transform);
        var renderers = new List<SpriteRenderer?>();
        var stocks = new List<Sprite?>();
        var order = 0;
        foreach (var part in PluffinArt.FieldRig(stockId))
        {
            var holder = part.Name == "shadow" ? rig.Transform : body.Transform;
            var slot = new SceneObject(part.Name == "shadow" ? "Shadow" : part.Name, holder);
            slot.Transform.LocalPosition = new Vector3(part.PivotX - (PluffinArt.Size / 2f), Feet - part.PivotY, -0.1f * order++);
            var sprite = Registry.Sprite(part.Key, new Vector2(PluffinArt.Size, PluffinArt.Size), pivot: new Vector2(part.PivotX / PluffinArt.Size, 1 - (part.PivotY / PluffinArt.Size)));
            // The soft shadow lies flat under the figure, so it may sit on whole pixels, where it is copied, not filtered.
            var renderer = slot.AddComponent(new SpriteRenderer { Sprite = sprite, SortingOrder = SortingOrder, SnapToPixels = part.Name == "shadow" });
            renderers.Add(renderer);
            stocks.Add(sprite);
            if (part.Name == "wing_r")
            {
                for (var skill = 1; skill <= 5; skill++)
                {
                    AddTool(slot.Transform, skill);
                }
            }
        }

        Group(body.Transform, renderers, Under);
        Group(body.Transform, renderers, Over);
        if (renderers.FirstOrDefault(r => r?.Name == "wing_r") is { } wing)
        {
            // The wing and the skill tool it holds, drawn as one while the tool holds still in it.
            var held = wing.Object.GetComponentsInChildren<SpriteRenderer>(includeInactive: true);
            Group(wing.Transform, held, held.Select(r => r.Name).ToHashSet(StringComparer.Ordinal));
        }

        // The star a cheering worker holds up, shown only by its motions.
        Sprite("Cheer", rig.Transform, WorkerArt.Cheer, new Vector2(64, 64), new Vector3(0, 168, -3)).Object.SetActive(false);
        var spriteHolder = root.AddComponent(new SpriteRendererHolder { renderers = [.. renderers], stocks = [.. stocks] });
        return new WorkerRig(root, body, spriteHolder);
    }

    /// <summary>
    /// A group of the slots whose pictures draw under the body's wings, or over them: while a motion
    /// only turns and squashes the body, each draws from one picture of its slots.
    /// </summary>
    private static void Group(Transform under, IEnumerable<SpriteRenderer?> renderers, IReadOnlySet<string> slots)
    {
        var members = renderers.OfType<SpriteRenderer>().Where(r => slots.Contains(r.Name)).ToList();
        if (members.Count < 2)
        {
            return;
        }

        // The group sorts where its farthest member does, so the wings still fall between the groups.
        var obj = new SceneObject("Group", under);
        obj.Transform.LocalPosition = new Vector3(0, 0, members.Max(m => Placed(m.Transform, under)));
        var group = obj.AddComponent(new SpriteGroup { SortingOrder = SortingOrder });
        members.ForEach(group.Add);
    }

    private static float Placed(Transform member, Transform under) => member == under ? 0 : member.LocalPosition.Z + Placed(member.Parent!, under);

    /// <summary>A skill tool held in the right wing, hidden until a motion shows it.</summary>
    private static void AddTool(Transform wing, int skill)
    {
        var (gx, gy) = WorkerArt.ToolGrip(skill);
        var tool = new SceneObject("Tool" + skill, wing);
        tool.Transform.LocalPosition = new Vector3(6, -16, 0.05f);
        tool.AddComponent(new SpriteRenderer
        {
            SortingOrder = SortingOrder,
            Sprite = Registry.Sprite(WorkerArt.Tool(skill), new Vector2(WorkerArt.ToolSide, WorkerArt.ToolSide), pivot: new Vector2(gx / WorkerArt.ToolSide, 1 - (gy / WorkerArt.ToolSide))),
        });
        tool.SetActive(false);
    }

    /// <summary>A plain sprite object under a parent, at a position (z is draw order: lower is nearer).</summary>
    public static SpriteRenderer Sprite(string name, Transform parent, string art, Vector2 size, Vector3 at, Vector2? pivot = null, int order = SortingOrder)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.LocalPosition = at;
        return obj.AddComponent(new SpriteRenderer { Sprite = Registry.Sprite(art, size, pivot: pivot), SortingOrder = order });
    }

    /// <summary>An emitter that waits for an animation event, or plays once on creation.</summary>
    public static ParticleSystem Particles(string name, Transform parent, string art, Vector3 at, bool playOnCreation, Action<ParticleSystem> setup)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.LocalPosition = at;
        var particles = obj.AddComponent(new ParticleSystem
        {
            Sprite = Registry.Sprite(art),
            PlayOnEnable = playOnCreation,
            Loop = false,
            Seed = name.Length * 7919,
            SortingOrder = SortingOrder + 1,
        });
        setup(particles);
        return particles;
    }

    /// <summary>Starts the emitter at a path under the animator's object.</summary>
    public static Action<SceneObject> Burst(string path) => o => o.Find(path)?.GetComponent<ParticleSystem>()?.Play();

    /// <summary>A clip's curve over the sprite colour of every slot.</summary>
    public static AnimationClip TintAll(AnimationClip clip, string prefix, params Key<Color>[] keys)
    {
        foreach (var slot in PluffinArt.FieldSlots)
        {
            clip.Field<SpriteRenderer, Color>(prefix + SlotPath(slot), static (r, c) => r.Color = c, keys);
        }

        return clip;
    }
}
