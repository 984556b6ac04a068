/*
 * Loads the purchase window, writes the item text, the cost and the question into it, and opens it
 * last.
 */
using System.Globalization;
using Vorrun.Engine.Scenes;
using Vorrun.Game.Ui.Windows;

namespace Vorrun.Samples.Windows;

/// <summary>Opens the junk-purchase window at a cost the scene may set.</summary>
public sealed class WinItemBuyJunkSample : WindowSample
{
    public int cost { get; set; } = 9999;

    public WinItemBuyJunk? TheItemBuyJunkWin { get; private set; }

    public override Behaviour? Window => TheItemBuyJunkWin;

    public void Open()
    {
        var window = TheItemBuyJunkWin = Load<WinItemBuyJunk>("Alias/WinItemBuyJunk");
        window.SetItemText(ItemLines);
        // The cost is read and turned into text at this moment, so set it before Open. The default
        // shows as "9999", without a group separator.
        window.SetItemCost(string.Format(CultureInfo.InvariantCulture, "{0}", cost));
        window.SetVerifyText("購入しますか（サンプル）");
        window.Open(Entered, Exited);
    }
}
