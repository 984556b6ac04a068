using System.Numerics;
using Vorrun.Content.Art.Kit;
using Vorrun.Content.Kit;
using Vorrun.Engine.Animation;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Game.Framework.Ui;
using Vorrun.Testing;

namespace Vorrun.Content.Tests.Kit;

/// <summary>A canvas whose animators run, with a kit window on it and a record of the window's markers.</summary>
internal sealed class KitScene : UiScene<StandaloneInputModule>
{
    public KitScene(int locale = 0)
    {
        Loop.AddSystem(new AnimatorSystem());
        Kit = new Content.Kit.Kit(locale);
        Owner = new SceneObject("Owner").AddComponent<Marker>();
        StaticStateCallback.Initialize(Owner);
    }

    public Content.Kit.Kit Kit { get; }

    public Behaviour Owner { get; }

    /// <summary>What happened, in order: "in entered", "in left", "out entered", "out left", "ok pushed left", ...</summary>
    public List<string> Seen { get; } = [];

    /// <summary>A yes/no window as a template would build it, on the canvas, watched.</summary>
    public (KitWindow Frame, Content.Kit.Kit.ButtonParts Ok, Content.Kit.Kit.ButtonParts Cancel) YesNo()
    {
        var frame = Kit.Window(560, 420, Caption.Info);
        frame.AddMessage("はこぶねが みつかったよ！");
        var cancel = frame.AddClosingButton(Caption.Cancel, KitTone.Quiet);
        var ok = frame.AddClosingButton(Caption.Ok, KitTone.Go);
        frame.Root.Transform.SetParent(Canvas.Transform, worldPositionStays: false);
        Watch(frame.Animator, KitGraphs.WinInMarker, "in");
        Watch(frame.Animator, KitGraphs.WinOutMarker, "out");
        Watch(ok.Animator, KitGraphs.PushedMarker, "ok pushed");
        Watch(cancel.Animator, KitGraphs.PushedMarker, "cancel pushed");
        ok.Button.Clicked += () => Seen.Add("ok clicked");
        cancel.Button.Clicked += () => Seen.Add("cancel clicked");
        return (frame, ok, cancel);
    }

    public void Watch(Animator animator, string marker, string name) =>
        StaticStateCallback.RegisterHooks(Owner, animator, marker, () => Seen.Add(name + " entered"), () => Seen.Add(name + " left"));

    /// <summary>Where a player taps an object: its centre, in canvas units.</summary>
    public static Vector2 At(SceneObject obj) => new(obj.Transform.Position.X, obj.Transform.Position.Y);

    public void Tap(SceneObject obj) => Tap(At(obj));

    public void Seconds(float seconds) => Step((int)MathF.Ceiling(seconds * 30) + 1);

    private sealed class Marker : Behaviour
    {
    }
}
