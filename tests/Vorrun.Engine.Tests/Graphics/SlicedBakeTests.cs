/*
 * Checks how a sliced sprite keeps its baked pictures when several sizes are requested in every
 * frame. Both tests pass rising frame numbers to Baked by hand and compare image references, so a
 * picture baked again would fail even if it looked the same.
 */
using SkiaSharp;

namespace Vorrun.Engine.Tests.Graphics;

/// <summary>A sliced sprite is drawn whole from a picture baked at each size that holds still.</summary>
public sealed class SlicedBakeTests
{
    [Fact]
    public void Panels_of_one_sprite_in_sizes_asked_for_in_turn_are_each_baked_once()
    {
        var sprite = UiDrawingTests.Quartered();
        (int W, int H)[] sizes = [(252, 60), (330, 62), (252, 60), (120, 44)];
        var first = new Dictionary<(int, int), SKImage>();
        for (long frame = 1; frame <= 4; frame++)
        {
            foreach (var (w, h) in sizes)
            {
                var baked = sprite.Baked(w, h, 1, 1, repeatEdges: false, frame);
                // The first frame is left unchecked, as a size need not be baked until it has been
                // asked for again.
                if (frame >= 2)
                {
                    Assert.NotNull(baked);
                    Assert.Equal((w, h), (baked.Width, baked.Height));
                    // A size seen for the first time is compared with itself and then recorded;
                    // every later request must return that same image.
                    Assert.Same(first.GetValueOrDefault((w, h), baked), baked);
                    first[(w, h)] = baked;
                }
            }
        }
    }

    [Fact]
    public void More_sizes_in_use_than_are_kept_leave_the_baked_ones_alone_and_the_rest_unbaked()
    {
        var sprite = UiDrawingTests.Quartered();
        var sizes = Enumerable.Range(0, 12).Select(i => (W: 100 + i, H: 40)).ToArray();
        SKImage?[] previous = new SKImage?[sizes.Length];
        for (long frame = 1; frame <= 6; frame++)
        {
            var drawn = sizes.Select(size => sprite.Baked(size.W, size.H, 1, 1, repeatEdges: false, frame)).ToArray();
            if (frame >= 3)
            {
                // The same pictures every frame: none is thrown away for another and baked again.
                Assert.Equal(8, drawn.Count(image => image is not null));
                // Compared slot by slot, so the unbaked sizes must stay the same ones too.
                // Starting at frame 3 makes frame 2 the first reference.
                Assert.Equal(previous, drawn);
            }

            previous = drawn;
        }
    }
}
