using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui.Widgets;
using Vorrun.Game.App;
using Vorrun.Game.Framework.Ui;
using Vorrun.Game.Story;

namespace Vorrun.Samples.DevTests;

/// <summary>A table of steps by number, one of them selected; the empty step (<see cref="EmptyIndex"/>) does nothing.</summary>
public class Updates
{
    public const int EmptyIndex = -1;

    private static readonly Action Empty = static () => { };

    private readonly Dictionary<int, Action> table = new() { [EmptyIndex] = Empty };

    private int current = EmptyIndex;

    public Action this[int index]
    {
        get => table.GetValueOrDefault(index) ?? Empty;
        set => table[index] = value;
    }

    /// <summary>The selected step.</summary>
    public Action Execute => this[current];

    public void SetEmpty() => current = EmptyIndex;

    public void Select(int idx) => current = idx;
}

/// <summary>
/// An early title: black fading in to the picture, the tutorial overlay over it, and a tap of the
/// picture that fades out and opens the scene the build lists second.
/// </summary>
public sealed class TitleScene : SceneBase
{
    /// <summary>The scene the build lists second, after the game's title: the samples menu.</summary>
    public const string SecondScene = Menu.SamplesMenu.Path;

    private readonly LocalStates updates = new();

    public Button? button { get; set; }

    public LocalStates States => updates;

    public void OnTitleImageKeyDown()
    {
        if (ImmortalFader.This is { } fader)
        {
            fader.Switch(() =>
            {
                Tutorial.Cleanup();
                GameLoop.Current.LoadScene(SecondScene);
            });
        }

        updates.SetEmpty();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        updates[0] = static () => { };
        updates.SetEmpty();
    }

    protected override void OnStart()
    {
        if (ImmortalFader.This is not { } fader)
        {
            return;
        }

        fader.SetBlack();
        fader.ToErase(() =>
        {
            if (TutorialLayer is { } template)
            {
                Tutorial.Create(template);
            }

            if (button?.Object.Rect is { } target)
            {
                Tutorial.This?.Focus(target);
            }

            updates.Select(0);
        });
    }

    protected override void OnUpdate() => updates.Execute();

    /// <summary>The title's steps: waiting for the first input, then for the next scene.</summary>
    public sealed class LocalStates : Updates
    {
        public const int WaitFirstInput = 0;
        public const int WaitNextScene = 1;
    }
}
