/*
 * Turns the menu's animation markers into numbered callbacks and offers the triggers that play the
 * menu in and out. OnCreate hooks both pushed markers of each button animator that is set and
 * reports its array position plus one, so ButtonAnimators and CustomButtons must keep the same
 * order. The hooks read OnButtonPushed and OnWindowOpened only when they fire, which lets the hub
 * assign them after creation. Locking a button hands the new icon to the caller, who keeps it and
 * destroys it after unlocking.
 */
using System.Globalization;
using System.Numerics;
using Vorrun.Engine.Animation;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Engine.Ui.Widgets;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Framework;
using Vorrun.Game.Framework.Input;
using Vorrun.Game.Framework.Ui;
using Vorrun.Game.Ui.Small;

namespace Vorrun.Game.Hub;

/// <summary>
/// The hub's main screen: Zivi on the left with a speech balloon, Vuro on the right, the junk
/// counter and seven buttons. Every button reports its value through <see cref="OnButtonPushed"/>
/// once its press has played out; the back key, when everything rests, acts as the field button.
/// </summary>
public sealed class CstmUiRoot : Behaviour
{
    public const string TemplatePath = "Alias/CstmUiRoot";
    public const string WindowInMarker = "win_generic01_in";
    public const string WindowOutMarker = "win_generic01_out";
    public const string PushedMarker = "btn_generic_SIH01_pushed";
    public const string Pushed2Marker = "btn_generic_SIH02_pushed";

    private static readonly int In = Animator.StringToHash("in");
    private static readonly int Out = Animator.StringToHash("out");
    private static readonly int OtherThanIn = Animator.StringToHash("other_than_in");
    private static readonly int OtherThanOut = Animator.StringToHash("other_than_out");
    private static readonly int Ng = Animator.StringToHash("ng");
    private static readonly int Normal = Animator.StringToHash("normal");

    /// <summary>
    /// The numbers are a contract: OnCreate derives them from array positions and the hub casts the
    /// reported int back to this enum. None is not reported by a button, since positions start at
    /// 1.
    /// </summary>
    public enum CustomButtons
    {
        None = 0,
        Skin = 1,
        Custom = 2,
        Vuro = 3,
        Field = 4,
        Fukkatsu = 5,
        Map = 6,
        WindowChange = 7,
    }

    public Animator? ThisAnime { get; set; }

    public Text? ZiviSerif { get; set; }

    public Junk? TheJunk { get; set; }

    public InsideShipScene.HakobuneMemberState HakobuneMember { get; set; } = InsideShipScene.HakobuneMemberState.ZiviAndVuro;

    public Animator? ChannelLeftAnime { get; set; }

    public Animator? ChannelRightAnime { get; set; }

    public Animator? AnimeForSkinButton { get; set; }

    public Animator? AnimeForCustomButton { get; set; }

    public Animator? AnimeForVuroButton { get; set; }

    public Image? ExclamationMark { get; set; }

    public Animator? AnimeForFieldButton { get; set; }

    public Animator? AnimeForFukkatsuButton { get; set; }

    public Animator? AnimeForMapButton { get; set; }

    public Animator? AnimeForWindowChange { get; set; }

    public Action<int> OnButtonPushed { get; set; } = static _ => { };

    public OnLateupdateComponent? TheOnLateupdateComponent { get; set; }

    public Action OnWindowOpened { get; set; } = LambdaExt.Empty;

    /// <summary>Must rest before the back key acts; the hub points it at the map while the map is open.</summary>
    public Animator? AnimeForWaitBackkey { get; set; }

    public Sprite? ButtonLockSprite { get; set; }

    public Transform? Ch001Parent { get; set; }

    /// <summary>The parent of the right-hand figure; its pose is fired only while it is shown.</summary>
    public SceneObject? ChannelRightParent { get; set; }

    public Image? manabtnChangeImage { get; set; }

    public Button? manabtnChangeButton { get; set; }

