/*
 * Builds a still scene of the kit's widgets with one live part, the notice window. Register stores
 * the window as a template and Build as the scene; Build then makes the camera, event system and
 * canvas and fills the canvas group by group. The nested KitGallery behaviour opens the window
 * from the template at start and again from the notice button, and destroys it once its closing
 * animation reaches its marker. Build must give KitGallery its Anchor before the first Open, and
 * the template must be registered by then.
 */
using System.Numerics;
using Vorrun.Content.Art.Kit;
using Vorrun.Content.Kit;
using Vorrun.Engine.Animation;
using Vorrun.Engine.Audio;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Game.App;
using Vorrun.Game.Framework.Ui;

namespace Vorrun.Samples.Kit;

/// <summary>
/// The kit's gallery over the title backdrop: a window with a title ribbon, a message and two
/// buttons; list rows; gauges; a balloon; badges; and a row of Pluffins, one of them withered.
/// Closing the window with either button and tapping the notice button opens a fresh one.
/// </summary>
public static class KitGalleryScene
{
    public const string Path = "Samples/Check/Kit";

    public static readonly Caption Notice = new("あたらしい いせき", "新的遗迹", "NEWS", KitIcon.Info);

    /// <summary>
    /// Indexed by language: 0 is Japanese and 1 Chinese, the order NoticeWindow relies on.
    /// </summary>
    public static readonly string[] Message =
    [
        "はこぶねの かけらが みつかったよ！\nさっそく ほりに いこう。",
        "发现了方舟的碎片！\n马上去挖掘吧。",
    ];

    /// <summary>The gallery's window, a template of the kit.</summary>
    public const string WindowPath = "Samples/Kit/NoticeWindow";

    public static void Register()
    {
        // The template is found again by this path in KitGallery.Open, which does nothing if none
        // is loaded from it.
        Content.Kit.Kit.Register(WindowPath, kit => NoticeWindow(kit).Root);
        SceneRegistry.Register(Path, Build);
    }

    /// <summary>The notice window of the gallery, as a template function of the kit would build it.</summary>
    public static KitWindow NoticeWindow(Content.Kit.Kit kit)
    {
        var frame = kit.Window(560, 380, Notice);
        // Locales other than 1 fall back to the Japanese entry, which keeps the index within the
        // two messages.
        frame.AddMessage(Message[kit.Locale == 1 ? 1 : 0]);
        frame.AddClosingButton(Caption.Cancel, KitTone.Quiet);
        frame.AddClosingButton(Caption.Ok, KitTone.Yellow);
        return frame;
    }

    private static void Build()
    {
        var cameraObject = new SceneObject("UICamera");
        var camera = cameraObject.AddComponent<Camera>();
        camera.ClearsBackground = true;
        camera.Background = Color.FromHex("#8fd3f4");

        var events = new SceneObject("EventSystem");
        events.AddComponent<EventSystem>();
        events.AddComponent<StandaloneInputModule>();

        var canvasObject = new SceneObject("Canvas", rect: true);
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.WorldCamera = camera;
        // The canvas takes the size of the camera's surface; the positions given below are offsets
        // in its units.
        canvasObject.Rect!.SizeDelta = new Vector2(Camera.SurfaceWidth, Camera.SurfaceHeight);
        var root = canvasObject.Transform;

        var kit = new Content.Kit.Kit();
        Backdrop(root);
        // Created before Hud, which hooks the notice button to its Open. The speaker sits on the
        // same canvas object, so both go together.
        var gallery = canvasObject.AddComponent(new KitGallery { Speaker = canvasObject.AddComponent<AudioSource>() });
        Hud(kit, root, gallery);
        // The anchor has the size of the notice window, 560 by 380, and sits 150 above the middle;
        // each opened window becomes its child.
        gallery.Anchor = Content.Kit.Kit.Rect("WindowAnchor", root, new Vector2(560, 380), new Vector2(0, 150)).Transform;
        Rows(kit, root);
        Cast(root);
    }

