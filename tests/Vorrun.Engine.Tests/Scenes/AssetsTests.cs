/*
 * Checks that assets are registered as loader functions, run at first use and then served from a
 * cache. Registration is static and outlives a test, so the paths here start with "Tests/" and
 * differ from one another.
 */
using Vorrun.Engine.Scenes;

namespace Vorrun.Engine.Tests.Scenes;

public sealed class AssetsTests
{
    [Fact]
    public void A_path_is_a_key_without_case_loaded_once_at_first_use()
    {
        var loads = 0;
        Assets.Register("Tests/Tables/Items", () =>
        {
            loads++;
            return new List<string> { "shovel" };
        });
        // Registering must not run the loader; the first Load does, and the second returns the
        // same instance.
        Assert.Equal(0, loads);

        var table = Assets.Load<List<string>>("tests/TABLES/items");
        Assert.Same(table, Assets.Load<List<string>>("Tests/Tables/Items"));
        Assert.Equal(1, loads);
        Assert.Equal(["shovel"], table!);
    }

    [Theory]
    [InlineData("Tests/Nothing/Here")]
    [InlineData("../../secret")]
    [InlineData("")]
    public void A_missing_path_gives_null(string path) => Assert.Null(Assets.Load<object>(path));

    [Fact]
    public void An_asset_of_another_type_gives_null()
    {
        Assets.Register("Tests/Number", () => 42);
        Assert.Null(Assets.Load<string>("Tests/Number"));
    }
}
