using Vorrun.Content.App;
using Vorrun.Content.Art;
using Vorrun.Content.Audio;
using Vorrun.Content.Data;
using Vorrun.Content.Title;
using Vorrun.Engine.Animation;
using Vorrun.Engine.Audio;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Input;
using Vorrun.Engine.Platform;
using Vorrun.Engine.Scenes;
using Vorrun.Game.Title;
using Vorrun.Samples.Check;

namespace Vorrun.Samples;

/// <summary>
/// Wires a fresh loop for the game: the engine's frame systems, the scenes and the templates.
/// Both the desktop window and the headless driver start the game through it.
/// </summary>
public static class GameInstaller
{
    /// <summary>The scene a run starts in when none is asked for.</summary>
    public const string FirstScene = TheTitle.Path;

    public static void Install(GameLoop loop)
    {
        // Tables keep the names of the language they were first read in, and the art below reads
        // some of them (the area names of the maps): the run's language is set before.
        Game.Data.Master.PlainData.DefaultLocaleIndex = Game.App.VRNLocaleSetting.CurrentLocaleIndex;
        Art.Initialize(Path.Combine(AssetFolder.Root, "art"));
        ArtFamilies.RegisterAll();
        TableAssets.Register(TableAssets.ShippedFolder);
        TitleLogo.Register();
        ScreenCovers.Register();
        ApplicationObject.Register();
        TitleScene.Register();
        Content.Windows.WindowTemplates.Register();
        Content.Lists.ListTemplates.Register();
        Content.Field.Menu.MenuTemplates.Register();
        AudioAssets.Register(loop);
        loop.AddSystem(new InputSystem());
        loop.AddSystem(new AnimatorSystem());
        loop.AddSystem(new AudioMixer());
        TapCheckScene.Register();
        Kit.KitGalleryScene.Register();
        Windows.WindowsCheckScene.Register();
        Field.DigMenuCheckScene.Register();
        Content.Effects.EffectTemplates.Register();
        Effects.EffectsCheckScene.Register();
        Content.Field.Workers.WorkerTemplates.Register();
        Workers.WorkersCheckScene.Register();
        Workers.WorkersOnFieldCheckScene.Register();
        Content.Field.Tiles.FieldTileAssets.Register();
        Field.FieldCheckScene.Register();
        Field.StageFieldScene.Register();
        Content.Field.Hud.HudTemplates.Register();
        Hud.HudCheckScene.Register();
        Content.Story.EventPlayerScene.Register();
        Story.StoryCheckScene.Register();
        Story.EndingCheckScene.Register();
        Content.Field.Scene.FieldScene.Register();
        Content.Revival.RevivalScene.Register();
        Content.Field.Bombs.BombTemplates.Register();
        Content.Hub.Store.StoreTemplates.Register();
        Content.Hub.HubTemplates.Register();
        Content.Hub.HubScene.Register();
        Content.Maps.MapTemplates.Register();
        Bombs.BombsCheckScene.Register();
        Store.StoreCheckScene.Register();
        Hub.HubCheckScene.Register();
        Late.LateCheckScene.Register();
        Maps.MapsCheckScene.Register();
        Lists.ListsCheckScene.Register();
        Presenter.PresenterCheckScene.Register();
        HubSamples.HubSamplesCheckScene.Register();
        DevTests.TestScenes.Register();
        Menu.SamplesMenu.Register();
    }
}
