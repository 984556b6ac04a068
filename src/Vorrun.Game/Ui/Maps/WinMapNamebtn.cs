/*
 * Holds the two behaviours of an area's name button on the map. The root carries the entry
 * animation and the position, and points to the inner button, which carries the pictures and the
 * press animation. The map sets the pictures and the onPushed callback after creating the button,
 * and the callback runs when the pushed state ends rather than at the tap.
 */
using Vorrun.Engine.Animation;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Engine.Ui.Widgets;
using Vorrun.Game.App;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Framework;
using Vorrun.Game.Framework.Ui;
using Vorrun.Game.Ui.Small;
using Vorrun.Game.Ui.Windows;

namespace Vorrun.Game.Ui.Maps;

/// <summary>The root of an area's name button on the map: it plays the button in and places it.</summary>
public sealed class WinMapNamebtnRoot : Behaviour
{
    public WinMapNamebtn? theWinMapNamebtn { get; set; }

    public Animator? ThisAnime { get; set; }

    public RectTransform? ThisRect { get; set; }

    public void SetRectPos(int x, int y)
    {
        if (ThisRect.IsAlive())
        {
            ThisRect.AnchoredPosition = new(x, y);
        }
    }
}

/// <summary>An area's name as a button; its press, once played, reports the area.</summary>
public sealed class WinMapNamebtn : Behaviour
{
    public Animator? ThisAnime { get; set; }

    public Image? DefaultImage { get; set; }

    public Button? Btn { get; set; }

    public RectTransform? ThisRect { get; set; }

    public Action onPushed { get; set; } = LambdaExt.Empty;

    /// <summary>The normal, pushed and locked pictures in stock slots 0, 1 and 2.</summary>
    public SpriteImagesHolder? TheHolder { get; set; }

    public void SetRectPos(int x, int y)
    {
        if (ThisRect.IsAlive())
        {
            ThisRect.AnchoredPosition = new(x, y);
        }
    }

    /// <summary>
    /// Picture paths are built from the current locale and the area id, so the method must run
    /// again if either changes. The normal picture is also shown at once, while all three go to the
    /// holder.
    /// </summary>
    public void SetButtonsFromResources(AreaId areaId)
    {
        var prefix = "btn_map_area_" + VRNLocaleSetting.CurrentLocaleCode + "/btn_map_area" + areaId;
        Sprite?[] pictures = [Assets.Load<Sprite>(prefix + "_normal"), Assets.Load<Sprite>(prefix + "_push"), Assets.Load<Sprite>(prefix + "_ng")];
        if (DefaultImage.IsAlive())
        {
            DefaultImage.Sprite = pictures[0];
        }

        if (TheHolder.IsAlive())
        {
            TheHolder.stocks = pictures;
        }
    }

    protected override void OnCreate()
    {
        StaticStateCallback.Initialize(this);
        if (ThisAnime.IsAlive())
        {
            // The lambda looks up onPushed when the animation ends. Passing the property's value
            // here would fix the empty default, since the map assigns its callback after creation.
            StaticStateCallback.RegisterHook(this, ThisAnime, WindowBase.PushedMarker, () => onPushed());
        }
    }

    /// <summary>
    /// Pairs with Initialize in OnCreate and ends this object's hook registration.
    /// </summary>
    protected override void OnDestroy() => StaticStateCallback.Terminate(this);
}
