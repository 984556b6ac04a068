using System.Collections;
using System.Globalization;
using Vorrun.Engine.Animation;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Engine.Ui.Widgets;
using Vorrun.Game.App;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Framework;
using Vorrun.Game.Framework.Async;
using Vorrun.Game.Framework.Hooks;
using Vorrun.Game.Framework.Input;
using Vorrun.Game.Framework.Ui;
using Vorrun.Game.Ui.Lists;

namespace Vorrun.Game.Field.Menu;

/// <summary>
/// The dig menu: a strip of buttons along the bottom of the field (bombs, each free worker, revival)
/// that opens over a chosen cell. It builds its buttons as its opening starts, reports its close
/// once, and destroys itself when its closing has played.
/// </summary>
public sealed class VrnsmenuRoot : Behaviour
{
    public const string TemplatePath = "Alias/VrnsMenuRoot";
    public const string BombButtonPath = "Alias/VrnsmenuBtnBombRoot";
    public const string PluffinButtonPath = "Alias/VrnsmenuBtnPlfRoot";
    public const string FukkatsuButtonPath = "Alias/VrnsmenuBtnFktsRoot";

    public const string InTrigger = "vrnsmenu_in";
    public const string OutTrigger = "vrnsmenu_out";
    public const string InMarker = "vrnsmenu_in";
    public const string EnteredMarker = "vrnsmenu_entered";
    public const string OutMarker = "vrnsmenu_out";

    private Action<bool, bool> onClosedCallback = static (_, _) => { };
    private Action onBombButtonPushed = LambdaExt.Empty;
    private Action<PluffinInnerId, Image?> onPluffinPushed = static (_, _) => { };
    private Action onFukkatsuPushed = LambdaExt.Empty;
    private IVorrunMenuInfo? info;
    private bool closeBySelector;
    private bool closeReported;

    /// <summary>What the dig menu shows besides the workers.</summary>
    public interface IVorrunMenuInfo
    {
        /// <summary>The withered workers of the current field.</summary>
        int TotalKare { get; }

        /// <summary>The revival cans of grade 1, 2 or 3 held.</summary>
        int CanAmount(int id);

        /// <summary>Whether bombs have been unlocked.</summary>
        bool BakudanKaihouFlag { get; }

        /// <summary>Whether the strip keeps still (during the tutorial).</summary>
        bool LockScroll { get; }
    }

    /// <summary>Set when a worker is about to be sent from this menu.</summary>
    public bool WillHaken { get; set; }

    public Animator? ThisAnime { get; set; }

    public RectTransform? Container { get; set; }

    public QRNScrollRect? ScrollRect { get; set; }

    public bool IsMenuOpened { get; private set; }

    /// <summary>The chip of the chosen cell, set before <see cref="Open"/>.</summary>
    public MapChipEntry? TargetCell { get; set; }

    /// <summary>The touch target of the first worker button, for the tutorial's guide.</summary>
    public QRNUIRaycastee? FirstPluffinButton { get; private set; }

    public VrnsmenuBtnPlfRoot? _FirstPluffinButton { get; private set; }

    public Dictionary<PluffinInnerId, VrnsmenuBtnPlfRoot> PluffinButtonList { get; } = [];

    /// <summary>Run once the opening has played.</summary>
    public OneShotActionQueue OnMenuOpened { get; } = new();

    /// <summary>The workers to offer, set before <see cref="Open"/>.</summary>
    public IEnumerable<VRNWorker> Workers { get; set; } = [];

    /// <summary>The hidden close button, which the back key clicks.</summary>
    public Button? ForKeyClose { get; set; }

    public VrnsmenuBtnBombRoot? BombButton { get; private set; }

    public VrnsmenuBtnFktsRoot? FukkatsuButton { get; private set; }

