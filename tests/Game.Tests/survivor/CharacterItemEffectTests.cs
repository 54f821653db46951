/*
 * Checks what an item does when its slot in the bar is clicked. TakeIntoMatch puts one item into a
 * one-slot bar and must run first, since it makes the slot that UseFromTheBar clicks; the tests
 * then read the speed, flag or life count that the item changes.
 */
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.UI;
using SchoolEscape.Game.match;
using SchoolEscape.Game.survivor;
using Xunit;

namespace SchoolEscape.Game.Tests.survivor;

/// <summary>Items used from the bar, carried out by the match's item executor.</summary>
public class CharacterItemEffectTests : CharacterFixture
{
    private GameObject _slot;

    /// <summary>
    /// Does not use the item. The side is set before the item is handed over, and the closing tick
    /// lets the new components start before a click arrives.
    /// </summary>
    private void TakeIntoMatch(string key, bool survivorSide = true)
    {
        Game.isHidden = survivorSide;
        ThirdPersonController.Instance = Controller;
        new GameObject("PropManager").AddComponent<PropManager>();
        _slot = new GameObject("Slot0");
        _slot.AddComponent<Image>();
        _slot.AddComponent<Button>();
        _slot.SetActive(false);
        Character.propShopList = new[] { _slot };
        Character.SetPropInGame(new List<string> { key });
        Tick();
    }

    private void UseFromTheBar()
    {
        _slot.GetComponent<Button>().onClick.Invoke();
        Assert.False(_slot.activeSelf);
    }

    [Fact]
    public void SpeedShoes_FromTheBar_RunAtTenForFiveSecondsThenWalkAtSix()
    {
        TakeIntoMatch("speedShoes");
        Controller.MoveSpeed = 4f;

        UseFromTheBar();
        Assert.Equal(10f, Controller.MoveSpeed);
        // 4.9 s is still inside the run and a further 0.2 s makes 5.1 s. The speed then becomes 6,
        // not the 4 set before the click, so the end of the effect sets a fixed speed and restores
        // nothing.
        Host.TickSeconds(4.9f);
        Assert.Equal(10f, Controller.MoveSpeed);
        Host.TickSeconds(0.2f);
        Assert.Equal(6f, Controller.MoveSpeed);
    }

    [Theory]
    [InlineData("ITill", 20f)]
    [InlineData("invisibleClothes", 5f)]
    public void TimedItem_FromTheBar_LastsItsTime(string key, float seconds)
    {
        TakeIntoMatch(key);

        UseFromTheBar();
        Assert.True(EffectOn(key));
        // Samples 0.1 s on each side of the end, so 20 s is read at 19.9 and 20.1.
        Host.TickSeconds(seconds - 0.1f);
        Assert.True(EffectOn(key));
        Host.TickSeconds(0.2f);
        Assert.False(EffectOn(key));
    }

    /// <summary>
    /// Keys other than ITill read isInvisible, so another timed item needs its own branch here.
    /// </summary>
    private bool EffectOn(string key) => key == "ITill" ? Character.iTill : Character.isInvisible;

    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 2)]
    public void BloodBag_FromTheBar_AddsALifeOnlyToASurvivor(bool survivorSide, int lives)
    {
        TakeIntoMatch("bloodBag", survivorSide);

        UseFromTheBar();

        Assert.Equal(lives, Character.lifeValue);
    }
}
