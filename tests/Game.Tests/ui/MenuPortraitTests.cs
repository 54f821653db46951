/*
 * Sets a side and its character index, loads the menu scene again and checks that the model and
 * the portrait follow that side's own index, currentHideIndex for the survivor or
 * currentHunterIndex for the hunter.
 */
using SchoolEscape.Game.progress;
using SchoolEscape.Game.Tests.scenes;
using Xunit;

namespace SchoolEscape.Game.Tests.ui;

public class MenuPortraitTests : MenuFixture
{
    [Theory]
    [InlineData(false, 4)]
    [InlineData(false, 6)]
    [InlineData(true, 2)]
    public void BackInTheMenu_PortraitFollowsTheModelOfTheSideLastPlayed(bool survivor, int character)
    {
        Game.isHidden = survivor;
        if (survivor) Game.currentHideIndex = character;
        else Game.currentHunterIndex = character;

        Engine.Scenes.LoadScene("Main");
        Tick(3);

        Assert.True(CharacterModelManager.instance.characterParent.GetChild(character).gameObject.activeSelf);
        Assert.Equal(Game.touxiangList[character].sprite, Game.mainPanel.touxiang.sprite);
    }
}
