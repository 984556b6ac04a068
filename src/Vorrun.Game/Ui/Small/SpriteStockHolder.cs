using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Game.Framework.Storage;

namespace Vorrun.Game.Ui.Small;

/// <summary>
/// Pictures that animation events swap from a numbered stock. An instruction "i,n" shows stock
/// picture n on target i; a stock number out of range clears the target, a target out of range is
/// ignored. Texts that are not numbers read as 0.
/// </summary>
public abstract class SpriteStockHolder<TTarget> : Behaviour
    where TTarget : class
{
    private static readonly char[] MultiSeparators = [',', '/'];

    /// <summary>The numbered pictures; other code reads and replaces them.</summary>
    public Sprite?[] stocks { get; set; } = [];

    /// <summary>Several instructions, "i,n/i,n/...": each pair in turn, a last single value ignored.</summary>
    public void SetMultiImage(string inst)
    {
        var values = (inst ?? "").Trim().Split(MultiSeparators).Select(part => part.ToInt()).ToArray();
        for (var pair = 0; pair + 1 < values.Length; pair += 2)
        {
            setProc(values[pair], values[pair + 1]);
        }
    }

    public void setProc(int i, int n)
    {
        var targets = Targets;
        if ((uint)i >= (uint)targets.Length || targets[i] is not { } target)
        {
            return;
        }

        Show(target, (uint)n < (uint)stocks.Length ? stocks[n] : null);
    }

    protected abstract TTarget?[] Targets { get; }

    protected abstract void Show(TTarget target, Sprite? sprite);

    /// <summary>Runs the first two values as one instruction; further values are ignored.</summary>
    protected void Apply(string[] parts)
    {
        if (parts.Length >= 2)
        {
            setProc(parts[0].ToInt(), parts[1].ToInt());
        }
    }
}
