using System.Globalization;
using Vorrun.Engine.Animation;
using Vorrun.Engine.Platform;
using Vorrun.Engine.Scenes;

namespace Vorrun.Game.Framework.Ui;

/// <summary>Whether animators rest, that is stand in states tagged "Idling"; screens ask before reacting to input.</summary>
public static class QRNAnimeJudge
{
    public static readonly int TagIdling = Animator.StringToHash("Idling");

    /// <summary>True for none or an empty array; entries that are none or destroyed are skipped.</summary>
    public static bool JudgeIdling(params Animator?[]? animators)
    {
        if (animators is null)
        {
            return true;
        }

        foreach (var animator in animators)
        {
            if (animator.IsAlive() && animator.GetCurrentStateInfo(0).TagHash != TagIdling)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The same test on another layer; here every entry must be an animator.</summary>
    public static bool JudgeIdling(int layer, params Animator[]? animators)
    {
        if (animators is null)
        {
            return true;
        }

        foreach (var animator in animators)
        {
            if (animator.GetCurrentStateInfo(layer).TagHash != TagIdling)
            {
                return false;
            }
        }

        return true;
    }

    public static void CheckIdling(params Animator?[]? animators)
    {
        if (animators is null)
        {
            return;
        }

        foreach (var animator in animators)
        {
            if (animator.IsAlive())
            {
                Log.Info(string.Format(
                    CultureInfo.InvariantCulture,
                    "Anime: {0}-Tag {1}, Idle {2}",
                    animator.Name,
                    animator.GetCurrentStateInfo(0).TagHash,
                    TagIdling));
            }
        }
    }
}
