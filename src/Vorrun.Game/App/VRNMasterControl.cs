using System.Numerics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Game.Framework.Input;

namespace Vorrun.Game.App;

/// <summary>
/// The one control kept for the whole run: after every frame it marks the cached input outdated, so
/// the next frame reads it afresh. It also tells whether UI lies under a screen point.
/// </summary>
public sealed class VRNMasterControl : Behaviour
{
    private static readonly List<RaycastHit> _buffer = [];

    private static SceneObject? _theObserver;
    private static VRNMasterControl? _theMaster;

    /// <summary>Makes the control on first use; every scene's start-up calls it.</summary>
    public static VRNMasterControl GetInstance()
    {
        if (_theMaster is { } master && master.IsAlive())
        {
            return master;
        }

        _theObserver = new SceneObject("VRNMasterControl");
        _theObserver.KeepAcrossLoads();
        _theMaster = _theObserver.AddComponent<VRNMasterControl>();
        return _theMaster;
    }

    /// <summary>Whether a UI element that catches rays lies under the screen point; false without an event system.</summary>
    public static bool CheckUIRaycast(float x, float y)
    {
        if (EventSystem.Current is not { } events)
        {
            return false;
        }

        _buffer.Clear();
        events.RaycastAll(new Vector2(x, y), _buffer);
        return _buffer.Count > 0;
    }

    protected override void OnLateUpdate() => QRNInput.Defalut.SetOutdated();
}
