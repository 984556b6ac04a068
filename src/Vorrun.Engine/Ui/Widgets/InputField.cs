using Vorrun.Engine.Graphics;
using Vorrun.Engine.Platform;
using Vorrun.Engine.Scenes;
using InputState = Vorrun.Engine.Input.Input;
using Key = Vorrun.Engine.Input.Key;

namespace Vorrun.Engine.Ui.Widgets;

/// <summary>
/// A one-line text entry. A tap selects it, which focuses it and starts the platform's text entry;
/// while focused it takes the typed text and the editing keys (Backspace, Delete, Left, Right, Home,
/// End, the paste key; Return ends the edit). Leaving it ends the edit too. <see cref="TextComponent"/>
/// shows the text and <see cref="Placeholder"/> shows while the text is empty.
/// </summary>
public class InputField : Selectable, IUpdateSelectedHandler, IPointerClickHandler
{
    private string text = "";
    private int caretPosition;
    private InputCaret? caret;

    public Text? TextComponent { get; set; }

    public Graphic? Placeholder { get; set; }

    /// <summary>The most characters the field holds; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public InputContentType ContentType { get; set; }

    public UiEvent<string> OnValueChanged { get; } = new();

    /// <summary>Raised with the text when the field loses focus or Return is pressed.</summary>
    public UiEvent<string> OnEndEdit { get; } = new();

    public Color CaretColor { get; set; } = new(0.2f, 0.2f, 0.2f);

    public float CaretWidth { get; set; } = 2f;

    /// <summary>Blinks a second.</summary>
    public float CaretBlinkRate { get; set; } = 0.85f;

    public bool IsFocused { get; private set; }

    /// <summary>Where the caret is, in characters from the start.</summary>
    public int CaretPosition
    {
        get => caretPosition;
        set
        {
            caretPosition = Math.Clamp(value, 0, text.Length);
            caret?.Restart();
        }
    }

    /// <summary>The text; a value set here is filtered by content type and limit like typed text.</summary>
    public string Text
    {
        get => text;
        set => SetText(value, notify: true);
    }

    public void SetTextWithoutNotify(string value) => SetText(value, notify: false);

    /// <summary>Focuses the field: the caret goes to the end and the platform's text entry starts.</summary>
    public void ActivateInputField()
    {
        if (IsFocused || !IsInteractable())
        {
            return;
        }

        IsFocused = true;
        caretPosition = text.Length;
        EnsureCaret().Restart();
        if (PlatformServices.IsSet)
        {
            PlatformServices.Current.TextInput.Start();
        }
    }

    /// <summary>Ends the edit: the text entry stops and <see cref="OnEndEdit"/> runs.</summary>
    public void DeactivateInputField()
    {
        if (!IsFocused)
        {
            return;
        }

        IsFocused = false;
        if (PlatformServices.IsSet)
        {
            PlatformServices.Current.TextInput.Stop();
        }

        OnEndEdit.Invoke(text);
    }

    public override void OnSelect(BaseEventData eventData)
    {
        base.OnSelect(eventData);
        ActivateInputField();
    }

    public override void OnDeselect(BaseEventData eventData)
    {
        DeactivateInputField();
        base.OnDeselect(eventData);
    }

    /// <summary>A tap on the focused field keeps it focused; one on a field that lost focus by Return focuses it again.</summary>
    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button == PointerButton.Left)
        {
            ActivateInputField();
        }
    }

    /// <summary>Takes this frame's keys and typed text.</summary>
    public virtual void OnUpdateSelected(BaseEventData eventData)
    {
        if (!IsFocused)
        {
            return;
        }

        if (InputState.GetKeyDown(Key.Return))
        {
            DeactivateInputField();
            eventData.EventSystem?.SetSelectedObject(null, eventData);
            eventData.Use();
            return;
        }

        EditKeys();
        if (InputState.GetKeyDown(Key.Paste) && PlatformServices.IsSet && PlatformServices.Current.TextInput.GetClipboard() is { } pasted)
        {
            Insert(pasted);
        }

        Insert(InputState.InputString);
        eventData.Use();
    }

    protected internal override void OnCreate()
    {
        base.OnCreate();
        TextComponent ??= GetComponentInChildren<Text>();
        ShowText();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        DeactivateInputField();
    }

    private void EditKeys()
    {
        if (InputState.GetKeyDown(Key.Backspace) && caretPosition > 0)
        {
            caretPosition--;
            Replace(text.Remove(caretPosition, 1));
        }

        if (InputState.GetKeyDown(Key.Delete) && caretPosition < text.Length)
        {
            Replace(text.Remove(caretPosition, 1));
        }

        if (InputState.GetKeyDown(Key.Left))
        {
            CaretPosition = caretPosition - 1;
        }

        if (InputState.GetKeyDown(Key.Right))
        {
            CaretPosition = caretPosition + 1;
        }

        if (InputState.GetKeyDown(Key.Home))
        {
            CaretPosition = 0;
        }

        if (InputState.GetKeyDown(Key.End))
        {
            CaretPosition = text.Length;
        }
    }

    /// <summary>Inserts at the caret what the content type accepts, up to the limit.</summary>
    private void Insert(string typed)
    {
        if (string.IsNullOrEmpty(typed))
        {
            return;
        }

        var value = text;
        var at = caretPosition;
        foreach (var c in typed)
        {
            if (CharacterLimit > 0 && value.Length >= CharacterLimit)
            {
                break;
            }

            if (Accepts(value, at, c))
            {
                value = value.Insert(at, c.ToString());
                at++;
            }
        }

        if (value != text)
        {
            caretPosition = at;
            Replace(value);
        }
    }

    private bool Accepts(string current, int at, char c)
    {
        if (char.IsControl(c))
        {
            return false;
        }

        return ContentType switch
        {
            InputContentType.Alphanumeric => char.IsAsciiLetterOrDigit(c),
            InputContentType.IntegerNumber => char.IsAsciiDigit(c) || (c == '-' && at == 0 && !current.Contains('-')),
            _ => true,
        };
    }

    private void SetText(string? value, bool notify)
    {
        var filtered = "";
        foreach (var c in value ?? "")
        {
            if (CharacterLimit > 0 && filtered.Length >= CharacterLimit)
            {
                break;
            }

            if (Accepts(filtered, filtered.Length, c))
            {
                filtered += c;
            }
        }

        if (filtered == text)
        {
            return;
        }

        text = filtered;
        caretPosition = Math.Min(caretPosition, text.Length);
        ShowText();
        if (notify)
        {
            OnValueChanged.Invoke(text);
        }
    }

    private void Replace(string value)
    {
        text = value;
        caretPosition = Math.Clamp(caretPosition, 0, text.Length);
        caret?.Restart();
        ShowText();
        OnValueChanged.Invoke(text);
    }

    private void ShowText()
    {
        if (TextComponent.IsAlive())
        {
            TextComponent.Content = text;
        }

        if (Placeholder.IsAlive())
        {
            Placeholder.Enabled = text.Length == 0;
        }
    }

    private InputCaret EnsureCaret()
    {
        if (caret.IsAlive())
        {
            return caret;
        }

        var host = TextComponent.IsAlive() ? TextComponent.Object : Object;
        var obj = new SceneObject("Caret", host.Transform, rect: true);
        obj.Rect!.Fill();
        caret = obj.AddComponent<InputCaret>();
        caret.Field = this;
        caret.RaycastTarget = false;
        return caret;
    }
}
