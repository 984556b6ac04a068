using Vorrun.Engine.Ui;

namespace Vorrun.Game.Framework.Ui;

/// <summary>A cut-out of a mask: a hole through which what lies below shows and can be touched.</summary>
public interface IUnmaskCutout
{
    bool IsActiveAndEnabled { get; }

    /// <summary>The hole.</summary>
    RectTransform? RectTransform { get; }
}
