using Vorrun.Content.Data;
using Vorrun.Content.Maps;
using Vorrun.Content.Tests.Kit;
using Vorrun.Engine.Animation;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui.Widgets;
using Vorrun.Game.App;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Framework;
using Vorrun.Game.Ui.Maps;
using Vorrun.Testing;

namespace Vorrun.Content.Tests.Maps;

/// <summary>The planet map over the shipped tables: a page per planet, up to the area reached.</summary>
public sealed class MapWindowTests
{
    /// <summary>
    /// Reached as far as 0203, the second planet's page holds its first three areas and pages no
    /// further; the first planet's page holds all of its areas and the free area's marker. A player
    /// still on the first planet sees no page buttons at all.
    /// </summary>
    [Fact]
    public void Each_page_shows_the_areas_reached_and_the_page_buttons_stop_at_the_forefront_planet() => FreshGame.Run(static () =>
    {
        using var scene = new KitScene();
        TableAssets.Register(TableAssets.ShippedFolder);
        MapTemplates.Register();
        var user = MainSaveData.GetInstance().RootEntry.User;

        var map = Open(scene, PlanetList.GetCleared(user, "0203"), planet: 2, forefront: 2, main: "0203", free: "0103");
        Assert.Equal(["0201", "0202", "0203"], Areas(map));
        Assert.Equal((true, false), (Pressable(map.PrevPlanetButton), Pressable(map.NextPlanetButton)));
        Assert.Equal((true, false), (Shown(map.MarkerCurrent!.Object), Shown(map.MarkerSub!.Object)));

        map.PrevPlanetButton!.GetComponent<Button>()!.Click();
        scene.Seconds(1f);
        Assert.Equal(1, map.CurrentPlanet);
        Assert.Equal(["0101", "0102", "0103", "0104", "0105", "0106", "0107"], Areas(map));
        Assert.Equal((false, true), (Pressable(map.PrevPlanetButton), Pressable(map.NextPlanetButton)));
        Assert.Equal((false, true), (Shown(map.MarkerCurrent!.Object), Shown(map.MarkerSub!.Object)));

        var early = Open(scene, PlanetList.GetCleared(user, "0102"), planet: 1, forefront: 1, main: "0102", free: "0101");
        Assert.Equal(["0101", "0102"], Areas(early));
        Assert.All(new[] { early.PrevPlanetButton!, early.NextPlanetButton! }, button =>
            Assert.All(button.Object.GetComponentsInChildren<Vorrun.Engine.Ui.Graphic>(includeInactive: true), graphic => Assert.False(graphic.Enabled)));
    });

    private static WinMapRoot Open(KitScene scene, GameClearedProgress progress, int planet, int forefront, AreaId main, AreaId free)
    {
        var map = Assets.Load<Aliasing>("Alias/ja/WinMapRoot")!.CreateInstantceOn(0, scene.Canvas.Transform).GetComponent<WinMapRoot>()!;
        map.SetAllData(progress, planet, forefront, main, free, static _ => { });
        map.Open(LambdaExt.Empty, LambdaExt.Empty);
        scene.Seconds(1f);
        return map;
    }

    private static string[] Areas(WinMapRoot map) => [.. map.NameButtonsOfPage.Keys.Select(area => area.ToString()).Order(StringComparer.Ordinal)];

    private static bool Pressable(Animator? button) => button!.GetComponent<Button>()!.Interactable;

    private static bool Shown(SceneObject marker) => marker.ActiveSelf;
}
