/*
 * Checks the tip shown when an action key is pressed while its button is hidden. The constructor
 * adds an ActionButtonKeys component to the installed game, on a canvas of its own, and fills it
 * with inactive buttons. Each test then taps a key through the headless host and looks at the
 * game's tip text.
 */
using SchoolEscape.Engine.Input;
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.UI;
using SchoolEscape.Game.scenes;
using SchoolEscape.Game.survivor;
using SchoolEscape.Game.Tests.scenes;
using Xunit;

namespace SchoolEscape.Game.Tests.survivor;

/// <summary>An action key whose button is not offered now says why instead of doing nothing.</summary>
public class ActionTipsTests : MenuFixture
{
    private readonly ActionButtonKeys _keys;

    public ActionTipsTests()
    {
        var canvasObject = new GameObject("Canvas", typeof(RectTransform));
        canvasObject.AddComponent<Canvas>().referenceResolution = new Vector2(1280f, 720f);
        _keys = canvasObject.AddComponent<ActionButtonKeys>();
        _keys.repair = Hidden(canvasObject, "repair");
        _keys.heal = Hidden(canvasObject, "heal");
        _keys.sceneChange = Hidden(canvasObject, "sceneChange");
        _keys.copy = Hidden(canvasObject, "copy");
        _keys.reset = Hidden(canvasObject, "reset");
        _keys.help = Hidden(canvasObject, "help");
        _keys.revive = Hidden(canvasObject, "revive");
        _keys.items = new[] { Hidden(canvasObject, "item0"), Hidden(canvasObject, "item1"), Hidden(canvasObject, "item2") };
        // The tips belong to the survivor's side, which this flag selects; the hunter test turns
        // it off again.
        Game.isHidden = true;
        Tick();
    }

    private static Button Hidden(GameObject canvas, string name)
    {
        var button = UiBuilder.Button(name, canvas.transform, 0f, 0f, 80f, 80f, "none", null, 0, null, null);
        // The button exists but is inactive, so the component finds a real reference that is
        // simply not on offer.
        button.gameObject.SetActive(false);
        return button;
    }

    [Theory]
    [InlineData(Key.E, ActionTips.NothingToDecode)]
    [InlineData(Key.G, ActionTips.NoPropAtHand)]
    [InlineData(Key.C, ActionTips.NothingInView)]
    [InlineData(Key.R, ActionTips.NothingCopied)]
    [InlineData(Key.H, ActionTips.OnlyWhenDown)]
    [InlineData(Key.V, ActionTips.OnlyWhenDown)]
    [InlineData(Key.Digit2, ActionTips.EmptySlot)]
    public void Key_WhoseButtonIsNotOffered_SaysWhy(Key key, string why)
    {
        PressKey(key);

        // The text's parent is what gets shown or hidden, so the words alone would not prove that
        // the player sees them.
        Assert.True(Game.tipsText.transform.parent.gameObject.activeSelf);
        Assert.Equal(why, Game.tipsText.text);
    }

    [Fact]
    public void Key_OnTheHunterSide_StaysQuietAboutTheSurvivorsActions()
    {
        Game.isHidden = false;
        // G does give a tip on the survivor's side, so the silence here comes from the side alone.
        PressKey(Key.G);

        Assert.False(Game.tipsText.transform.parent.gameObject.activeSelf);
    }
}
