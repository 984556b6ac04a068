using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;

namespace Vorrun.Content.Lists;

/// <summary>
/// Keeps the children of a picture shown exactly while the picture is: a list shows and hides its
/// empty picture and its section titles by the picture alone, and their words go with it.
/// </summary>
public sealed class ShowWithGraphic : Behaviour
{
    private bool? shown;

    public Graphic? Picture { get; set; }

    protected override void OnLateUpdate()
    {
        var visible = Picture.IsAlive() && Picture.Enabled;
        if (visible == shown)
        {
            return;
        }

        shown = visible;
        foreach (var child in Transform.Children)
        {
            child.Object.SetActive(visible);
        }
    }
}
