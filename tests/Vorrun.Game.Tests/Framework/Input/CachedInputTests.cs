/*
 * Checks the per-frame cache in front of touch input. A UiScene feeds pointer events and steps the
 * frame; the cache is then marked outdated, and the next read takes in the new state. Without that
 * mark it goes on giving the state of an earlier frame.
 */
using System.Numerics;
using Vorrun.Game.Framework.Input;

namespace Vorrun.Game.Tests.Framework.Input;

public class CachedInputTests
{
    /// <summary>
    /// A shared instance whose cache outlives a single test, so each test marks it outdated before
    /// its first read.
    /// </summary>
    private readonly QRNInput input = QRNInput.Defalut;

    [Fact]
    public void Each_frame_reads_the_first_touch_once_and_every_reader_sees_the_same()
    {
        using var scene = new UiScene();
        var at = UiScene.Screen(new Vector2(10, 20));
        var seen = new List<string>();

        void Frame(Action feed)
        {
            feed();
            scene.Step();
            input.SetOutdated();
            // Reading twice must give the same answer: a read does not use up the press.
            var down = input.CheckFirstPointDown();
            Assert.Equal(down, input.CheckFirstPointDown());
            seen.Add($"{(down ? "down" : "")}{(input.IsFirstPoint ? "held" : "")}{(input.CheckFirstPointUp() ? "up" : "")}{(input.anyInput ? "" : "none")}");
        }

        Frame(() => scene.Input.PointerDown(0, at));
        Frame(() => { });
        Frame(() => scene.Input.PointerMove(0, at + new Vector2(5, 0)));
        Frame(() => scene.Input.PointerUp(0, at + new Vector2(5, 0)));
        Frame(() => { });

        // The press frame counts as both down and held, a move is still held, and the release
        // frame is up but no longer held.
        Assert.Equal(["downheld", "held", "held", "up", "none"], seen);
        Assert.Equal(new Vector3(at + new Vector2(5, 0), 0), input.LastPosition);
    }

    [Fact]
    public void Until_marked_outdated_the_cache_keeps_an_earlier_frame()
    {
        using var scene = new UiScene();
        input.SetOutdated();
        scene.Input.PointerDown(0, UiScene.Screen(Vector2.Zero));
        scene.Step();
        Assert.True(input.CheckFirstPointDown());

        // The press is a frame old by now, yet down is still reported because nothing marked the
        // cache outdated.
        scene.Step();
        Assert.True(input.CheckFirstPointDown());
        input.SetOutdated();
        Assert.False(input.CheckFirstPointDown());
        Assert.True(input.IsFirstPoint);
    }
}
