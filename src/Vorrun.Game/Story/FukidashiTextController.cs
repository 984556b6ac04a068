using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Game.Framework;

namespace Vorrun.Game.Story;

/// <summary>A typewriter for balloon texts: reveals a text a few characters at a time.</summary>
public sealed class FukidashiTextController : Behaviour
{
    private int currentFrame;
    private Action onUpdate = LambdaExt.Empty;

    public string FullText { get; set; } = "";

    /// <summary>Characters shown now, in UTF-16 units.</summary>
    public int CurrentPosition { get; set; }

    public Text? SerifText { get; set; }

    /// <summary>Frames per reveal step; 0 or less shows the text at once.</summary>
    public int UpdatePerFrame { get; set; }

    /// <summary>Characters added per step; 0 or less becomes 1 when playing starts.</summary>
    public int CharsPerUpdate { get; set; }

    public bool AwakeOnPlay { get; set; }

    public void PlaySerif(string text)
    {
        FullText = text;
        if (UpdatePerFrame <= 0)
        {
            Show(text);
            onUpdate = LambdaExt.Empty;
            return;
        }

        currentFrame = 0;
        CurrentPosition = 0;
        if (CharsPerUpdate <= 0)
        {
            CharsPerUpdate = 1;
        }

        onUpdate = Reveal;
    }

    protected override void OnCreate()
    {
        if (AwakeOnPlay)
        {
            PlaySerif(FullText);
        }
    }

    protected override void OnUpdate() => onUpdate();

    private void Reveal()
    {
        currentFrame++;
        if (currentFrame < UpdatePerFrame)
        {
            return;
        }

        CurrentPosition += CharsPerUpdate;
        if (ShowUpTo(CurrentPosition))
        {
            onUpdate = LambdaExt.Empty;
        }

        currentFrame = 0;
    }

    /// <summary>Shows the first characters; true once the position has passed the text's end.</summary>
    private bool ShowUpTo(int position)
    {
        if (position < 0)
        {
            CurrentPosition = 0;
            Show("");
            return false;
        }

        if (position > FullText.Length)
        {
            CurrentPosition = FullText.Length;
            Show(FullText);
            return true;
        }

        Show(FullText[..position]);
        return false;
    }

    private void Show(string text)
    {
        if (SerifText is { } serif)
        {
            serif.Content = text;
        }
    }
}
