/*
 * Gathers row animators through AddAnime and treats them as one group. Both tests read layer 1 and
 * stop at the first living row that fails, so an empty list counts as at rest. Both plays start a
 * state on the layer the caller names. Rows are never removed, so the list only grows.
 */
using Vorrun.Engine.Animation;
using Vorrun.Engine.Platform;
using Vorrun.Engine.Scenes;

namespace Vorrun.Game.Framework.Ui;

/// <summary>Rest tests and plays over the banner rows of a list, whose machines run on layer 1.</summary>
public sealed class QRNAnimeBannersJudge
{
    private const string NgState = "list_banner_ng";

    private readonly List<Animator?> _animes = [];

    public void AddAnime(Animator? animator) => _animes.Add(animator);

    public bool JudgeAllIdling()
    {
        foreach (var animator in _animes)
        {
            if (!animator.IsAlive())
            {
                continue;
            }

            var clips = animator.GetCurrentClipInfo(1);
            // Guards the index below; the clip is only logged and does not affect the result.
            if (clips.Length > 0)
            {
                Log.Info("clip = " + clips[0].Clip.Name);
            }

            if (animator.GetCurrentStateInfo(1).TagHash != QRNAnimeJudge.TagIdling)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>As <see cref="JudgeAllIdling"/>, but rows standing in "list_banner_ng" pass.</summary>
    public bool JudgeAllIdlingWithoutNg()
    {
        foreach (var animator in _animes)
        {
            if (!animator.IsAlive())
            {
                continue;
            }

            var state = animator.GetCurrentStateInfo(1);
            if (!state.IsName(NgState) && state.TagHash != QRNAnimeJudge.TagIdling)
            {
                return false;
            }
        }

        return true;
    }

    public void Play(string stateName, int layer)
    {
        foreach (var animator in _animes)
        {
            // Missing entries are not skipped as in the tests, so each one must be an animator
            // here.
            animator!.Play(stateName, layer);
        }
    }

    /// <summary>Plays on every row except those standing in "list_banner_ng".</summary>
    public void PlayWithoutNg(string stateName, int layer)
    {
        foreach (var animator in _animes)
        {
            // The exemption is read from layer 1 even when the state plays on another, such as
            // layer 0.
            if (!animator!.GetCurrentStateInfo(1).IsName(NgState))
            {
                animator.Play(stateName, layer);
            }
        }
    }
}
