using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Game.App;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Framework.Async;
using Vorrun.Game.Ui.Effects;

namespace Vorrun.Game.Ui.Lists;

/// <summary>
/// The effects of one dig result, played at the result list's anchor. The ship-part effects of one
/// result count up one part each, from the parts collected before the result.
/// </summary>
public sealed class ResultEffectSession
{
    /// <summary>The anchor where the effects play.</summary>
    public Transform? TargetPosition { get; set; }

    /// <summary>The ship parts of the stage.</summary>
    public int MaxHakobuneParts { get; set; }

    /// <summary>The ship parts collected so far; each ship-part effect adds one.</summary>
    public int CurrentHakobuneParts { get; set; }

    public int OtakaraGetEffect { get; set; }

    /// <summary>Plays a row's effect; the awaiter completes when the effect reports its end. None for no effect.</summary>
    public QRNAwaiter? EffectCallback(ListResult2Root.EffectType type, ResultItemListEntry row, int partsGetPattern)
    {
        switch (type)
        {
            case ListResult2Root.EffectType.Kare:
                return SceneBase.PlayEffectAwaiter("kare_get", TargetPosition);
            case ListResult2Root.EffectType.NewOtakara:
                TreasureId treasure = row.ItemId;
                return SceneBase.PlayEffectAwaiter<NtRootPrefab>(
                    "nt_root",
                    TargetPosition,
                    effect => effect?.SetTreasureImage(Assets.Load<Sprite>(Item.GetOtakaraIconPathForList(treasure))),
                    OtakaraGetEffect);
            case ListResult2Root.EffectType.HakobuneParts:
                return SceneBase.PlayEffectAwaiter<PartsGet>("parts_get", TargetPosition, effect =>
                {
                    if (effect is null)
                    {
                        return;
                    }

                    effect.SetParamsBeforeStart(MaxHakobuneParts, CurrentHakobuneParts, CurrentHakobuneParts + 1);
                    effect.Arguments = partsGetPattern;
                    CurrentHakobuneParts++;
                });
            default:
                return null;
        }
    }
}
