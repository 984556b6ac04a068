using Vorrun.Engine.Scenes;
using Vorrun.Game.Ui.Windows;

namespace Vorrun.Samples.Windows;

/// <summary>Opens the stamina window with enough stamina, so its OK button starts enabled; it goes, silently, once it has closed.</summary>
public sealed class WinRecoverReSample : WindowSample
{
    public const string Message = "上のメッセージ(伝言)";
    public const string Prompt = "下のメッセージ(問いかけ)";
    public const int Amount = 56;

    public WinRecoverRe? TheRecoverReWin { get; private set; }

    public override Behaviour? Window => TheRecoverReWin;

    public void Open()
    {
        var window = TheRecoverReWin = Load<WinRecoverRe>("Alias/WinRecoverRe");
        window.SetMessage(Message);
        window.SetPrompt(Prompt);
        window.SetItemAmount(Amount);
        window.Open(null, (_, _) => Gone(window), isStaminaEnough: true);
    }
}