    private static void Backdrop(Transform root)
    {
        // The pictures are added from the farthest to the nearest, so the ark stands between the
        // far and the near hills; keep that order when adding one.
        var back = Content.Kit.Kit.Fill("Backdrop", root);
        Content.Kit.Kit.Picture("Sky", back.Transform, "title/sky", new Vector2(640, 1136));
        Content.Kit.Kit.Picture("Sun", back.Transform, "title/sun", new Vector2(190, 190), new Vector2(210, 300));
        Content.Kit.Kit.Picture("Cloud", back.Transform, "title/cloud1", new Vector2(220, 102), new Vector2(-190, 330));
        Content.Kit.Kit.Picture("Cloud2", back.Transform, "title/cloud3", new Vector2(130, 70), new Vector2(230, 50));
        Content.Kit.Kit.Picture("HillsFar", back.Transform, "title/hills_far", new Vector2(640, 420), new Vector2(0, -250));
        Content.Kit.Kit.Picture("Ark", back.Transform, "title/ark", new Vector2(300, 262), new Vector2(190, -236));
        Content.Kit.Kit.Picture("HillsNear", back.Transform, "title/hills_near", new Vector2(640, 360), new Vector2(0, -388));
    }

    private static void Hud(Content.Kit.Kit kit, Transform root, KitGallery gallery)
    {
        var settings = kit.RoundButton(root, Caption.Settings, KitTone.Quiet, 84, new Vector2(-262, 498));
        _ = settings;
        var mail = kit.RoundButton(root, Caption.Mail, KitTone.Pink, 84, new Vector2(262, 498));
        Content.Kit.Kit.Badge(mail.Root.Transform, 3, new Vector2(32, 34));
        var info = kit.RoundButton(root, Caption.Info, KitTone.Go, 84, new Vector2(158, 498));
        info.Root.Name = "NoticeButton";
        // Tapping while a window is still up has no effect, because Open checks for a living one
        // first.
        info.Button.Clicked += gallery.Open;
        Content.Kit.Kit.Badge(info.Root.Transform, 12, new Vector2(32, 34));

        // The two gauges share one layout, 58 units apart (512 and 454), which leaves 2 between
        // holders 56 high.
        var stamina = Content.Kit.Kit.Rect("Stamina", root, new Vector2(240, 56), new Vector2(-62, 512));
        Content.Kit.Kit.Gauge(stamina.Transform, 200, KitTone.Pink, 0.7f, new Vector2(16, 0));
        Content.Kit.Kit.Icon("StaminaIcon", stamina.Transform, KitIcon.Stamina, 56, new Vector2(-100, 0));
        var time = Content.Kit.Kit.Rect("Time", root, new Vector2(240, 56), new Vector2(-62, 454));
        Content.Kit.Kit.Gauge(time.Transform, 200, KitTone.Sky, 0.35f, new Vector2(16, 0));
        Content.Kit.Kit.Icon("TimeIcon", time.Transform, KitIcon.Time, 52, new Vector2(-100, 0));
    }

    private static void Rows(Content.Kit.Kit kit, Transform root)
    {
        // As in NoticeWindow, locale 1 means Chinese and the others get Japanese.
        var ja = kit.Locale != 1;
        // Rows are 106 high and placed 112 apart (-106, -218, -330), so 6 units stay free between
        // them. A further row would go to -442 and run into the Pluffins, which are centred at
        // -482.
        kit.Banner(root, 580, KitArt.Icon(KitIcon.Junk), ja ? "ジャンク" : "废品", ja ? "よろずやで つかえる" : "可以在杂货店使用", "×120", new Vector2(0, -106), height: 106);
        var stone = kit.Banner(root, 580, "item/item1001", ja ? "そらいろの石" : "天蓝色的石头", ja ? "オタカラ" : "宝物", "×1", new Vector2(0, -218), height: 106);
        stone.Root.Name = "StoneBanner";
        var can = kit.Banner(root, 580, KitArt.Icon(KitIcon.Revive), ja ? "フッカツ缶" : "复活罐", ja ? "プラフィンが めをさます" : "唤醒普拉芬", "×2", new Vector2(0, -330), height: 106);
        can.Root.Name = "CanBanner";
        // Only the last row gets this trigger, so its look can be compared with the two rows left
        // as built.
        can.Animator.SetTrigger(KitGraphs.Ng);
    }

