/*
 * Checks how Aliasing turns a short path into a localized or common one and creates objects from
 * the template list registered there. The constructor registers two lists that the tests share,
 * with Locale filling in the current locale code so that the tests and Aliasing meet at the same
 * path. Tests that need another list register it themselves, or name a path with no list to see
 * the failure. Named supplies templates whose objects carry a known name and offset.
 */
using System.Numerics;
using Vorrun.Engine.Scenes;
using Vorrun.Game.App;
using Vorrun.Testing;

namespace Vorrun.Game.Tests.App;

public sealed class AliasingTests : IDisposable
{
    private readonly GameLoop loop = new();
    private readonly TestPlatform platform = TestPlatform.Install();

    public AliasingTests()
    {

        Assets.Register(Locale("Alias/{0}/WinTest"), () => new Aliasing(Named("Window"), Named("Second")));
        Assets.Register("Alias/common/Ch001_002", () => new Aliasing(Named("Skin")));
    }

    private static string Locale(string format) => string.Format(format, VRNLocaleSetting.CurrentLocaleCode);

    [Theory]
    [InlineData("Alias/WinTerms", "Alias/{0}/WinTerms", "Alias/common/WinTerms")]
    [InlineData("Alias/Effect/StClear", "Alias/{0}/Effect/StClear", "Alias/common/Effect/StClear")]
    public void The_locale_goes_after_the_first_folder(string path, string localized, string common)
    {
        Assert.Equal(Locale(localized), Aliasing.GetLocalizedPath(path));
        Assert.Equal(common, Aliasing.GetCommonPath(path));
    }

    [Fact]
    public void The_index_is_never_two()
    {
        // The two lines together allow only 0 and 1: "zh" gives 1 and any other code gives 0.
        Assert.InRange(VRNLocaleSetting.CurrentLocaleIndex, 0, 1);
        Assert.Equal(VRNLocaleSetting.CurrentLocaleCode == "zh" ? 1 : 0, VRNLocaleSetting.CurrentLocaleIndex);
    }

    [Fact]
    public void Instances_come_from_the_localized_or_common_list_under_their_parent()
    {
        var parent = new SceneObject("Parent");
        // The parent is moved so that the position check below means something. The new object
        // must keep its local (10, 0, 0); keeping its world position instead would give a local x
        // of -90.
        parent.Transform.LocalPosition = new Vector3(100, 0, 0);

        var second = Aliasing.CreateLocalizedInstance("Alias/WinTest", 1, parent.Transform);
        var skin = Aliasing.CreateCommonInstance("Alias/Ch001_002", 0, parent.Transform);

        Assert.Equal("Second", second.Name);
        Assert.Equal(parent.Transform, second.Transform.Parent);
        Assert.Equal(new Vector3(10, 0, 0), second.Transform.LocalPosition);
        Assert.Equal("Skin", skin.Name);
    }

    [Fact]
    public void A_component_that_the_template_lacks_gives_null_and_the_object_stays()
    {
        // No template here adds a Marker, so the lookup gives null. The Window object has been
        // created by then and stays in the loop, so a null result does not mean that nothing was
        // made.
        var found = Aliasing.LoadLocalizedPrefab<Marker>("Alias/WinTest", null);

        Assert.Null(found);
        Assert.NotNull(loop.FindObject("Window"));
    }

    [Fact]
    public void Missing_lists_paths_without_a_folder_and_unprepared_paths_fail()
    {
        // The three failures differ: a path with no list and a path never prepared are invalid
        // operations, while a path without a slash is a bad argument.
        Assert.Throws<InvalidOperationException>(() => Aliasing.LoadLocalizedPrefab("Alias/Nowhere", null));
        Assert.Throws<ArgumentException>(() => Aliasing.GetLocalizedPath("NoFolder"));
        Assert.Throws<InvalidOperationException>(() => Aliasing.CreatePreparedLocalizedInstance("Alias/NeverPrepared", 0, null));
    }

    [Fact]
    public void A_prepared_list_creates_without_loading_again()
    {
        var loads = 0;
        // The factory counts its runs, so a second load would show as 2.
        Assets.Register(Locale("Alias/{0}/Prepared"), () =>
        {
            loads++;
            return new Aliasing(Named("Root"));
        });

        Aliasing.PrepareLocalizedPrefab("Alias/Prepared");
        // Unloading between preparing and creating shows that creation uses the list that was kept
        // at preparation.
        Assets.Unload(Locale("Alias/{0}/Prepared"));
        var root = Aliasing.CreatePreparedLocalizedInstance("Alias/Prepared", 0, null);

        Assert.Equal(1, loads);
        Assert.Equal("Root", root.Name);
    }

    [Fact]
    public void Preparing_a_missing_list_only_warns_and_creating_from_it_fails()
    {
        using var log = new RecordingLog();

        Aliasing.PrepareLocalizedPrefab("Alias/Nowhere");

        // The expected text holds the full localized path, so this check relies on the locale code
        // being "ja".
        Assert.Single(log.Warnings, warning => warning.Contains("Alias/ja/Nowhere", StringComparison.Ordinal));
        Assert.Throws<InvalidOperationException>(() => Aliasing.CreatePreparedLocalizedInstance("Alias/Nowhere", 0, null));
    }

    /// <summary>
    /// The factory makes a new object on each run, and its offset of 10 lets a test see whether the
    /// template's local position survives parenting.
    /// </summary>
    private static Template Named(string name) => new("Test/" + name, () =>
    {
        var obj = new SceneObject(name);
        obj.Transform.LocalPosition = new Vector3(10, 0, 0);
        return obj;
    });

    public void Dispose() => platform.Dispose();

    private sealed class Marker : Behaviour;
}
