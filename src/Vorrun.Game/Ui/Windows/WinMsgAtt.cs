namespace Vorrun.Game.Ui.Windows;

/// <summary>The attention message window: a <see cref="WinMsg"/> with a template of its own.</summary>
public sealed class WinMsgAtt : WinMsg;
