/*
 * Checks how WinVuroRoot locks its buttons and passes clicks on. Setup takes effect in two stages:
 * the lock icon and the touch catcher change while the emergency button is still hidden, and the
 * animator locks follow once that button is active. UiScene steps the window and its animators, so
 * the locks are read after a step. The helper Button builds animators with the parameters that the
 * window drives.
 */
using Vorrun.Engine.Animation;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Game.Framework.Ui;
using Vorrun.Game.Hub;
using Vorrun.Game.Tests.Framework;

namespace Vorrun.Game.Tests.Hub;

/// <summary>Vuro's window: which buttons its set-up locks, and when.</summary>
public sealed class WinVuroRootTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_locks_wait_for_the_emergency_button_to_be_shown_and_are_applied_once(bool openEmergency)
    {
        using var scene = new UiScene();
        var window = new SceneObject("WinVuroRoot", rect: true).AddComponent(new WinVuroRoot
        {
            CanAnime = Button("Can"),
            CanspAnime = Button("Cansp"),
            EmergencyAnime = Button("Emergency"),
            EmergencyLockIcon = new SceneObject("Lock", rect: true).AddComponent<Image>(),
            ForLockTouchDetect = new SceneObject("Catcher", rect: true).AddComponent<QRNUIRaycastee>(),
        });
        // Hidden before Setup, so that the waiting stage can be seen; with the button active the
        // locks could be applied at once.
        window.EmergencyAnime!.Object.SetActive(false);
        scene.Step();

        window.Setup(openEmergency);
        scene.Step(2);
        // Two steps have passed and no lock is set, whichever way the emergency button is to end
        // up.
        Assert.False(window.CanAnime!.GetBool(WinVuroRoot.NgLocked));
        Assert.False(window.EmergencyAnime.GetBool(WinVuroRoot.NgLocked));
        Assert.Equal(!openEmergency, window.EmergencyLockIcon!.Object.ActiveSelf);
        Assert.Equal(!openEmergency, window.ForLockTouchDetect!.RaycastTarget);

        window.EmergencyAnime.Object.SetActive(true);
        scene.Step();
        // The two sides are opposites: an open emergency button locks both can buttons, and a
        // closed one is locked itself while they stay free.
        Assert.Equal(openEmergency, window.CanAnime.GetBool(WinVuroRoot.NgLocked));
        Assert.Equal(openEmergency, window.CanspAnime!.GetBool(WinVuroRoot.NgLocked));
        Assert.Equal(!openEmergency, window.EmergencyAnime.GetBool(WinVuroRoot.NgLocked));
        Assert.Equal(!openEmergency, window.CanAnime.Object.GetComponent<Image>()!.RaycastTarget);

        // Once applied, the set-up leaves the buttons to the hub.
        WinVuroRoot.SetEnable(true, window.CanAnime);
        // With the emergency button open, the can button was locked a moment ago. If Setup's locks
        // were applied again on a later step, this one would lock it once more.
        scene.Step();
        Assert.False(window.CanAnime.GetBool(WinVuroRoot.NgLocked));
    }

    [Fact]
    public void The_locked_emergency_button_explains_itself_and_the_can_button_runs_its_action()
    {
        using var scene = new UiScene();
        var window = new SceneObject("WinVuroRoot", rect: true).AddComponent<WinVuroRoot>();
        var reports = new List<string>();
        window.SetOnClickedEmergency(enabled => reports.Add("emergency " + enabled));
        window.SetOnClickedCan(() => reports.Add("can"));

        window.OnClickedEmergencyLockButton();
        window.OnClickedEmergencyButton();
        window.OnClickedCanButton();
        // No action was set for this button, so the click must pass without an error and without a
        // report.
        window.OnClickedCanspButton();

        Assert.Equal(["emergency False", "emergency True", "can"], reports);
    }

    private static Animator Button(string name)
    {
        // The window sets NgLocked on the animator, so the graph has to declare it. The Image
        // added below is what the raycast check reads.
        var graph = new AnimatorController(name).Trigger("ng").Trigger("normal").Bool(WinVuroRoot.NgLocked);
        graph.Layer().State("normal");
        var obj = new SceneObject(name, rect: true);
        obj.AddComponent<Image>();
        return obj.AddComponent(new Animator { Controller = graph });
    }
}
