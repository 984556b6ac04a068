/*
 * Drives small test scenes through typing, the back key and a drag, and reads back what the scene
 * says it received.
 */
using System.Numerics;
using Vorrun.Driver.Tests.Scenes;

namespace Vorrun.Driver.Tests;

public sealed class InputTests
{
    [Fact]
    public void Typing_and_the_back_key_reach_the_game()
    {
        using var game = TapTests.Start(TestScenes.Keys);

        game.Type("Pluf");
        game.Type("fin");
        game.Back();

        Assert.Equal(["Typed: Pluffin Back"], game.VisibleTexts);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void A_drag_moves_the_finger_one_step_a_frame_and_lifts_it_at_the_end_after_holding_it_still(int holdFrames)
    {
        using var game = TapTests.Start(TestScenes.Drag);

        // Four frames split (200, 400) into steps of (50, 100); frames held still must not add to
        // the count of 4.
        game.Drag(new Vector2(100, 100), new Vector2(300, 500), frames: 4, holdFrames);

        Assert.Equal(["Moved (200, 400) in 4, lifted"], game.VisibleTexts);
    }
}
