using Vorrun.Engine.Platform;
using Vorrun.Engine.Scenes;

namespace Vorrun.Game.Ui.Lists;

/// <summary>A detail page of the collection list; its page animation calls it when the content has faded out during a page move.</summary>
public abstract class ListDataDetailPage : Behaviour
{
    public ListDataRoot? Ldr { get; set; }

    public void OnPageChange()
    {
        Log.Info("ページ切り替えで内容が透明になったところ");
        Ldr?.OnPageChanged();
    }
}
