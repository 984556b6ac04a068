using Vorrun.Content.Art.Kit;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Registry = Vorrun.Engine.Graphics.Art;

namespace Vorrun.Content.Kit;

/// <summary>A row of tabs, one chosen: the chosen one stands up in cream, the others lie back in tan.</summary>
public sealed class KitTabs : Behaviour
{
    private readonly List<(KitButton Button, Text Label)> tabs = [];

    public int Selected { get; private set; } = -1;

    public IReadOnlyList<KitButton> Buttons => [.. tabs.Select(t => t.Button)];

    /// <summary>Raised with the index when a tap chooses another tab.</summary>
    public event Action<int>? Changed;

    public void Select(int index)
    {
        if (index < 0 || index >= tabs.Count)
        {
            return;
        }

        var changed = index != Selected;
        Selected = index;
        for (var i = 0; i < tabs.Count; i++)
        {
            var art = i == index ? KitArt.TabOn : KitArt.TabOff;
            var sprite = Registry.Sprite(art, border: KitArt.Border[art]);
            var (button, label) = tabs[i];
            button.FaceSprite = sprite;
            if (button.Face.IsAlive())
            {
                button.Face.Sprite = sprite;
            }

            label.Color = i == index ? KitLook.Plum : KitLook.Brown;
        }

        if (changed)
        {
            Changed?.Invoke(index);
        }
    }

    internal void Add(KitButton button, Text label) => tabs.Add((button, label));
}
