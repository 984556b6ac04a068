using Vorrun.Game.Framework.Async;

namespace Vorrun.Game.Story;

/// <summary>Steps 10 to 17: a second dispatch with an endless dig, a dig tool on the working worker, the second dig result and the closing story.</summary>
public sealed partial class TutorialUIManipulator
{
    public async QRNTaskLike SetTutorialProc10() => Save(Field, 10);

    public async QRNTaskLike SetTutorialProc11() => Save(Field, 11);

    public async QRNTaskLike SetTutorialProc12() => Save(Field, 12);

    public async QRNTaskLike SetTutorialProc13() => Save(Field, 13);

    public async QRNTaskLike SetTutorialProc14() => Save(Field, 14);

    public async QRNTaskLike SetTutorialProc15() => Save(Field, 15);

    public async QRNTaskLike SetTutorialProc16() => Save(Field, 16);

    public async QRNTaskLike SetTutorialProc17()
    {
        await WaitForMainWait();
        FinishTutorial(Field.TheSaveData);
    }
}
