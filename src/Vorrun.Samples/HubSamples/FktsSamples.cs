using System.Globalization;
using Vorrun.Engine.Platform;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Game.App;
using Vorrun.Game.Framework.Ui;
using Vorrun.Game.Revival;
using Vorrun.Game.Services.Ads;
using Vorrun.Samples.Lists;

namespace Vorrun.Samples.HubSamples;

/// <summary>Plays the can cut-in of a revival with a rarity drawn from 1 to 7; it goes when it ends.</summary>
public sealed class FktsCutRootSample : Behaviour
{
    public const string OpensWith = "rare:{0} で開く";

    public Transform? TargetPosition { get; set; }

    public FktsCutRoot? TheFktsCutRoot { get; private set; }

    public void RamdomOpen()
    {
        var cut = TheFktsCutRoot = Aliasing.LoadLocalizedPrefab<FktsCutRoot>(FktsCutRoot.TemplatePath, TargetPosition);
        if (cut is null)
        {
            return;
        }

        cut.ThisAnime?.Update(0);
        var rare = PlatformServices.Current.Random.Range(1, 8);
        SampleLog.Write(string.Format(CultureInfo.InvariantCulture, OpensWith, rare));
        cut.Enter(rare, "2001", () =>
        {
            SceneObject.Destroy(cut.Object);
            TheFktsCutRoot = null;
        });
    }
}

/// <summary>
/// Plays the result of a revival alone: the first creature, rarity five, idling; its dialog opens on
/// <see cref="OpenDialog"/>, which does nothing before the result is there. OK ends it.
/// </summary>
public sealed class FktsResultRootSample : Behaviour
{
    public Transform? TargetPosition { get; set; }

    public Canvas? MainCanvas { get; set; }

    public FktsResultRoot? TheFktsResultRoot { get; private set; }

    public void StartEffect()
    {
        var result = TheFktsResultRoot = Aliasing.LoadLocalizedPrefab<FktsResultRoot>(FktsResultRoot.TemplatePath, TargetPosition);
        if (result is null)
        {
            return;
        }

        if (MainCanvas.IsAlive() && result.Object.Rect is { } rect)
        {
            rect.SetSizeDeltaY(AdLayer.GetMaximumWindowSize(MainCanvas, MockViewState.This));
        }

        result.LoadPlfObject(1);
        result.setPlfImages(1);
        result.setRareTrigger(5);
        result.PlfAnime?.SetTrigger("fkts_idle");
        result.setRegisterCallback(() =>
        {
            SceneObject.Destroy(result.Object);
            TheFktsResultRoot = null;
        });
    }

    public void OpenDialog()
    {
        if (TheFktsResultRoot is not { } result || !result.IsAlive())
        {
            return;
        }

        result.OpenDialog();
        result.PlfAnime?.SetTrigger("fkts");
    }
}
