using System.Numerics;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Platform;
using Vorrun.Engine.Scenes;

namespace Vorrun.Engine.Ui.Widgets;

/// <summary>
/// A choice of options. A tap opens a list made from the dropdown's inactive child "Template": a
/// copy of it becomes the list (so the template must be built from a <see cref="Scenes.Template"/>),
/// with one copy of "Viewport/Content/Item" (also built from a template) per option, each holding a
/// <see cref="Toggle"/> and a <see cref="Text"/>. The list opens where the template lies, scrolled to
/// the selected entry; it is moved to the end of the root canvas, above everything, with a blocker
/// under it, so a tap beside it closes it. Its <see cref="DropdownList"/> leads back here. Picking an
/// entry sets <see cref="Value"/> and closes the list.
/// </summary>
public class Dropdown : Selectable, IPointerClickHandler, ISubmitHandler, ICancelHandler
{
    private int value;
    private SceneObject? blocker;

    public List<DropdownOption> Options { get; } = [];

    public RectTransform? Template { get; set; }

    public Text? CaptionText { get; set; }

    public Image? CaptionImage { get; set; }

    public UiEvent<int> OnValueChanged { get; } = new();

    /// <summary>The open list, or null.</summary>
    public SceneObject? List { get; private set; }

    public bool IsExpanded => List.IsAlive() && !List.IsDestroying;

    /// <summary>The selected option's index; set to another one, the listeners run.</summary>
    public int Value
    {
        get => value;
        set => SetValue(value, notify: true);
    }

    public void SetValueWithoutNotify(int index) => SetValue(index, notify: false);

    public void AddOptions(IEnumerable<string> texts)
    {
        Options.AddRange(texts.Select(t => new DropdownOption(t)));
        RefreshShownValue();
    }

    public void ClearOptions()
    {
        Options.Clear();
        value = 0;
        RefreshShownValue();
    }

