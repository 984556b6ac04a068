using Vorrun.Engine.Scenes;
using Vorrun.Engine.Tiles;
using Vorrun.Game.App;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Field;
using Vorrun.Game.Framework.Ui;
using Vorrun.Game.Hub;
using Vorrun.Game.Revival;

namespace Vorrun.Samples.DevTests;

public enum SAWStates
{
    None = 0,
    FadingIn = 1,
    LeaveScene = 2,
}

/// <summary>
/// A scene that lays the first area's tiles over a field of 128 x 128 cells, growing downwards: the
/// ground everywhere, and on every other cell one of fourteen surface tiles, as a check of how the
/// tile drawing copes with a large map. Its own states fade it in and, when asked, lead to the ship
/// or the revival room.
/// </summary>
public sealed class SpriteAnimeWork : SceneBase
{
    public const int Side = 128;
    public const string TileSet = "MapTiles0101";

    private SceneStates<SAWStates, SpriteAnimeWork>? states;

    public Tilemap? Upper { get; set; }

    public Tilemap? Downer { get; set; }

    public Tilemap? TileEffect { get; set; }

    public SceneStates<SAWStates, SpriteAnimeWork>? States => states;

    /// <summary>Clears the tilemaps and draws the field afresh.</summary>
    public void SceneStart()
    {
        StaticStateCallback.Initialize(this);
        Upper?.ClearAllTiles();
        Downer?.ClearAllTiles();
        TileEffect?.ClearAllTiles();
        if (Assets.Load<SOMapTiles>(TileSet) is not { } set)
        {
            return;
        }

        set.BuildCache();
        var tiles = set.Tiles;
        for (var i = 0; i < Side * Side; i++)
        {
            var cell = new Cell(i % Side, -(i / Side));
            Downer?.SetTile(cell, tiles.ElementAtOrDefault(1));

            // A sum of x and y may be negative: odd is anything that is not even.
            if ((cell.X + cell.Y) % 2 != 0)
            {
                Upper?.SetTile(cell, tiles.ElementAtOrDefault(9 + (i % 14)));
            }
        }

        foreach (var map in new[] { Upper, Downer, TileEffect })
        {
            map?.CompressBounds();
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        states = new SceneStates<SAWStates, SpriteAnimeWork>(this);
        states.Register(new FadingInState());
        states.Register(new LeaveSceneScene());
        states.SetState(SAWStates.FadingIn);
    }

    protected override void OnUpdate() => states?.Execute();

    protected override void OnDestroy() => StaticStateCallback.Terminate(this);

    private sealed class FadingInState : SceneStateBase<SAWStates, SpriteAnimeWork>
    {
        public override SAWStates SceneID => SAWStates.FadingIn;

        public override void OnEnter(object?[]? args)
        {
            base.OnEnter(args);
            TheScene.SceneStart();
            if (ImmortalFader.This is not { } fader)
            {
                return;
            }

            fader.SetBlack();
            Controller.WaitCallback(fader.ToErase, static () => { });
        }
    }

    /// <summary>Leaves for the ship (1) or the revival room (2) through black; no code of the scene asks for it.</summary>
    public sealed class LeaveSceneScene : SceneStateBase<SAWStates, SpriteAnimeWork>
    {
        public override SAWStates SceneID => SAWStates.LeaveScene;

        public override void OnEnter(object?[]? args)
        {
            base.OnEnter(args);
            var (path, mask) = (args?.FirstOrDefault() as int?) switch
            {
                1 => (InsideShipScene.ThisScenePath, (Action)(static () => InsideShipScene.useMaskTransition = true)),
                2 => (FukkatsuScene.ThisScenePath, static () => FukkatsuScene.useMaskTransition = true),
                _ => ((string?)null, static () => { }),
            };
            if (path is null)
            {
                return;
            }

            void Go()
            {
                mask();
                GameLoop.Current.LoadScene(path);
            }

            if (ImmortalFader.This is { } fader)
            {
                fader.ToBlack(Go);
            }
            else
            {
                Go();
            }
        }
    }
}
