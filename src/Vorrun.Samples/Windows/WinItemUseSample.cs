/*
 * Builds one info object for a fixed tool, hands it to the freshly loaded window and opens that
 * with null for both callbacks.
 */
using Vorrun.Engine.Scenes;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Ui.Windows;

namespace Vorrun.Samples.Windows;

/// <summary>Opens the item-use window on a first-grade tool with 200 minutes of digging left; it has no callbacks.</summary>
public sealed class WinItemUseSample : WindowSample
{
    public const string Tool = "3001";

    public WinItemUse? TheItemUseWin { get; private set; }

    public WinItemUseInfo? Info { get; private set; }

    public override Behaviour? Window => TheItemUseWin;

    public void Open()
    {
        var window = TheItemUseWin = Load<WinItemUse>("Alias/WinItemUse");
        // The assignment inside the argument keeps the very object the window receives in Info.
        // The description falls back to an empty string when the item table or its entry is null.
        window.SetInfo(Info = new WinItemUseInfo
        {
            ItemId = Tool,
            ItemText = Item.GetInstance()?.GetDescriptionByID(Tool) ?? "",
            VerifyText = "何か確認文言",
            ItemPossession = 99,
            ItemUseAmount = 1,
            RemainTime = 200.0f,
        });
        window.Open(null, null);
    }
}
