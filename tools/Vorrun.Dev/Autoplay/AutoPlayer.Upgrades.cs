using System.Globalization;
using Vorrun.Driver;

namespace Vorrun.Dev.Autoplay;

/// <summary>
/// Spending the junk: in the hub the player looks over the ship's machines in the equipment menu and
/// raises the one whose next level costs least, as long as the junk pays for it and still leaves
/// enough for a few cans and medicine at the store. A mystery box dug up is opened, not passed by.
/// </summary>
internal sealed partial class AutoPlayer
{
    /// <summary>Junk kept back for cans and medicine, which the store sells for a few junk each.</summary>
    private const int JunkReserve = 150;

    /// <summary>The next level's cost of each machine on the wall, as the upgrade window showed it; null at the last level.</summary>
    private readonly Dictionary<int, int?> upgradeCosts = [];

    /// <summary>The level of each machine on the wall, as the upgrade window showed it.</summary>
    private readonly Dictionary<int, int> machineLevels = [];

    /// <summary>The main stage at the last look at the machines: a cleared area brings a new one to the wall.</summary>
    private string machinesSeenOn = "";

    /// <summary>The cheapest next level seen at the last look, if any machine has one left.</summary>
    private int? CheapestUpgrade => upgradeCosts.Values.OfType<int>().Select(cost => (int?)cost).Min();

    /// <summary>Whether the player has reason to open the equipment menu now: a new look is due, or the junk pays for the cheapest level.</summary>
    private bool WantsToUpgrade(IReadOnlyDictionary<string, string> probe) =>
        Count(probe, "tutorial") >= 17
        && (machinesSeenOn != probe.GetValueOrDefault("stage", "")
            || (CheapestUpgrade is { } cheapest && Junk(probe) >= cheapest + JunkReserve));

    /// <summary>From the field's main wait: to the hub by the ship menu when an upgrade is due; false when none is.</summary>
    private bool TryGoUpgrading(ScreenView view)
    {
        var probe = Peek();
        if (!WantsToUpgrade(probe) || Junk(probe) < JunkReserve || Tappable(view, "ShipButton") is not { } ship)
        {
            return false;
        }

        Tap(ship, 1.2);
        if (Tappable(Look(), "BaseButton") is { } hub)
        {
            Tap(hub, 3);
        }
        else
        {
            // The ship menu offers no way to the hub now: looked at as if seen, until the next stage.
            machinesSeenOn = probe.GetValueOrDefault("stage", "");
            upgradeCosts.Clear();
            Back();
        }

        return true;
    }

    /// <summary>In the hub: looks over the machines and buys levels while the junk allows; false when no look is due.</summary>
    private bool TryUpgrades(ScreenView view)
    {
        var probe = Peek();
        if (!view.Contains("CstmHkbnRoot"))
        {
            if (!WantsToUpgrade(probe) || Tappable(view, "EquipButton") is not { } equipment)
            {
                return false;
            }

            machinesSeenOn = probe.GetValueOrDefault("stage", "");
            Tap(equipment, 2);
            var opened = Look();
            if (!opened.Contains("CstmHkbnRoot") || OpenWindow(opened) is not null)
            {
                // No machine on the wall yet, and the button is locked; or a tip came up over the
                // menu the first time, which the next move answers before the machines are looked at.
                return true;
            }
        }

        upgradeCosts.Clear();
        for (var slot = 1; slot <= 6; slot++)
        {
            if (game.WhyNotTappable(MachineButton(slot)) is null)
            {
                upgradeCosts[slot] = LookAtUpgrade(slot, buy: false);
            }
        }

        var spent = false;

        // The cheapest level first, again and again while the junk pays for it with the reserve left over.
        for (var bought = 0; bought < 60; bought++)
        {
            var pick = upgradeCosts.Where(pair => pair.Value is { } cost && Junk(Peek()) >= cost + JunkReserve).OrderBy(pair => pair.Value).ThenBy(pair => pair.Key).Select(pair => (int?)pair.Key).FirstOrDefault();
            if (pick is not { } slot)
            {
                break;
            }

            var before = Junk(Peek());
            upgradeCosts[slot] = LookAtUpgrade(slot, buy: true);
            spent |= Junk(Peek()) < before;
            if (Junk(Peek()) >= before)
            {
                // The upgrade did not go through: leave it for the next look.
                upgradeCosts.Remove(slot);
                break;
            }
        }

        if (spent)
        {
            // Each machine by its place on the wall and its level, as a player would note them.
            output.WriteLine("machines: " + string.Join(" ", machineLevels.OrderBy(pair => pair.Key).Select(pair => FormattableString.Invariant($"{pair.Key}:L{pair.Value}")))
                + "; junk " + Junk(Peek()).ToString(CultureInfo.InvariantCulture));
        }

        if (Look().Find("CstmHkbnRoot") is { } menu)
        {
            _ = TapIn(menu, "BackButton", 2);
        }

        return true;
    }

