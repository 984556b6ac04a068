using System.Numerics;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;

namespace Vorrun.Content.Hub.Store;

/// <summary>The store's two tab buttons: the tab shown stands full size and bright, the other sinks back and fades.</summary>
public sealed class StoreTabLook : Behaviour
{
    private static readonly Color Resting = new(0.66f, 0.62f, 0.66f, 1f);

    private int shown = -1;

    public SceneObject? ShopTab { get; set; }

    public SceneObject? MissionTab { get; set; }

    /// <summary>Shows tab 0 (the shop) or 1 (the missions) as the one on.</summary>
    public void Show(int tab)
    {
        if (tab == shown)
        {
            return;
        }

        shown = tab;
        Look(ShopTab, tab == 0);
        Look(MissionTab, tab == 1);
    }

    private static void Look(SceneObject? button, bool on)
    {
        if (!button.IsAlive())
        {
            return;
        }

        button!.Transform.LocalScale = on ? Vector3.One : new Vector3(0.88f, 0.88f, 1f);
        foreach (var graphic in button.GetComponentsInChildren<Graphic>())
        {
            graphic.Color = on ? Color.White : Resting;
        }
    }
}
