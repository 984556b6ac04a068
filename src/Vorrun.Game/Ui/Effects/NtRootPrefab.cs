using System.Globalization;
using Vorrun.Engine.Animation;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Platform;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Game.Framework;
using Vorrun.Game.Framework.Ui;
using Vorrun.Game.Ui.Small;

namespace Vorrun.Game.Ui.Effects;

/// <summary>
/// The new-treasure effect with the ship members who bring it. The member number, given as the
/// effect's argument before its first frame, picks the animation and the side the members come in
/// from. A tap ends it while it waits; it reports when its animation leaves an out state.
/// </summary>
public sealed class NtRootPrefab : EffectBase
{
    private static readonly int[] WaitStates = [BaseLayerState("out_wait"), BaseLayerState("out_wait_l"), BaseLayerState("out_wait_r")];
    private static readonly string[] OutMarkers = ["out", "out_l", "out_r"];

    private Action retry = LambdaExt.Empty;
    private bool isStarted;

    /// <summary>The ship member number, 0 until the argument sets it.</summary>
    public int hakobune_member { get; private set; }

    public Animator? ThisAnime { get; private set; }

    public SpriteImagesHolder? LeftCharaStock { get; private set; }

    public SpriteImagesHolder? RightCharaStock { get; private set; }

    public Image? TreasureImage { get; private set; }

    /// <summary>A boxed member number; anything else leaves it.</summary>
    public override object? Arguments
    {
        set
        {
            if (value is int member)
            {
                hakobune_member = member;
            }
        }
    }

    /// <summary>Shows the treasure; before the first frame the picture waits for the animation to be loaded.</summary>
    public void SetTreasureImage(Sprite? sprite)
    {
        if (TreasureImage.IsAlive())
        {
            TreasureImage.Sprite = sprite;
        }
        else if (!isStarted)
        {
            retry = () => SetTreasureImage(sprite);
        }
    }

    /// <summary>The end request; ignored unless the animation waits.</summary>
    public void SetDestroy()
    {
        if (Array.IndexOf(WaitStates, CurrentState(ThisAnime).FullPathHash) >= 0)
        {
            Trigger(ThisAnime, OutTrigger);
        }
    }

    protected override void OnStart()
    {
        SetupRelations();
        SetDetectAreaFull();
        StaticStateCallback.Initialize(this);
        if (ThisAnime.IsAlive())
        {
            foreach (var marker in OutMarkers)
            {
                StaticStateCallback.RegisterHook(this, ThisAnime, marker, Report);
            }
        }

        Trigger(ThisAnime, EntryTrigger());
        Evaluate(ThisAnime);
        isStarted = true;
    }

    protected override void OnDestroy() => StaticStateCallback.Terminate(this);

    private void SetupRelations()
    {
        var animation = LoadAnimation(hakobune_member > 2 ? "Alias/Effect/NtRootAnime2" : "Alias/Effect/NtRootAnime");
        animation.Name = "nt_clone_reserved";
        var holder = animation.GetComponent<NtRoot>();
        ThisAnime = holder?.ThisAnime;
        LeftCharaStock = holder?.LeftCharaStock;
        RightCharaStock = holder?.RightCharaStock;
        TreasureImage = holder?.TreasureImage;
        var pending = retry;
        retry = LambdaExt.Empty;
        pending();
    }

    private string EntryTrigger()
    {
        switch (hakobune_member)
        {
            case 1:
            case 4:
                return "in_both";
            case 2:
                return "in_right";
            case 3:
                return "in_left";
            default:
                Log.Info(string.Format(CultureInfo.InvariantCulture, "otakaraGet演出のidが正しくない: {0}", hakobune_member));
                return "in_both";
        }
    }
}
