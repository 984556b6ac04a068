/*
 * Checks which parts of a sprite show through masks, by drawing a large orange board and reading
 * single pixels. Masks are never handed to the render call: they take effect by being in the
 * scene, and the board's MaskInteraction decides how it responds to them. Probe points are world
 * positions, chosen to lie clearly inside or outside a mask but within the board, so a clear pixel
 * means the mask cut it.
 */
using System.Numerics;
using SkiaSharp;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;

namespace Vorrun.Engine.Tests.Graphics;

public sealed class SpriteMaskTests
{
    private readonly GameLoop loop = new();
    /// <summary>
    /// Initialised after the loop, in the order written, so the loop already exists when the camera
    /// is made.
    /// </summary>
    private readonly Camera camera = WorldPicture.NewCamera(Vector2.Zero);
    private readonly SpriteRenderer board;

    public SpriteMaskTests()
    {
        board = new SceneObject("Board").AddComponent<SpriteRenderer>();
        // Covers -150 to 150 on both axes, which holds every probe point below.
        board.Sprite = TestSprites.Solid(SKColors.Orange, new Vector2(300, 300));
    }

    /// <summary>
    /// Without a sprite the mask is a rectangle of 100 by 100 around its position; with one, the
    /// sprite's shape counts.
    /// </summary>
    private static SpriteMask NewMask(Vector3 position, Sprite? sprite = null)
    {
        var obj = new SceneObject("Mask");
        obj.Transform.LocalPosition = position;
        var mask = obj.AddComponent<SpriteMask>();
        mask.Sprite = sprite;
        mask.Size = new Vector2(100, 100);
        return mask;
    }

    [Theory]
    [InlineData(SpriteMaskInteraction.None, true, true)]
    [InlineData(SpriteMaskInteraction.VisibleInsideMask, true, false)]
    [InlineData(SpriteMaskInteraction.VisibleOutsideMask, false, true)]
    public void A_rectangular_mask_shows_a_renderer_inside_or_outside_as_it_asks(SpriteMaskInteraction interaction, bool inside, bool outside)
    {
        // Covers x from -100 to 0 and y from -50 to 50, so the probe at (-60, 20) is inside and
        // its mirror at (60, 20) outside.
        NewMask(new Vector3(-50, 0, 0));
        board.MaskInteraction = interaction;

        using var picture = WorldPicture.Render(camera, board);

        Assert.Equal(inside, WorldPicture.At(picture, camera, new Vector2(-60, 20)).Alpha == 255);
        Assert.Equal(outside, WorldPicture.At(picture, camera, new Vector2(60, 20)).Alpha == 255);
    }

    [Fact]
    public void Two_masks_together_show_what_lies_inside_either()
    {
        // The masks cover x from -150 to -50 and from 50 to 150 without overlapping. If a point
        // had to be inside both, nothing would show; the origin lies in the gap.
        NewMask(new Vector3(-100, 0, 0));
        NewMask(new Vector3(100, 0, 0));
        board.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;

        using var picture = WorldPicture.Render(camera, board);

        Assert.Equal(SKColors.Orange, WorldPicture.At(picture, camera, new Vector2(-100, 0)));
        Assert.Equal(SKColors.Orange, WorldPicture.At(picture, camera, new Vector2(100, 0)));
        Assert.Equal(0, WorldPicture.At(picture, camera, Vector2.Zero).Alpha);
    }

    [Fact]
    public void A_sprite_mask_cuts_by_the_sprites_shape()
    {
        NewMask(Vector3.Zero, TestSprites.Disc(SKColors.White, 200));
        board.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;

        using var picture = WorldPicture.Render(camera, board);

        Assert.Equal(SKColors.Orange, WorldPicture.At(picture, camera, new Vector2(0, 0)));
        // Inside the disc of radius 100 but beyond the 100 by 100 rectangle, so this also shows
        // that Size does not limit a sprite mask.
        Assert.Equal(SKColors.Orange, WorldPicture.At(picture, camera, new Vector2(0, 90)));
        // About 120 from the centre: inside the sprite's square but outside its disc, so only the
        // shape can cut it.
        Assert.Equal(0, WorldPicture.At(picture, camera, new Vector2(85, 85)).Alpha);
        Assert.Equal(0, WorldPicture.At(picture, camera, new Vector2(120, 0)).Alpha);
    }

    [Fact]
    public void Outside_a_sprite_mask_the_sprites_shape_is_cut_away()
    {
        NewMask(Vector3.Zero, TestSprites.Disc(SKColors.White, 200));
        board.MaskInteraction = SpriteMaskInteraction.VisibleOutsideMask;

        using var picture = WorldPicture.Render(camera, board);

        Assert.Equal(0, WorldPicture.At(picture, camera, new Vector2(0, 0)).Alpha);
        // The same corner point as in the test above, now visible because the interaction is
        // reversed.
        Assert.Equal(SKColors.Orange, WorldPicture.At(picture, camera, new Vector2(85, 85)));
        Assert.Equal(SKColors.Orange, WorldPicture.At(picture, camera, new Vector2(120, 0)));
    }

    [Fact]
    public void Only_masks_on_a_layer_the_camera_sees_count()
    {
        var mask = NewMask(Vector3.Zero);
        mask.Object.Layer = 5;
        // Clears bit 5 alone, so the camera sees every layer except the mask's.
        camera.CullingMask = ~(1 << 5);
        board.MaskInteraction = SpriteMaskInteraction.VisibleOutsideMask;

        using var picture = WorldPicture.Render(camera, board);

        // The mask lies right over this point and would cut it away if it counted.
        Assert.Equal(SKColors.Orange, WorldPicture.At(picture, camera, Vector2.Zero));
    }
}
