using SkiaSharp;
using Vorrun.Engine.Scenes;

namespace Vorrun.Engine.Graphics;

/// <summary>
/// Blurs everything drawn before its owner: put it on a canvas (what lies under the canvas) or on a
/// camera (what cameras of lower depth drew in its viewport). Story scenes sit on it.
/// </summary>
public sealed class BlurBehind : Behaviour
{
    private SKImageFilter? filter;
    private float filterSigma;

    /// <summary>The blur's strength in surface pixels (a Gaussian's standard deviation).</summary>
    public float Sigma { get; set; } = 10f;

    /// <summary>Opens a layer whose backdrop is the blurred picture so far; false when there is nothing to blur.</summary>
    internal bool BeginBlur(RenderContext context)
    {
        if (Sigma <= 0)
        {
            return false;
        }

        if (filter is null || filterSigma != Sigma)
        {
            filter?.Dispose();
            filter = SKImageFilter.CreateBlur(Sigma, Sigma, SKShaderTileMode.Clamp);
            filterSigma = Sigma;
        }

        var layer = new SKCanvasSaveLayerRec { Backdrop = filter };
        context.Canvas.SaveLayer(layer);
        context.Layers++;
        return true;
    }

    /// <summary>Closes the layer of <see cref="BeginBlur"/>.</summary>
    internal static void EndBlur(RenderContext context)
    {
        context.Canvas.Restore();
        context.Layers--;
    }

    protected internal override void OnDestroy()
    {
        filter?.Dispose();
        filter = null;
    }
}
