using System.Numerics;
using Vorrun.Content.Art.Cast;
using Vorrun.Engine.Animation;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Game.App;
using Vorrun.Game.Story;
using KitBuilder = Vorrun.Content.Kit.Kit;
using Registry = Vorrun.Engine.Graphics.Art;

namespace Vorrun.Content.Story;

/// <summary>
/// The figures the story stage and the hub load from the common list: "Alias/Ch001_{skin}" for Zivi
/// in each skin, "Alias/Ch002" Vuro, "Alias/Ch003" Radu, "Alias/Ch004" Borro and "Alias/Ch010" Radu
/// with Vuro on his shoulder. Each takes the two-digit face triggers; a character without that face
/// drawn shows the nearest one it has.
/// </summary>
public static class StoryFigures
{
    public static readonly Vector2 Size = new(CharaArt.Width, CharaArt.Height);

    /// <summary>The face triggers and, in order of preference, the faces they show.</summary>
    public static readonly IReadOnlyList<(string Trigger, string[] Faces)> FaceTriggers =
    [
        ("01", ["normal"]),
        ("02", ["smile"]),
        ("03", ["surprise", "normal"]),
        ("04", ["sad", "worry", "normal"]),
        ("05", ["worry", "sad", "normal"]),
        ("06", ["surprise", "normal"]),
        ("07", ["smile"]),
        ("08", ["normal"]),
        ("09", ["smile"]),
        ("09f", ["smile"]),
        ("10", ["sad", "worry", "normal"]),
        ("10f", ["sad", "worry", "normal"]),
        ("11", ["surprise", "normal"]),
        ("12", ["worry", "sad", "normal"]),
        ("13", ["smile"]),
        ("14", ["normal"]),
    ];

    /// <summary>Zivi's skin suffixes; "001" is her own jacket.</summary>
    public static readonly string[] ZiviSkins = ["001", "002", "003", "004", "005", "011", "012", "021", "022"];

    public static IEnumerable<string> Paths =>
        ZiviSkins.Select(ActRoot.GetZiviSkinPath).Concat(["Alias/Ch002", "Alias/Ch003", "Alias/Ch004", "Alias/Ch010"]);

    public static void Register()
    {
        foreach (var skin in ZiviSkins)
        {
            RegisterCommon(ActRoot.GetZiviSkinPath(skin), () => Figure("Ch001_" + skin, ["zivi"]));
        }

        RegisterCommon("Alias/Ch002", () => Figure("Ch002", ["vuro"]));
        RegisterCommon("Alias/Ch003", () => Figure("Ch003", ["radu"]));
        RegisterCommon("Alias/Ch004", () => Figure("Ch004", ["borro"]));
        RegisterCommon("Alias/Ch010", () => Figure("Ch010", ["radu", "vuro"]));
    }

    /// <summary>The art a face trigger shows on a character.</summary>
    public static string FaceArt(string name, string trigger)
    {
        var faces = FaceTriggers.First(f => f.Trigger == trigger).Faces;
        var drawn = faces.FirstOrDefault(face => Registry.Contains("chara/" + name + "_" + face)) ?? "normal";
        return "chara/" + name + "_" + drawn;
    }

    private static void RegisterCommon(string aliasPath, Func<SceneObject> build)
    {
        var path = Aliasing.GetCommonPath(aliasPath);
        Assets.Register(path, () => new Aliasing(new Template(path, build)));
    }

    /// <summary>One figure of one or two characters; the first named takes the faces and stands in front.</summary>
    private static SceneObject Figure(string name, string[] cast)
    {
        var root = KitBuilder.Rect(name, null, Size);
        var body = KitBuilder.Rect("Body", root.Transform, Size);
        body.Rect!.Pivot = new Vector2(0.5f, 0);
        body.Rect.AnchoredPosition = new Vector2(0, -Size.Y / 2);
        // A pair: the second, smaller, stands in front at the first one's feet.
        for (var i = 0; i < cast.Length; i++)
        {
            var second = i > 0;
            var size = second ? Size * 0.5f : Size;
            var at = second ? new Vector2(-84, 100) : new Vector2(0, Size.Y / 2);
            KitBuilder.Picture(cast[i], body.Transform, "chara/" + cast[i] + "_normal", size, at);
        }

        var graph = new AnimatorController(name + " faces");
        var faces = graph.Layer("Face");
        faces.State("rest");
        foreach (var (trigger, _) in FaceTriggers)
        {
            graph.Trigger(trigger);
            var sprite = Registry.Sprite(FaceArt(cast[0], trigger), Size);
            faces.State("face" + trigger, new AnimationClip("face " + trigger, 0).Sprite("Body/" + cast[0], Key.At(0f, sprite, Ease.Stepped)));
            faces.FromAnyState("face" + trigger).When(trigger);
        }

        graph.Layer("Breath").State("breath", new AnimationClip(name + " breath", 3.2f, loop: true)
            .Scale("Body", Key.At(0f, Vector2.One), Key.At(1.6f, new Vector2(1.012f, 1.02f), Ease.InOut), Key.At(3.2f, Vector2.One, Ease.InOut)));
        var animator = KitBuilder.Animate(root, graph);
        root.AddComponent(new Chxxx { ThisAnime = animator });
        return root;
    }
}
