using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Game.App;
using Vorrun.Game.App.Audio;

namespace Vorrun.Content.App;

/// <summary>
/// The application object's template, "App/Immortal", that the first scene of a run makes and keeps:
/// the save on focus loss, the input blocker, the fader on the top canvas, the mask transitions, the
/// music and effect players, and the cameras it needs of its own.
/// </summary>
public static class ApplicationObject
{
    public const string Path = "App/Immortal";

    /// <summary>Above every scene camera: the fader's canvas is drawn last.</summary>
    private const float CoverDepth = 100;

    public static void Register() => Assets.Register(new Template(Path, Build));

    private static SceneObject Build()
    {
        var root = new SceneObject("Immortal");
        var immortal = root.AddComponent<Immortal>();

        var subCamera = new SceneObject("SubCamera", root.Transform).AddComponent<Camera>();
        subCamera.Depth = CoverDepth;
        subCamera.CullingMask = 1 << TapRipples.Layer;
        immortal.SubCamera = subCamera;

        // Blurs what the scene cameras drew, under the story layer's own canvas; off until a story plays.
        var blurCamera = new SceneObject("BlurCamera", root.Transform).AddComponent<Camera>();
        blurCamera.Depth = CoverDepth - 1;
        blurCamera.CullingMask = 0;
        blurCamera.Object.AddComponent<BlurBehind>();
        blurCamera.Enabled = false;
        immortal.BoyakashiCamera = blurCamera;

        ScreenCovers.AddFader(root.Transform, subCamera);
        TapRipples.Add(root.Transform);
        immortal.SimpleBlocker = Assets.Load<Template>(ScreenCovers.BlockerPath);
        immortal.InvertMaskTransitionEffect = Assets.Load<Template>(ScreenCovers.MaskPath);

        var audio = AudioObjects.Build(root.Transform);
        immortal.TheAssests = audio.Effects;
        immortal.SEPoint = audio.EffectPool;

        // From now on every kit button's pressed animation sounds the game's button effect.
        Kit.Kit.ButtonSound = static () => VRNAudio.PlaySE(1);
        return root;
    }
}
