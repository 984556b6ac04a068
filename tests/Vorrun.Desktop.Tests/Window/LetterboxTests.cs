/*
 * Checks how a 640 by 1136 picture is fitted into a window and how window points map back onto it.
 */
using System.Numerics;
using Vorrun.Desktop.Window;

namespace Vorrun.Desktop.Tests.Window;

public class LetterboxTests
{
    /// <summary>
    /// For 900 by 700 the height decides: 640 * 700 / 1136 is about 394, leaving a left bar of (900
    /// - 394) / 2 = 253.
    /// </summary>
    [Theory]
    [InlineData(640, 1136, 0, 0, 640, 1136)]
    [InlineData(1280, 2272, 0, 0, 1280, 2272)]
    [InlineData(900, 700, 253, 0, 394, 700)]
    [InlineData(320, 1200, 0, 316, 320, 568)]
    [InlineData(0, 500, 0, 0, 0, 0)]
    public void The_picture_keeps_its_shape_centred_between_bars(int windowWidth, int windowHeight, int x, int y, int width, int height)
    {
        Assert.Equal(new Letterbox(x, y, width, height), Letterbox.Fit(windowWidth, windowHeight));
    }

    [Fact]
    public void The_largest_window_fills_the_height_of_a_landscape_screen()
    {
        Assert.Equal((577, 1024), Letterbox.LargestWindow(1280, 1024));
    }

    [Fact]
    public void Window_points_become_surface_points_with_y_up()
    {
        var box = Letterbox.Fit(900, 700);

        // Window y grows downwards and surface y upwards, so the window's top edge maps to 1136.
        Assert.Equal(new Vector2(0, 1136), box.ToSurface(box.X, 0));
        Assert.Equal(new Vector2(640, 0), box.ToSurface(box.X + box.Width, 700));
        Assert.Equal(320, box.ToSurface(450, 350).X, 1);
        Assert.Equal(568, box.ToSurface(450, 350).Y, 1);
        Assert.True(box.ToSurface(10, 350).X < 0, "A point on the left bar lies left of the surface.");
    }
}
