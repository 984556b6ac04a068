/*
 * Drives a text field with taps, typed text and key presses, then checks its text, caret, events
 * and focus. Type and Press feed the simulated input and step the scene, so the field has handled
 * the input when they return. Typing edits the field while it has the focus, so the tests tap it
 * first. AddField builds the field with its label and placeholder, and DrawsSomething renders the
 * caret alone to see whether it leaves any pixels.
 */
using System.Numerics;
using Vorrun.Engine.Input;
using Vorrun.Engine.Ui;
using Vorrun.Engine.Ui.Widgets;

namespace Vorrun.Engine.Tests.Ui;

public class InputFieldTests
{
    [Fact]
    public void A_tap_focuses_the_field_and_typing_edits_it_at_the_caret()
    {
        using var scene = new UiScene();
        var (field, label, placeholder) = AddField(scene);
        var values = new List<string>();
        field.OnValueChanged.AddListener(values.Add);
        Assert.True(placeholder.Enabled);

        scene.Tap(Vector2.Zero);
        Assert.True(field.IsFocused);
        Assert.True(scene.TextInput.Active);

        // Backspace leaves "Plu", and Delete at the start leaves "lu". End and Left put the caret
        // between the two letters, so "ffi" gives "lffiu" with the caret at 4.
        Type(scene, "Pluf");
        Press(scene, Key.Backspace);
        Press(scene, Key.Home);
        Press(scene, Key.Delete);
        Press(scene, Key.End);
        Press(scene, Key.Left);
        Type(scene, "ffi");

        Assert.Equal("lffiu", field.Text);
        Assert.Equal("lffiu", label.Content);
        Assert.False(placeholder.Enabled);
        Assert.Equal(4, field.CaretPosition);
        // Text typed in one go is reported once, not per character, and moving the caret reports
        // nothing.
        Assert.Equal(["Pluf", "Plu", "lu", "lffiu"], values);
    }

    [Fact]
    public void Paste_inserts_the_clipboard_and_the_character_limit_cuts_typing_and_paste()
    {
        using var scene = new UiScene();
        var (field, _, _) = AddField(scene);
        field.CharacterLimit = 6;
        scene.TextInput.Clipboard = "dig\nmore";
        scene.Tap(Vector2.Zero);

        // After "ab" there is room for four more characters. The paste loses its line break and is
        // cut to "digm", so nothing of "xyz" fits.
        Type(scene, "ab");
        Press(scene, Key.Paste);
        Type(scene, "xyz");

        Assert.Equal("abdigm", field.Text);
    }

    /// <summary>
    /// Alphanumeric drops the minus sign and the space. IntegerNumber keeps a minus at the very
    /// start and drops the later one along with the letter.
    /// </summary>
    [Theory]
    [InlineData(InputContentType.Standard, "a-1 b2", "a-1 b2")]
    [InlineData(InputContentType.Alphanumeric, "a-1 b2", "a1b2")]
    [InlineData(InputContentType.IntegerNumber, "-1-2a3", "-123")]
    public void The_content_type_filters_typed_text(InputContentType type, string typed, string kept)
    {
        using var scene = new UiScene();
        var (field, _, _) = AddField(scene);
        field.ContentType = type;
        scene.Tap(Vector2.Zero);

        Type(scene, typed);

        Assert.Equal(kept, field.Text);
    }

    [Fact]
    public void Return_or_a_tap_elsewhere_ends_the_edit_once()
    {
        using var scene = new UiScene();
        var (field, _, _) = AddField(scene);
        var ended = new List<string>();
        field.OnEndEdit.AddListener(ended.Add);

        scene.Tap(Vector2.Zero);
        Type(scene, "ok");
        Press(scene, Key.Return);
        Assert.False(field.IsFocused);
        Assert.False(scene.TextInput.Active);
        // The field has lost the focus, so this text must not reach it; the second edit continues
        // from "ok".
        Type(scene, "ignored");

        scene.Tap(Vector2.Zero);
        Type(scene, "!");
        // A tap on empty canvas ends the second edit and clears the selection. Two entries in the
        // list show that the second tap on the field did not report the first edit again.
        scene.Tap(new Vector2(0, 400));

        Assert.Equal(["ok", "ok!"], ended);
        Assert.Null(scene.Events.SelectedObject);
    }

    [Fact]
    public void The_caret_blinks_while_focused_and_draws_a_bar_then()
    {
        using var scene = new UiScene();
        var (field, label, _) = AddField(scene);
        scene.Tap(Vector2.Zero);
        Type(scene, "ab");
        // AddField puts no caret under the label; it is looked up after the field has gained the
        // focus.
        var caret = label.GetComponentInChildren<InputCaret>()!;

        var shown = new List<bool>();
        // Samples the caret at 0, 6, 12, 18, 24 and 30 frames: three times shown, then three times
        // hidden. The check after the loop comes at frame 42, when it is shown again.
        for (var i = 0; i < 36; i += 6)
        {
            shown.Add(caret.IsShown);
            scene.Step(6);
        }

        Assert.Equal([true, true, true, false, false, false], shown);
        scene.Step(6);
        Assert.True(caret.IsShown);
        Assert.True(DrawsSomething(caret, scene));

        Press(scene, Key.Return);
        Assert.False(caret.IsShown);
        Assert.False(DrawsSomething(caret, scene));
    }

    private static bool DrawsSomething(InputCaret caret, UiScene scene)
    {
        using var bitmap = new SkiaSharp.SKBitmap(640, 1136);
        using var canvas = new SkiaSharp.SKCanvas(bitmap);
        canvas.Clear(SkiaSharp.SKColors.Transparent);
        // Moves the origin to the middle of the 640 x 1136 bitmap, because canvas units count from
        // the centre. Without it, much of what is drawn around the origin would miss the bitmap.
        canvas.Translate(320, 568);
        caret.Render(new Vorrun.Engine.Graphics.RenderContext(canvas, scene.Camera));
        return bitmap.Pixels.Any(p => p.Alpha > 0);
    }

    /// <summary>
    /// The whole string arrives as one text event within one frame.
    /// </summary>
    private static void Type(UiScene scene, string text)
    {
        scene.Input.TextEntered(text);
        scene.Step();
    }

    /// <summary>
    /// Down and up are sent before the same step, and the steps that follow keep two presses in a
    /// row from sharing a frame.
    /// </summary>
    private static void Press(UiScene scene, Key key)
    {
        scene.Input.KeyDown(key);
        scene.Input.KeyUp(key);
        scene.Step(2);
    }

    /// <summary>
    /// The label and placeholder are children of the field's object and are assigned by hand. The
    /// placeholder keeps its content throughout; the tests look at its Enabled flag.
    /// </summary>
    private static (InputField Field, Text Label, Text Placeholder) AddField(UiScene scene)
    {
        var obj = scene.Rect("Name", new Vector2(400, 80));
        obj.AddComponent<Image>();
        var label = scene.Rect("Text", new Vector2(380, 60), parent: obj.Transform).AddComponent<Text>();
        var placeholder = scene.Rect("Placeholder", new Vector2(380, 60), parent: obj.Transform).AddComponent<Text>();
        placeholder.Content = "Your name";
        var field = obj.AddComponent<InputField>();
        field.TextComponent = label;
        field.Placeholder = placeholder;
        return (field, label, placeholder);
    }
}