    /// <summary>The seven button animators in value order 1 to 7.</summary>
    public Animator?[] ButtonAnimators =>
        [AnimeForSkinButton, AnimeForCustomButton, AnimeForVuroButton, AnimeForFieldButton, AnimeForFukkatsuButton, AnimeForMapButton, AnimeForWindowChange];

    public void Enter() => ThisAnime?.SetTrigger(In);

    public void enterOtherThanJunk() => ThisAnime?.SetTrigger(OtherThanIn);

    /// <summary>
    /// The hub uses this when equipment is opened and enterOtherThanJunk when it closes; the two
    /// belong together, as the junk counter takes no part in either.
    /// </summary>
    public void exitOtherThanJunk() => ThisAnime?.SetTrigger(OtherThanOut);

    /// <summary>Plays the whole menu out.</summary>
    public void Exit() => ThisAnime?.SetTrigger(Out);

    /// <summary>
    /// The given delegate itself is registered, unlike OnWindowOpened, which is read afresh each
    /// time its marker fires.
    /// </summary>
    public void setOnExitCallback(Action onExit)
    {
        if (ThisAnime.IsAlive())
        {
            StaticStateCallback.RegisterHook(this, ThisAnime, WindowOutMarker, onExit);
        }
    }

    public void SetZiviSerif(string text)
    {
        if (ZiviSerif.IsAlive())
        {
            ZiviSerif.Content = text;
        }
    }

