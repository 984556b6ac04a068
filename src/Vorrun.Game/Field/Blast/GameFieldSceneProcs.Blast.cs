using System.Collections;
using System.Numerics;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Tiles;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Field.Blast;
using Vorrun.Game.Field.States;

namespace Vorrun.Game.Field;

/// <summary>Blasts: digging the blasted cells, timing their explosions and fading their tiles out.</summary>
public static partial class GameFieldSceneProcs
{
    /// <summary>Seconds between one ring of explosions and the next.</summary>
    public const float RingDelaySeconds = 0.25f;

    /// <summary>
    /// Digs every given cell as a finished dig would, in order, and applies it to the player and the
    /// missions: one dig result for all, one stage dig counted. The field data must be the field on
    /// screen; nothing is saved here.
    /// </summary>
    public static DigResultEntity ApplyExplosionResult(IEnumerable<Cell> cells, VorrunFieldData fieldData, MainEntry root)
    {
        ShowDigResultState.VrnsResultType = ShowDigResultState.VrnsResultTypes.Explosion;
        var result = new DigResultEntity();
        var area = fieldData.AreaId;
        var stage = fieldData.FullStageID;
        var chips = MapChipOver.GetInstantce();
        var before = root.GetOtakaraState(area);
        foreach (var cell in cells)
        {
            var chip = chips?.GetChipInfo(area, fieldData.getOverInnerID(cell));
            var (junk, items) = fieldData.DigCell(cell, stage);
            fieldData.RemoveOverTileProc(root, cell);
            root.ApplyDigResults((junk, items));
            if (chip is not null)
            {
                Mission.AddDigCount(root, chip, stage);
            }

            Mission.AddJunkCount(root, junk);
            foreach (var item in items ?? [])
            {
                Mission.AddPartsCount(root, item, stage);
                Mission.AddOtakaraCount(root, item);
                Mission.AddKasekiCount(root, item);
            }

            result.Add(junk, items ?? [], cell);
        }

        result.BeforeOtakaraState = before;
        result.AfterOtakaraState = root.GetOtakaraState(area);
        fieldData.RefreshRevealedCell();
        Mission.AddStDigCount(root, stage);
        return result;
    }

    /// <summary>
    /// Sets off one explosion per blastable target, ring 1 at once and each further ring a quarter
    /// second later, and runs <paramref name="onAllFinished"/> once the last has ended. Every target
    /// loses its diggable mark. With no blastable target the action never runs.
    /// </summary>
    public static void SetupExplosions(GameFieldScene scene, IEnumerable<BulkDigResult> targets, Tilemap effectTilemap, Transform spritesLayer, Action onAllFinished)
    {
        var counter = new LocalCounter(onAllFinished);
        foreach (var target in targets)
        {
            var centre = effectTilemap.GetCellCenterWorld(target.Pos);
            scene.RemoveDiggableEffect(target.Pos);
            if (!target.CanRemoveByItem)
            {
                continue;
            }

            counter.Add();
            var at = new Vector2(centre.X, centre.Y);
            scene.StartRoutine(ExecuteAfter((target.Ring - 1) * RingDelaySeconds, () => EFBombRootProcs.CreateExplosion(spritesLayer, at, counter.Release)));
        }
    }

    /// <summary>A routine that waits the game-time seconds and then runs the action.</summary>
    public static IEnumerator ExecuteAfter(float seconds, Action action)
    {
        if (seconds > 0)
        {
            yield return Wait.Seconds(seconds);
        }

        action();
    }

    /// <summary>Fades the cell's tile out on the host, over one and a half seconds' worth of frames, then removes it and runs the action.</summary>
    public static Routine StartFadingCell(Behaviour host, Tilemap tilemap, Cell cell, Action action) =>
        host.StartRoutine(procFadingCell(tilemap, cell, action, GameLoop.Current.Time.TargetFrameRate));

    private static IEnumerator procFadingCell(Tilemap tilemap, Cell cell, Action action, int frameRate)
    {
        tilemap.SetTileFlags(cell, tilemap.GetTileFlags(cell) & ~TileFlags.LockColor);
        var kept = tilemap.GetColor(cell);
        var max = (int)(frameRate * 1.5f);
        for (var a = max; a >= 0; a--)
        {
            tilemap.SetColor(cell, kept with { A = (float)a / max });
            yield return null;
        }

        tilemap.SetTile(cell, null);
        action();
    }

    /// <summary>What a blast will do, prepared before its explosions play.</summary>
    public sealed class ExplosionResultInfo
    {
        /// <summary>The workers whose digs the blast cancelled.</summary>
        public List<PluffinInnerId> PluffinsWillBeRemoved = [];

        /// <summary>The tile changes the blasted cells fire.</summary>
        public ChangeTileInfo Changes = new();

        /// <summary>The blasted cells.</summary>
        public BulkDigResult[] Targets = [];

        public DigResultEntity DigResults = new();
    }

    /// <summary>Counts the explosions of one blast still playing, and reports once when the last has ended.</summary>
    public sealed class LocalCounter(Action? finished)
    {
        private Action? _finished = finished;
        private int _counter;

        public int Count => _counter;

        public void Add() => _counter++;

        public void Release()
        {
            if (_counter <= 0)
            {
                return;
            }

            _counter--;
            if (_counter == 0 && _finished is { } done)
            {
                _finished = null;
                done();
            }
        }
    }
}
