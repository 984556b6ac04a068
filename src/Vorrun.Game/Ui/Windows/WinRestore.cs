using Vorrun.Engine.Animation;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui.Widgets;

namespace Vorrun.Game.Ui.Windows;

/// <summary>
/// The input window of a restore: the id and the pass, each typed in three parts. OK counts only
/// once its press has played out; every other close is a cancel.
/// </summary>
public sealed class WinRestore : WindowBase
{
    private bool isCancel = true;

    public Animator? ThisAnime { get; set; }

    public InputField? Id01Text { get; set; }

    public InputField? Id02Text { get; set; }

    public InputField? Id03Text { get; set; }

    public InputField? Pass01Text { get; set; }

    public InputField? Pass02Text { get; set; }

    public InputField? Pass03Text { get; set; }

    public Animator? OKButtonAnime { get; set; }

    public Animator? CanelButtonAnime { get; set; }

    public Button? ForKeyClose { get; set; }

    public void SetId01Text(string text) => Fill(Id01Text, text);

    public void SetId02Text(string text) => Fill(Id02Text, text);

    public void SetId03Text(string text) => Fill(Id03Text, text);

    public void SetPass01Text(string text) => Fill(Pass01Text, text);

    public void SetPass02Text(string text) => Fill(Pass02Text, text);

    public void SetPass03Text(string text) => Fill(Pass03Text, text);

    /// <summary>The three id fields as typed, joined with nothing between them.</summary>
    public string GetID() => Read(Id01Text) + Read(Id02Text) + Read(Id03Text);

    public string GetPass() => Read(Pass01Text) + Read(Pass02Text) + Read(Pass03Text);

    public void Open(Action onEnter, Action<bool> onExit)
    {
        Evaluate(ThisAnime);
        isCancel = true;
        WhenLeaving(ThisAnime, InMarker, onEnter);
        WhenLeaving(ThisAnime, OutMarker, () => onExit(isCancel));
        WhenLeaving(OKButtonAnime, PushedMarker, () => isCancel = false);
        WhenLeaving(CanelButtonAnime, PushedMarker, () => isCancel = true);
        Trigger(ThisAnime, InTrigger);
        PushUnconditionalBackKey(ForKeyClose);
    }

    private static void Fill(InputField? field, string text)
    {
        if (field.IsAlive())
        {
            field.Text = text;
        }
    }

    private static string Read(InputField? field) => field.IsAlive() ? field.Text : "";
}