    /// <summary>Completes when the first worker button is clicked, or at once when there is none.</summary>
    public QRNAwaiter FirstPluffinButtonClickedAwaiter
    {
        get
        {
            var awaiter = new QRNAwaiter();
            if (!_FirstPluffinButton.IsAlive())
            {
                awaiter.SetResult();
            }
            else
            {
                _FirstPluffinButton.SetOnClicked(awaiter.SetResult);
            }

            return awaiter;
        }
    }

    /// <summary>Completes when the first worker button is destroyed, or at once when there is none.</summary>
    public QRNAwaiter FirstPluffinButtonDestoryedAwaiter
    {
        get
        {
            var awaiter = new QRNAwaiter();
            if (!_FirstPluffinButton.IsAlive())
            {
                awaiter.SetResult();
            }
            else
            {
                _FirstPluffinButton.SetOnDestroy(awaiter.SetResult);
            }

            return awaiter;
        }
    }

    public Action FirstPluffinButtonDestoryed
    {
        set
        {
            if (_FirstPluffinButton.IsAlive())
            {
                _FirstPluffinButton.SetOnDestroy(value);
            }
        }
    }

    /// <summary>Completes once the opening has played.</summary>
    public QRNAwaiter OnMenuOpenedAwaiter
    {
        get
        {
            var awaiter = new QRNAwaiter();
            OnMenuOpened.Enqueue(awaiter.SetResult);
            return awaiter;
        }
    }

    public static VrnsmenuRoot? LoadPrefab(SceneObject parent) =>
        Aliasing.LoadLocalizedPrefab<VrnsmenuRoot>(TemplatePath, parent.Transform);

    /// <summary>
    /// Calls back once the target is active and enabled, trying first at once and then once a frame;
    /// never when the target is destroyed first.
    /// </summary>
    public static void ExecuteInNextFrame<T>(Behaviour host, T target, Action<T> callback)
        where T : Behaviour =>
        host.StartRoutine(procExecuteInNextFrame(target, callback));

    public void Open(Action onBombButtonPushed, Action<PluffinInnerId, Image?> onPluffinPushed, Action<bool, bool> onClosed, Action onFukkatsuPushed, IVorrunMenuInfo info)
    {
        onClosedCallback = onClosed;
        this.onBombButtonPushed = onBombButtonPushed;
        this.onPluffinPushed = onPluffinPushed;
        this.onFukkatsuPushed = onFukkatsuPushed;
        this.info = info;
        closeBySelector = false;
        closeReported = false;
        IsMenuOpened = false;
        if (ScrollRect.IsAlive())
        {
            ScrollRect.Horizontal = !info.LockScroll;
        }

        ListWindowBase.RemoveAllChilren(Container);
        StaticStateCallback.Initialize(this);
        if (ThisAnime.IsAlive())
        {
            StaticStateCallback.RegisterHooks(this, ThisAnime, InMarker, BuildButtons, () => OnMenuOpened.Execute());
            StaticStateCallback.RegisterEnterHook(this, ThisAnime, EnteredMarker, () => IsMenuOpened = true);
            StaticStateCallback.RegisterEnterHook(this, ThisAnime, OutMarker, OnOut);
            ThisAnime.SetTrigger(InTrigger);
        }

        QRNBackkeyObserver.RegisterOnBackKey(this, () => ForKeyClose?.Click());
    }

    /// <summary>Closes the menu when a touch begins on the open field, once the menu is fully open.</summary>
    public void ProcessCheckClosing()
    {
        if (!IsMenuOpened || !QRNInput.Defalut.CheckFirstPointDown())
        {
            return;
        }

        var at = QRNInput.Defalut.LastPosition;
        if (!VRNMasterControl.CheckUIRaycast(at.X, at.Y) && ThisAnime.IsAlive())
        {
            ThisAnime.SetTrigger(OutTrigger);
        }
    }

    public void FireClose()
    {
        if (ThisAnime.IsAlive())
        {
            ThisAnime.SetTrigger(OutTrigger);
        }
    }