    private static void Cast(Transform root)
    {
        string[] kinds = ["000001", "010195", "010104", "010197", "000002"];
        for (var i = 0; i < kinds.Length; i++)
        {
            // Five figures spread evenly about the middle: -248, -124, 0, 124, 248. A sixth would
            // land at 372, outside the backdrop's half width of 320.
            var x = -248 + (i * 124);
            // Each figure starts at its own phase, from 0 to 0.92 in steps of 0.23, so that they
            // do not move in step.
            var figure = Content.Kit.Kit.Pluffin(root, kinds[i], 120, new Vector2(x, -482), phase: i * 0.23f);
            figure.Root.Name = "Pluffin" + kinds[i];
            if (i == 2)
            {
                // The one at work shows how far its dig has gone.
                Content.Kit.Kit.Gauge(root, 100, KitTone.Go, 0.6f, new Vector2(x, -550), height: 26);
            }
            else
            {
                // The star count follows the position, so the row shows 1, 2, 4 and 5 of 5; the
                // third figure has the gauge in place of 3 stars.
                Content.Kit.Kit.Stars(root, i + 1, 5, 22, new Vector2(x, -550));
            }
        }

        // At x -62 the balloon hangs halfway between the second figure (-124) and the third (0).
        Content.Kit.Kit.Balloon(root, VRNLocaleSetting.CurrentLocaleIndex == 1 ? "完成了！" : "できた！", 150, new Vector2(-62, -424));
    }

    /// <summary>Opens the notice window, and a fresh one whenever the notice button is tapped after it has gone.</summary>
    private sealed class KitGallery : Behaviour
    {
        /// <summary>
        /// The handler a gallery installed last, shared by all instances. A delegate made by
        /// another gallery has another target and would not compare equal, so a new gallery needs
        /// this to recognise an earlier one's handler.
        /// </summary>
        private static Action? sound;

        /// <summary>
        /// The window opened last: null before the first opening, and no longer alive once its
        /// closing hook has destroyed it.
        /// </summary>
        private SceneObject? window;

        public Transform? Anchor { get; set; }

        public AudioSource? Speaker { get; set; }

        public void Open()
        {
            // Allows one window at a time. While the old one plays its way out it still counts as
            // alive, so a tap then is ignored.
            if (window.IsAlive() || Assets.Load<Template>(WindowPath) is not { } template)
            {
                return;
            }

            var shown = SceneObject.Instantiate(template, Anchor);
            window = shown;
            var animator = shown.GetComponent<Animator>()!;
            // Registered before WinIn is triggered, so the hook is waiting whenever the window
            // closes. It destroys the window captured here and not whatever the field holds by
            // then.
            StaticStateCallback.RegisterHook(this, animator, KitGraphs.WinOutMarker, () => SceneObject.Destroy(shown));
            animator.SetTrigger(KitGraphs.WinIn);
        }

        protected override void OnCreate()
        {
            // The hook group has to exist before OnStart calls Open, which registers a hook in it.
            StaticStateCallback.Initialize(this);

            // The gallery sounds its buttons until the game wires the kit's button sound itself.
            if (Content.Kit.Kit.ButtonSound is null || Content.Kit.Kit.ButtonSound == sound)
            {
                // Reached only when no button sound is set or the set one came from a gallery; a
                // handler from elsewhere stays untouched.
                sound = PlayButtonSound;
                Content.Kit.Kit.ButtonSound = sound;
            }
        }

        protected override void OnStart() => Open();

        protected override void OnDestroy() => StaticStateCallback.Terminate(this);

        private void PlayButtonSound()
        {
            // The handler stays in Kit.ButtonSound after its gallery is destroyed; the check on
            // the speaker makes a press silent then, as does a clip that cannot be loaded.
            if (Speaker.IsAlive() && Assets.Load<AudioClip>("Audio/SE/1") is { } clip)
            {
                Speaker.PlayOneShot(clip);
            }
        }
    }
}
