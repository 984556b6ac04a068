/*
 * Starts the sample's hook group, then loads the opinion window, gives it its text and opens it on
 * that group.
 */
using Vorrun.Engine.Scenes;
using Vorrun.Game.Ui.Windows;

namespace Vorrun.Samples.Windows;

/// <summary>Opens the opinion window, its hooks in the sample's own group.</summary>
public sealed class WinOpinionSample : HookedWindowSample
{
    /// <summary>
    /// Six lines, as many as SixLines holds.
    /// </summary>
    public const string Text = "いつも あそんでくれて ありがとう！\nVorrunを もっと たのしく\nするために、みなさんの\nごいけんを きかせてください。\nおくって くれますか？\n（サンプル）";

    public WinOpinion? TheOpinionWin { get; private set; }

    public override Behaviour? Window => TheOpinionWin;

    public void Open()
    {
        StartHooks();
        var window = TheOpinionWin = Load<WinOpinion>("Alias/WinOpinion");
        window.SetMessageText(Text);
        // The group passed here is the one StartHooks initialised.
        window.Open(this, Entered, Exited);
    }
}