    /// <summary>
    /// Copies the saved junk amount into the text once. Nothing here follows later changes, so it
    /// must be called again after junk is spent, as the upgrade does.
    /// </summary>
    public void SetFieldInfo()
    {
        if (TheJunk?.JunkNumText is { } text && text.IsAlive())
        {
            text.Content = MainSaveData.GetInstance().RootEntry.User.Junks.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Loads the left figure: Radu for <see cref="InsideShipScene.HakobuneMemberState.RaduAndVuro"/>, otherwise Zivi in her outfit.</summary>
    public void LoadZivi(InsideShipScene.HakobuneMemberState hakobuneMember)
    {
        var id = hakobuneMember == InsideShipScene.HakobuneMemberState.RaduAndVuro ? Chxxx.RaduId : Chxxx.ZiviId;
        var figure = Chxxx.Load(Chxxx.GetChPath(id, MainSaveData.GetInstance().RootEntry.User), Ch001Parent);
        // The reference changes only when a figure with an animator was loaded; otherwise the
        // earlier one stays, which is why the hub checks that it is alive before firing a pose.
        if (figure?.ThisAnime is { } anime)
        {
            ChannelLeftAnime = anime;
        }
    }

    /// <summary>Replaces the left figure, after an outfit change.</summary>
    public void UpdateZivi()
    {
        if (Ch001Parent.IsAlive())
        {
            // Works on a copy, because destroying children may change the collection while it is
            // being walked.
            foreach (var child in Ch001Parent.Children.ToArray())
            {
                SceneObject.Destroy(child.Object);
            }
        }

        // Uses the member state stored on this menu, which the hub sets right after loading the
        // template and before the first figure is loaded.
        LoadZivi(HakobuneMember);
    }

    public SceneObject? SetZiviSkinButtonLock() => Lock(AnimeForSkinButton, new Vector2(2, -2));

    public SceneObject? SetMapButtonLock() => Lock(AnimeForMapButton, new Vector2(-2, 2));

    public SceneObject? SetCustomButtonLock() => Lock(AnimeForCustomButton, new Vector2(-2, -2));

    public void SetSkinButtonUnlock() => Unlock(AnimeForSkinButton);

    public void SetMapButtonUnlock() => Unlock(AnimeForMapButton);

    public void SetCustomButtonUnlock() => Unlock(AnimeForCustomButton);

    /// <summary>Fires "ng" and makes the button deaf again, without a new icon (the icon it has is kept).</summary>
    public void RelockButton(Animator? button)
    {
        if (button.IsAlive())
        {
            button.SetTrigger(Ng);
            SetInteractable(button, false);
        }
    }

    public void SetManabtnChangeEnable(bool enabled)
    {
        if (manabtnChangeImage.IsAlive())
        {
            manabtnChangeImage.Object.SetActive(enabled);
        }

        if (manabtnChangeButton.IsAlive())
        {
            manabtnChangeButton.Object.SetActive(enabled);
        }
    }

    protected override void OnCreate()
    {
        QRNBackkeyObserver.RegisterOnBackKey(this, () =>
        {
            // All seven buttons and the extra animator must rest; returning false leaves the key
            // press without effect here.
            if (!QRNAnimeJudge.JudgeIdling([.. ButtonAnimators, AnimeForWaitBackkey]))
            {
                return false;
            }

            // Calls the handler directly, so the field button's own press animation and its marker
            // play no part.
            OnButtonPushed((int)CustomButtons.Field);
            return true;
        });
        StaticStateCallback.Initialize(this);
        var buttons = ButtonAnimators;
        for (var i = 0; i < buttons.Length; i++)
        {
            // An empty slot is skipped but still uses up its number: without a Vuro button at
            // index 2, the field button at index 3 still reports 4.
            if (buttons[i] is not { } anime)
            {
                continue;
            }

            // Each hook needs its own copy. The loop variable is shared by the closures and ends
            // at 7, so computing the number inside them would make each button report 8.
            var value = i + 1;
            StaticStateCallback.RegisterHook(this, anime, PushedMarker, () => OnButtonPushed(value));
            StaticStateCallback.RegisterHook(this, anime, Pushed2Marker, () => OnButtonPushed(value));
        }

        if (ThisAnime.IsAlive())
        {
            StaticStateCallback.RegisterHook(this, ThisAnime, WindowInMarker, () => OnWindowOpened());
        }
    }

    /// <summary>
    /// Ends what Initialize began in OnCreate for this owner.
    /// </summary>
    protected override void OnDestroy() => StaticStateCallback.Terminate(this);

    /// <summary>
    /// Adds a fresh icon on each call and returns it, or null when the button is gone. For a button
    /// that already carries an icon, RelockButton must be used instead, or a second one would be
    /// stacked on it.
    /// </summary>
    private SceneObject? Lock(Animator? button, Vector2 offset)
    {
        if (!button.IsAlive())
        {
            return null;
        }

        var icon = new SceneObject("LockIcon", button.Transform, rect: true);
        var image = icon.AddComponent<Image>();
        image.Sprite = ButtonLockSprite;
        image.RaycastTarget = false;
        // Must follow the sprite assignment, since the native size is taken from the sprite.
        image.SetNativeSize();

        // The offset is taken from the button's top right corner, where the lock sits clear of its word.
        var rect = icon.Rect!;
        // Both anchors sit at (1, 1), so the position counts from the top right corner. The skin
        // button's offset (2, -2) becomes (-8, -12), the map button's (-2, 2) becomes (-12, -8).
        rect.AnchorMin = Vector2.One;
        rect.AnchorMax = Vector2.One;
        rect.AnchoredPosition = offset + new Vector2(-10, -10);
        button.SetTrigger(Ng);
        SetInteractable(button, false);
        return icon;
    }

    /// <summary>
    /// Restores the look and the input only; the lock icon remains until whoever holds it destroys
    /// it.
    /// </summary>
    private static void Unlock(Animator? button)
    {
        if (button.IsAlive())
        {
            button.SetTrigger(Normal);
            SetInteractable(button, true);
        }
    }

    /// <summary>
    /// Without a Selectable on the same object nothing happens here, and only the trigger fired by
    /// the caller shows the change.
    /// </summary>
    private static void SetInteractable(Animator button, bool interactable)
    {
        if (button.Object.GetComponent<Selectable>() is { } selectable)
        {
            selectable.Interactable = interactable;
        }
    }
}
