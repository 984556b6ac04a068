namespace Vorrun.Game.Ui.Windows;

/// <summary>The tips form of <see cref="WinTutoImginclude"/>; only its template differs.</summary>
public sealed class WinTipsImginclude : WinTutoImginclude;
