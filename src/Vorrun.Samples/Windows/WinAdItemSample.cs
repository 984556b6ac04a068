/*
 * Loads the window, fills in name, amount, icon and comment, and only then opens it, with one
 * callback that logs the opening and one that logs the closing and passes the window to Gone.
 */
using Vorrun.Engine.Scenes;
using Vorrun.Game.Ui.Windows;
using Vorrun.Samples.Lists;

namespace Vorrun.Samples.Windows;

/// <summary>Opens the rewarded-flyer window with a tangerine, which goes once it has closed.</summary>
public sealed class WinAdItemSample : WindowSample
{
    public const string Comment = "広告が届いたよ（サンプル）";

    public WinAdItem? TheRectangleItemWin { get; private set; }

    public override Behaviour? Window => TheRectangleItemWin;

    public void OnOpenButonClicked()
    {
        // The closing callback captures this local and not the property, so it hands over its own
        // window even if a later click has replaced the property's value.
        var window = TheRectangleItemWin = Load<WinAdItem>("Alias/WinAdItem");
        window.SetItemName("みかん");
        window.SetItemAmount(999);
        window.SetItemicon("2001");
        window.SetCharaComment(Comment);
        window.Open(() => SampleLog.Write(Opened), () =>
        {
            SampleLog.Write(ClosedLine);
            Gone(window);
        });
    }
}
