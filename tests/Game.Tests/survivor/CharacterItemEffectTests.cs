using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.UI;
using SchoolEscape.Game.match;
using SchoolEscape.Game.survivor;
using SchoolEscape.Game.Tests.scenes;
using Xunit;

namespace SchoolEscape.Game.Tests.survivor;

/// <summary>Items used from the bar, carried out by the match's item executor.</summary>
[Collection(MenuCollection.Name)]
public class CharacterItemEffectTests : CharacterFixture
{
    private GameObject _slot;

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
        Host.TickSeconds(4.9f);
        Assert.Equal(10f, Controller.MoveSpeed);
        Host.TickSeconds(0.2f);
        Assert.Equal(6f, Controller.MoveSpeed);
    }

    [Fact]
    public void Pill_FromTheBar_LastsTwentySeconds()
    {
        TakeIntoMatch("ITill");

        UseFromTheBar();
        Assert.True(Character.iTill);
        Host.TickSeconds(19.9f);
        Assert.True(Character.iTill);
        Host.TickSeconds(0.2f);
        Assert.False(Character.iTill);
    }

    [Fact]
    public void Cloak_FromTheBar_HidesForFiveSeconds()
    {
        TakeIntoMatch("invisibleClothes");

        UseFromTheBar();
        Assert.True(Character.isInvisible);
        Host.TickSeconds(4.9f);
        Assert.True(Character.isInvisible);
        Host.TickSeconds(0.2f);
        Assert.False(Character.isInvisible);
    }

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