    /// <summary>Shows the selected option's caption and picture.</summary>
    public void RefreshShownValue()
    {
        var option = value >= 0 && value < Options.Count ? Options[value] : null;
        if (CaptionText.IsAlive())
        {
            CaptionText.Content = option?.Text ?? "";
        }

        if (CaptionImage.IsAlive())
        {
            CaptionImage.Sprite = option?.Image;
            CaptionImage.Enabled = option?.Image is not null;
        }
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button == PointerButton.Left)
        {
            Show();
        }
    }

    public virtual void OnSubmit(BaseEventData eventData) => Show();

    public virtual void OnCancel(BaseEventData eventData) => Hide();

    /// <summary>Opens the list.</summary>
    public void Show()
    {
        if (!IsInteractable() || IsExpanded || !Template.IsAlive() || Object.GetComponentInParent<Canvas>() is not { } canvas)
        {
            return;
        }

        if (Template.Object.Template is null)
        {
            Log.Error("The dropdown " + Name + " cannot open: its Template was not built from a template.");
            return;
        }

        var list = SceneObject.Instantiate(Template.Object, Transform);
        list.Name = "Dropdown List";
        list.AddComponent<DropdownList>().Owner = this;
        list.SetActive(true);
        if (!FillList(list))
        {
            SceneObject.Destroy(list);
            return;
        }

        var root = RootCanvas(canvas);
        blocker = CreateBlocker(root);
        MoveOnTop(list.Rect!, root);
        List = list;
    }

    /// <summary>Closes the list.</summary>
    public void Hide()
    {
        SceneObject.Destroy(List);
        SceneObject.Destroy(blocker);
        List = null;
        blocker = null;
    }

    protected internal override void OnCreate()
    {
        base.OnCreate();
        Template ??= Object.Find("Template")?.Rect;
        Template?.Object.SetActive(false);
        RefreshShownValue();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        Hide();
    }

    private void SetValue(int index, bool notify)
    {
        index = Options.Count == 0 ? 0 : Math.Clamp(index, 0, Options.Count - 1);
        if (index == value)
        {
            return;
        }

        value = index;
        RefreshShownValue();
        if (notify)
        {
            OnValueChanged.Invoke(value);
        }
    }

    /// <summary>Copies the item once per option, stacks the copies, sizes the content and scrolls to the selected one.</summary>
    private bool FillList(SceneObject list)
    {
        var item = list.Find("Viewport/Content/Item");
        var content = list.Find("Viewport/Content")?.Rect;
        var viewport = list.Find("Viewport")?.Rect;
        if (item?.Rect is not { } itemRect || content is null || viewport is null || item.Template is null)
        {
            Log.Error("The dropdown " + Name + " cannot open: its Template needs Viewport/Content/Item, the item built from a template.");
            return false;
        }

        item.SetActive(false);
        var itemHeight = itemRect.Size.Y;
        for (var i = 0; i < Options.Count; i++)
        {
            var copy = SceneObject.Instantiate(item, content);
            copy.SetActive(true);
            copy.Name = "Item " + i + ": " + Options[i].Text;
            copy.Rect!.AnchoredPosition = itemRect.AnchoredPosition - new Vector2(0, itemHeight * i);
            ShowOption(copy, Options[i], i);
        }

        var contentHeight = itemHeight * Options.Count;
        content.SizeDelta = content.SizeDelta with { Y = content.SizeDelta.Y + contentHeight - content.Size.Y };
        var viewHeight = viewport.Size.Y;
        if (contentHeight < viewHeight && list.Rect is { } listRect)
        {
            listRect.SizeDelta = listRect.SizeDelta with { Y = listRect.SizeDelta.Y - (viewHeight - contentHeight) };
        }

        if (list.GetComponent<ScrollRect>() is { } scroll)
        {
            var hidden = contentHeight - viewport.Size.Y;
            scroll.VerticalNormalizedPosition = hidden > 0 ? 1 - Math.Clamp(itemHeight * value / hidden, 0, 1) : 1;
        }

        return true;
    }

    private void ShowOption(SceneObject copy, DropdownOption option, int index)
    {
        var label = copy.Find("Item Label")?.GetComponent<Text>() ?? copy.GetComponentInChildren<Text>();
        if (label is not null)
        {
            label.Content = option.Text;
        }

        if (copy.Find("Item Image")?.GetComponent<Image>() is { } image)
        {
            image.Sprite = option.Image;
            image.Enabled = option.Image is not null;
        }

        if (copy.GetComponent<Toggle>() is { } toggle)
        {
            toggle.SetIsOnWithoutNotify(index == value);
            toggle.OnValueChanged.AddListener(_ => Pick(index));
        }
    }

    private void Pick(int index)
    {
        Value = index;
        Hide();
    }

    private SceneObject CreateBlocker(Canvas root)
    {
        var obj = new SceneObject("Blocker", root.Transform, rect: true);
        obj.Rect!.Fill();
        obj.AddComponent<Blocker>().Owner = this;
        return obj;
    }

    /// <summary>Makes the list the root canvas's last child, keeping its place and size on screen.</summary>
    private static void MoveOnTop(RectTransform list, Canvas root)
    {
        var size = list.Size;
        var local = list.LocalPosition;
        list.AnchorMin = list.AnchorMax = new Vector2(0.5f, 0.5f);
        list.SizeDelta = size;
        list.LocalPosition = local;
        list.SetParent(root.Transform, worldPositionStays: true);
        list.SetAsLastSibling();
    }

    private static Canvas RootCanvas(Canvas canvas)
    {
        for (var p = canvas.Object.Parent; p is not null; p = p.Parent)
        {
            if (p.GetComponent<Canvas>() is { } outer)
            {
                canvas = outer;
            }
        }

        return canvas;
    }

    /// <summary>An invisible full-canvas catcher under an open list; a tap on it closes the list.</summary>
    private sealed class Blocker : Graphic, IPointerClickHandler
    {
        public Dropdown? Owner { get; set; }

        public void OnPointerClick(PointerEventData eventData) => Owner?.Hide();

        public override void Render(RenderContext context)
        {
        }
    }
}