    private static string MachineButton(int slot) => "Cstmbtn" + slot.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Opens a machine's upgrade window and reads its level and cost; with <paramref name="buy"/> it
    /// upgrades and reads the cost of the level after. The cost of the next level, or null at the last.
    /// </summary>
    private int? LookAtUpgrade(int slot, bool buy)
    {
        var behind = Look().Texts.ToList();
        game.Tap(MachineButton(slot));
        Wait(1.5);
        var view = Look();
        if (view.Find("WinCstm") is not { } window)
        {
            return null;
        }

        var (level, cost) = ReadUpgradeWindow(view.Texts, behind);
        machineLevels[slot] = level;
        Trace?.WriteLine(FormattableString.Invariant($"machine {slot}: level {level}, next level for {(cost is { } next ? next : "none")}: {string.Join(" | ", view.Texts.TakeLast(16))}"));
        if (buy && cost is { } price && TapIn(window, "UpgradeButton", 1.5))
        {
            // The machine plays its level-up; the menu's buttons come back when it is done.
            for (var wait = 0; wait < 10 && game.WhyNotTappable(MachineButton(slot)) is not null; wait++)
            {
                Wait(0.5);
            }

            Trace?.WriteLine(string.Create(CultureInfo.InvariantCulture, $"upgrade: machine {slot} to level {level + 1} for {price} junk, {Junk(Peek())} left"));
            tally?.Upgrade();
            return LookAtUpgrade(slot, buy: false);
        }

        _ = TapIn(window, "CancelButton", 1.5);
        return cost;
    }

    /// <summary>
    /// The upgrade window's figures among the texts it brought: the level now first, the cost last
    /// ("--" at the last level). Each shown text behind the window is taken out once.
    /// </summary>
    internal static (int Level, int? Cost) ReadUpgradeWindow(IReadOnlyList<string> shown, IReadOnlyList<string> behind)
    {
        var rest = behind.ToList();
        var own = new List<string>();
        foreach (var text in shown)
        {
            if (!rest.Remove(text))
            {
                own.Add(text.Trim());
            }
        }

        var figures = own.Where(text => text == "--" || int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out _)).ToList();
        var level = figures.Count > 0 && int.TryParse(figures[0], NumberStyles.None, CultureInfo.InvariantCulture, out var now) ? now : 0;
        int? cost = figures.Count > 1 && int.TryParse(figures[^1], NumberStyles.None, CultureInfo.InvariantCulture, out var price) ? price : null;
        return (level, cost);
    }

    /// <summary>A mystery box is opened, and the find it gives is closed once its window lets it.</summary>
    private bool TryMysteryBox(ScreenView view)
    {
        if (view.Find("WinBox") is { } box && box.Has("WinBox"))
        {
            return TapIn(box, "OpenButton", 2);
        }

        if (view.Find("WinAdItem") is { } find && find.Has("WinAdItem"))
        {
            // The window takes no close for its first two seconds.
            Wait(2.2);
            tally?.OpenBox();
            return TapIn(find, "CloseButton", 1.5);
        }

        return false;
    }
}
