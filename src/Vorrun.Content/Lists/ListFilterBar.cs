using Vorrun.Content.Art.Kit;
using Vorrun.Content.Kit;
using Vorrun.Engine.Animation;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Registry = Vorrun.Engine.Graphics.Art;

namespace Vorrun.Content.Lists;

/// <summary>
/// A list's filter bar: tab buttons that set the bar animator's filter triggers, and the look of
/// the chosen one, which the bar's states show (the chosen tab stands up in cream, the rest lie in tan).
/// </summary>
public sealed class ListFilterBar : Behaviour
{
    private readonly List<(KitButton Button, Text Label)> tabs = [];
    private int chosen = -1;

    public Animator? Bar { get; set; }

    public int Chosen => chosen;

    public IReadOnlyList<KitButton> Buttons => [.. tabs.Select(t => t.Button)];

    public void ShowChosen(int index)
    {
        if (index == chosen)
        {
            return;
        }

        chosen = index;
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

            if (label.IsAlive())
            {
                label.Color = i == index ? KitLook.Plum : KitLook.Brown;
            }
        }
    }

    internal void Add(KitButton button, Text label) => tabs.Add((button, label));
}
