namespace Vorrun.Game.Ui.Windows;

/// <summary>The tips form of <see cref="WinTutoTextonly"/>; only its template differs.</summary>
public sealed class WinTipsTextonly : WinTutoTextonly;
