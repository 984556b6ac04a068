using Vorrun.Engine.Animation;
using Vorrun.Engine.Scenes;
using Vorrun.Game.Framework.Storage;

namespace Vorrun.Game.App.Audio;

/// <summary>Sound effects for animation events. The conditional forms play only while a layer runs forward, or in reverse.</summary>
public sealed class VRNSEPlayerForAnime : Behaviour
{
    /// <summary>The animator whose states the conditional forms look at.</summary>
    public Animator? ThisAnime { get; set; }

    public void PlaySE(int no) => VRNAudio.PlaySE(no);

    public void PlaySEAsLoop(int no) => VRNAudio.PlaySEAsLoop(no);

    public void StopLoopingSE(int no) => VRNAudio.StopLoopingSE(no);

    public void PlayButtonSE() => VRNAudio.PlaySE(1);

    /// <summary><paramref name="param"/> is "layer,effect id".</summary>
    public void PlaySEWhenForward(string param) => PlayWhen(param, forward: true);

    public void PlaySEWhenReverse(string param) => PlayWhen(param, forward: false);

    public void PlaySEWhenForwardInLayer0(int seId) => PlaySEWhenForward(Layer0(seId));

    public void PlaySEWhenReverseInLayer0(int seId) => PlaySEWhenReverse(Layer0(seId));

    private static string Layer0(int seId) => string.Format(System.Globalization.CultureInfo.InvariantCulture, "0,{0}", seId);

    private void PlayWhen(string param, bool forward)
    {
        var parts = (param ?? "").Split(',');
        if (parts.Length < 2 || ThisAnime is not { } anime || !anime.IsAlive())
        {
            return;
        }

        var state = anime.GetCurrentStateInfo(parts[0].ToInt());
        var speed = state.Speed * state.SpeedMultiplier;
        if (forward ? speed > 0 : speed < 0)
        {
            VRNAudio.PlaySE(parts[1].ToInt());
        }
    }
}
