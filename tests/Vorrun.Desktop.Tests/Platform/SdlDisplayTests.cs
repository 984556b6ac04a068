/*
 * Checks which addresses count as a web link or a mail to be opened: https and a well-formed
 * mailto pass, while a raw space, other schemes and plain paths are refused.
 */
using Vorrun.Desktop.Platform;

namespace Vorrun.Desktop.Tests.Platform;

public sealed class SdlDisplayTests
{
    [Theory]
    [InlineData("https://www.example.com/vorrun/ja/help", true)]
    [InlineData("mailto:?subject=Vorrun%20backup&body=ID%EF%BC%9AABC.DEF.GHJ", true)]
    [InlineData("mailto:?subject=a b", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("/usr/bin/xterm", false)]
    public void Only_web_links_and_new_mails_are_opened(string url, bool opened) =>
        Assert.Equal(opened, SdlDisplay.IsWebLink(url) || SdlDisplay.IsMail(url));
}
