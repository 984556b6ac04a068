using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;

namespace Vorrun.Content.Lists;

/// <summary>
/// The words of a button whose picture the game swaps: the dig result list's button shows the skip
/// sign while the finds open and the close sign after; its word and sub-caption follow the sign.
/// </summary>
public sealed class WordsBySprite : Behaviour
{
    private Sprite? shown;

    public Image? Picture { get; set; }

    public Text? Label { get; set; }

    public Text? Sub { get; set; }

    public IReadOnlyList<(Sprite? Sprite, string Word, string Latin)> Words { get; set; } = [];

    protected override void OnLateUpdate()
    {
        if (!Picture.IsAlive() || Picture.Sprite == shown)
        {
            return;
        }

        shown = Picture.Sprite;
        foreach (var (sprite, word, latin) in Words)
        {
            if (sprite == shown)
            {
                if (Label.IsAlive())
                {
                    Label.Content = word;
                }

                if (Sub.IsAlive())
                {
                    Sub.Content = latin;
                }
            }
        }
    }
}
