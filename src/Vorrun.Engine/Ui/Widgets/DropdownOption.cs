using Vorrun.Engine.Graphics;

namespace Vorrun.Engine.Ui.Widgets;

/// <summary>One entry of a dropdown: a caption and an optional picture.</summary>
public sealed record DropdownOption(string Text, Sprite? Image = null);
