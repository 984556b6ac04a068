using Vorrun.Engine.Scenes;

namespace Vorrun.Engine.Ui.Layout;

/// <summary>
/// Overrides the sizes a layout group reads from an object. A negative value means "not set": the
/// size then comes from the object's own layout group, text or image. An ignored object is left
/// where it is and takes no room.
/// </summary>
public sealed class LayoutElement : Behaviour
{
    public bool IgnoreLayout { get; set; }

    public float MinWidth { get; set; } = -1;

    public float MinHeight { get; set; } = -1;

    public float PreferredWidth { get; set; } = -1;

    public float PreferredHeight { get; set; } = -1;

    public float FlexibleWidth { get; set; } = -1;

    public float FlexibleHeight { get; set; } = -1;
}
