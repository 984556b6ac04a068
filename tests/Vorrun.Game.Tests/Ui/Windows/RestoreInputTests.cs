/*
 * Checks that the restore window joins its separate input fields into one ID and one password,
 * exactly as typed and in field order.
 */
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui.Widgets;
using Vorrun.Game.Ui.Windows;
using Vorrun.Testing;

namespace Vorrun.Game.Tests.Ui.Windows;

public sealed class RestoreInputTests
{
    /// <summary>
    /// Empty parts add nothing, and dots or dashes are kept: "AB." and "-DE" give "AB.-DE".
    /// </summary>
    [Theory]
    [InlineData("ABC", "DEF", "GHJ", "ABCDEFGHJ")]
    [InlineData("ABCDEFGHJ", "", "", "ABCDEFGHJ")]
    [InlineData("AB.", "-DE", "", "AB.-DE")]
    public void The_parts_are_joined_as_typed_with_nothing_between_them(string first, string second, string third, string joined)
    {
        using var platform = TestPlatform.Install();
        var loop = new GameLoop();
        var window = default(WinRestore)!;
        loop.Run(() =>
        {
            window = new SceneObject("WinRestore", rect: true).AddComponent<WinRestore>();
            window.Id01Text = Field();
            window.Id02Text = Field();
            window.Id03Text = Field();
            window.Pass02Text = Field();
            window.SetId01Text(first);
            window.SetId02Text(second);
            window.SetId03Text(third);
            // Pass01Text was left unset, so this text has nowhere to go and must neither throw nor
            // appear in GetPass. The whole password comes from the second field.
            window.SetPass01Text("lost: there is no such field");
            window.SetPass02Text(first + second + third);
        });

        Assert.Equal(joined, window.GetID());
        Assert.Equal(joined, window.GetPass());
    }

    private static InputField Field() => new SceneObject("Field", rect: true).AddComponent<InputField>();
}
