/*
 * Loads each distinct picture named by the tutorial dialog table in Japanese and Chinese, and
 * checks its size and its middle pixel. The art, tables and window, menu, hub and story templates
 * are registered first, because the pictures are put together from their pieces. The log then
 * shows whether any piece was missing.
 */
using SkiaSharp;
using Vorrun.Content.Art;
using Vorrun.Content.Data;
using Vorrun.Content.Story;
using Vorrun.Engine.Platform;
using Vorrun.Game.Data.Master;
using Vorrun.Testing;
using Registry = Vorrun.Engine.Graphics.Art;

namespace Vorrun.Content.Tests.Art;

/// <summary>The pictures of the tutorial dialogs and tips: each row's picture is there in both languages, whole.</summary>
public sealed class DialogPicturesTests
{
    [Fact]
    public void Every_dialog_picture_the_table_names_draws_all_its_pieces_in_both_languages() => FreshGame.Run(static () =>
    {
        Registry.Initialize(Path.Combine(AssetFolder.Root, "art"));
        ArtFamilies.RegisterAll();
        TableAssets.Register(TableAssets.ShippedFolder);
        Content.Windows.WindowTemplates.Register();
        Content.Field.Menu.MenuTemplates.Register();
        Content.Hub.HubTemplates.Register();
        EventPlayerScene.Register();
        // Opened after the registrations, so it records what happens while the pictures are drawn.
        using var log = new RecordingLog();

        // Cuts the last four characters, so "name.png" becomes "name"; Distinct spares rows that
        // share a picture a second drawing.
        var named = TutorialDialog.GetInstance()!.Entries.Where(entry => entry.HasImage).Select(entry => entry.ImageFileName[..^4]).Distinct().ToList();
        Assert.NotEmpty(named);
        foreach (var locale in new[] { "ja", "zh" })
        {
            foreach (var name in named)
            {
                var sprite = Vorrun.Engine.Scenes.Assets.Load<Vorrun.Engine.Graphics.Sprite>("dialog_pic_" + locale + "/" + name);
                Assert.True(sprite is not null, name + " has no picture in " + locale);
                Assert.Equal((DialogPictures.Width, DialogPictures.Height), (sprite.Size.X, sprite.Size.Y));
                using var bitmap = SKBitmap.FromImage(sprite.Image);
                Assert.True(bitmap.GetPixel((int)DialogPictures.Width / 2, (int)DialogPictures.Height / 2).Alpha > 0, name + " is empty in the middle");
            }
        }

        // A piece missing from a picture would leave a hole in it: the registry warns of each.
        Assert.Empty(log.Warnings);
        // Errors are checked apart from warnings, since the log keeps the two separately.
        Assert.Empty(log.TakeErrors());
    });
}
