using System.Numerics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;

namespace Vorrun.Content.Kit;

/// <summary>A gauge's fill, a sliced bar that grows from the left so its rounded ends stay round.</summary>
public sealed class KitGauge : Behaviour
{
    private float value;

    public RectTransform? Fill { get; set; }

    /// <summary>The fill's width when full.</summary>
    public float Room { get; set; }

    /// <summary>The narrowest the fill is drawn before it is hidden; below it the ends would not fit.</summary>
    public float Least { get; set; }

    /// <summary>0 empty to 1 full; values outside are held at the ends.</summary>
    public float Value
    {
        get => value;
        set
        {
            this.value = float.IsFinite(value) ? Math.Clamp(value, 0, 1) : 0;
            if (!Fill.IsAlive())
            {
                return;
            }

            Fill.Object.SetActive(this.value > 0);
            Fill.SizeDelta = new Vector2(Least + ((Room - Least) * this.value), Fill.SizeDelta.Y);
        }
    }
}
