/*
 * Checks that ForHashIndex maps name hashes to positions, where a repeated name counts once and
 * keeps its last position.
 */
using Vorrun.Engine.Animation;
using Vorrun.Game.Framework.Storage;

namespace Vorrun.Game.Tests.Framework.Storage;

public class ForHashIndexTests
{
    [Fact]
    public void A_repeated_name_keeps_its_later_index()
    {
        var index = new ForHashIndex(["idle", "walk", "idle"]);

        Assert.Equal(2, index[Animator.StringToHash("idle")]);
        Assert.Equal(1, index[Animator.StringToHash("walk")]);
        Assert.Equal(2, index.Count);
    }
}
