/*
 * Stores a badge's number and, each time Count is set, rewrites the text and resizes badge and
 * text together.
 */
using System.Globalization;
using System.Numerics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;

namespace Vorrun.Content.Kit;

/// <summary>A badge's number; the badge widens for more digits and hides at zero.</summary>
public sealed class KitBadge : Behaviour
{
    private int count;

    public Text? Number { get; set; }

    /// <summary>Shown as "99+" above 99.</summary>
    public int Count
    {
        get => count;
        set
        {
            count = Math.Max(0, value);
            // Without a living Number only the value is kept; setting Number later draws nothing
            // until Count is set again.
            if (!Number.IsAlive())
            {
                return;
            }

            var shown = count > 99 ? "99+" : count.ToString(CultureInfo.InvariantCulture);
            Number.Content = shown;
            // The words get 22 units of room, but the badge stays at least 46 wide.
            var width = Math.Max(46, Number.PreferredSize().X + 22);
            if (Object.Rect is { } rect)
            {
                rect.SizeDelta = new Vector2(width, rect.SizeDelta.Y);
            }

            Number.RectTransform.SizeDelta = new Vector2(width, Number.RectTransform.SizeDelta.Y);
            Object.SetActive(count > 0);
        }
    }
}
