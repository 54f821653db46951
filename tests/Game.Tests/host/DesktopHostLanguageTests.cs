/*
 * Checks that an explicit language choice beats the area's own language and that "auto" falls back
 * to it.
 */
using SchoolEscape.Game.lang;
using Xunit;

namespace SchoolEscape.Game.Tests.host;

public sealed class DesktopHostLanguageTests : DesktopHostFixture
{
    [Theory]
    [InlineData("CN", "auto", "隐私政策")]
    [InlineData("CN", "en", "Privacy Policy")]
    [InlineData("EN", "auto", "Privacy Policy")]
    [InlineData("EN", "zh", "隐私政策")]
    public void Pages_ByAreaAndLanguageChoice_SpeakTheLanguageTheGameStartsIn(string area, string choice, string privacy)
    {
        // Set before Build, so that the choice is already there when the host is created.
        Engine.GetService<LanguageChoice>().launchChoice = choice;
        Build(area, ggType: 0);
        Manager.yszc();
        Assert.Equal(privacy, Host.Page.Title);
    }
}
