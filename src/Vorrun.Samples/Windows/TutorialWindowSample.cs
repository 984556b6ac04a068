using Vorrun.Engine.Scenes;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Ui.Windows;

namespace Vorrun.Samples.Windows;

/// <summary>
/// The tutorial and tips samples: the picture form shows the first tutorial dialog of the table (or a
/// text of its own when the table lacks it), the text form a text full to its capacity. The tips
/// windows are the tutorial windows' classes under other templates.
/// </summary>
public abstract class TutorialWindowSample(string template, bool withPicture) : WindowSample
{
    public const string Dialog = "TUT_DIALOG001";
    public const string Fallback = "チュートリアル本文ですあいうえかきくけこ\n一行20文字はいる";

    public WindowBase? TheTutorialWin { get; private set; }

    public override Behaviour? Window => TheTutorialWin;

    public void Open()
    {
        if (withPicture)
        {
            var window = Load<WinTutoImginclude>(template);
            TheTutorialWin = window;
            if (!window.SetData(TutorialDialog.GetData(Dialog)))
            {
                window.SetTutoText(Fallback);
            }

            window.Open(Entered, Exited);
        }
        else
        {
            var window = Load<WinTutoTextonly>(template);
            TheTutorialWin = window;
            window.SetTutorialText(SixLines);
            window.Open(Entered, Exited);
        }
    }
}

public sealed class WinTutoImgincludeSample() : TutorialWindowSample("Alias/WinTutoImginclude", withPicture: true);

public sealed class WinTipsImgincludeSample() : TutorialWindowSample("Alias/WinTipsImginclude", withPicture: true);

public sealed class WinTutoTextonlySample() : TutorialWindowSample("Alias/WinTutoTextonly", withPicture: false);

public sealed class WinTipsTextonlySample() : TutorialWindowSample("Alias/WinTipsTextonly", withPicture: false);