    public void ForceRefresh()
    {
        if (ThisAnime.IsAlive())
        {
            ThisAnime.Update(0);
        }
    }

    protected override void OnDestroy() => StaticStateCallback.Terminate(this);

    private static IEnumerator procExecuteInNextFrame<T>(T target, Action<T> callback)
        where T : Behaviour
    {
        while (true)
        {
            if (!target.IsAlive())
            {
                yield break;
            }

            if (target.IsActiveAndEnabled)
            {
                callback(target);
                yield break;
            }

            yield return Wait.Seconds(0);
        }
    }

    private void OnOut()
    {
        if (closeReported)
        {
            return;
        }

        closeReported = true;
        onClosedCallback(closeBySelector, WillHaken);
        SceneObject.Destroy(Object);
    }

    private void BuildButtons()
    {
        if (info is not { } menuInfo || !Container.IsAlive())
        {
            return;
        }

        BombButton = Aliasing.LoadLocalizedPrefab<VrnsmenuBtnBombRoot>(BombButtonPath, Container);
        if (BombButton is not null)
        {
            ExecuteInNextFrame(this, BombButton, button =>
            {
                if (!menuInfo.BakudanKaihouFlag || TargetCell is not { IsInfinite: false })
                {
                    button.DisableButton();
                    return;
                }

                button.RegisterOnPushed(() =>
                {
                    closeBySelector = true;
                    onBombButtonPushed();
                });
            });
        }

        foreach (var worker in Workers)
        {
            if (Aliasing.LoadLocalizedPrefab<VrnsmenuBtnPlfRoot>(PluffinButtonPath, Container) is not { } button)
            {
                continue;
            }

            if (!_FirstPluffinButton.IsAlive())
            {
                _FirstPluffinButton = button;
                FirstPluffinButton = button.ThisButton;
            }

            ExecuteInNextFrame(this, button, b => SetupPluffinButton(b, worker));
        }

        FukkatsuButton = Aliasing.LoadLocalizedPrefab<VrnsmenuBtnFktsRoot>(FukkatsuButtonPath, Container);
        if (FukkatsuButton is not null)
        {
            ExecuteInNextFrame(this, FukkatsuButton, button =>
            {
                SetText(button.Can01Amount, menuInfo.CanAmount(1));
                SetText(button.Can02Amount, menuInfo.CanAmount(2));
                SetText(button.Can03Amount, menuInfo.CanAmount(3));
                SetText(button.KareAmount, menuInfo.TotalKare);
                if (menuInfo.TotalKare <= 0)
                {
                    button.DisableButton();
                    return;
                }

                button.RegisterOnPushed(() => onFukkatsuPushed());
            });
        }
    }

    private void SetupPluffinButton(VrnsmenuBtnPlfRoot button, VRNWorker worker)
    {
        if (TargetCell is { } chip)
        {
            button.SetEntry(worker, chip);
        }

        PluffinButtonList[worker.InnerID] = button;
        button.SetPluffinIcon(worker.Stamina == 0 ? "000002" : worker.FullId);
        if (!button.ButtonDisabled)
        {
            button.RegisterOnPushed((id, image) =>
            {
                if (WillHaken)
                {
                    closeBySelector = true;
                }

                onPluffinPushed(id, image);
            });
        }
    }

    private static void SetText(Text? text, int value)
    {
        if (text.IsAlive())
        {
            text.Content = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The menu's data source over the user's record.</summary>
    public sealed class VorrunMenuInfo(UserEntry user) : IVorrunMenuInfo
    {
        public int TotalKare => user.Field.TotalKarepluffin;

        public int CanAmount(int id) =>
            user.TheItems?.GetAmount((2000 + id).ToString(CultureInfo.InvariantCulture)) ?? 0;

        public bool BakudanKaihouFlag => user.GetBakudanFlg();

        public bool LockScroll => !user.TutorialFinished;
    }
}
