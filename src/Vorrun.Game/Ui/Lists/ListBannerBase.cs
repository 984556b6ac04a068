using Vorrun.Engine.Animation;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Game.Framework.Ui;

namespace Vorrun.Game.Ui.Lists;

/// <summary>
/// What every banner shares: its animator with the NG look on its second layer, its hook group,
/// and the setters that write a widget only when the template has it.
/// </summary>
public abstract class ListBannerBase : Behaviour
{
    /// <summary>The banner's press animation; leaving it reports the tap.</summary>
    public const string PushedMarker = "list_banner_pushed";

    /// <summary>Entered when the banner's in-animation has played.</summary>
    public const string InFinishedMarker = "list_banner_in_finished";

    public const string NgTrigger = "ng";

    public const string NormalState = "list_banner_normal";

    public const string NgState = "list_banner_ng";

    public static readonly int ListBannerNg = Animator.StringToHash(NgTrigger);

    /// <summary>The NG state's full path on layer 1.</summary>
    public static readonly int bannerNGstate = Animator.StringToHash("list_banner_state.list_banner_ng");

    public Animator? ThisAnime { get; set; }

    /// <summary>Whether the banner stands in its NG state; such a banner ignores taps.</summary>
    protected bool IsInNgState() =>
        ThisAnime.IsAlive() && ThisAnime.LayerCount > 1 && ThisAnime.GetCurrentStateInfo(1).FullPathHash == bannerNGstate;

    protected void Fire(string trigger)
    {
        if (ThisAnime.IsAlive())
        {
            ThisAnime.SetTrigger(trigger);
        }
    }

    /// <summary>Drops every hook of an earlier fill.</summary>
    protected void RestartHooks() => StaticStateCallback.Initialize(this);

    protected void WhenLeaving(string marker, Action action)
    {
        if (ThisAnime.IsAlive())
        {
            StaticStateCallback.RegisterHook(this, ThisAnime, marker, action);
        }
    }

    protected void WhenEntering(string marker, Action action)
    {
        if (ThisAnime.IsAlive())
        {
            StaticStateCallback.RegisterEnterHook(this, ThisAnime, marker, action);
        }
    }

    protected static void SetText(Text? widget, string text)
    {
        if (widget.IsAlive())
        {
            widget.Content = text;
        }
    }

    /// <summary>An empty path leaves the icon as it is.</summary>
    protected static void SetIcon(Image? icon, string path)
    {
        if (icon.IsAlive() && !string.IsNullOrEmpty(path))
        {
            ResourceImageCounter.This.ApplySprite(path, icon);
        }
    }

    protected static void ClearIcon(Image? icon)
    {
        if (icon.IsAlive())
        {
            icon.Sprite = null;
        }
    }

    protected override void OnCreate() => StaticStateCallback.Initialize(this);

    protected override void OnDestroy() => StaticStateCallback.Terminate(this);
}
