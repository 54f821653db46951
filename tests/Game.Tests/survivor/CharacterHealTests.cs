/*
 * Follows the user's cure of a downed teammate from the offer of the heal button to revival or
 * cancellation. Each test places a teammate within reach and ticks so that the contact sets the
 * button and aiInteractable, which Heal then relies on. Progress is counted in frames of a
 * sixtieth of a second. The full cure takes 600 of them without a break, and a cancelled cure
 * loses all its progress.
 */
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Game.aisurvivor.classic;
using Xunit;

namespace SchoolEscape.Game.Tests.survivor;

public class CharacterHealTests : CharacterFixture
{
    /// <summary>
    /// Ten seconds at 60 frames per second; the tests split it into 599 + 1 to pin the exact frame
    /// of the revival.
    /// </summary>
    private const int TenSecondsOfFrames = 600;

    [Fact]
    public void Heal_UninterruptedForExactlyTenSeconds_RevivesTheTeammateWithThreeHitPoints()
    {
        var cure = Teammate("Student_2", dying: true, new Vector3(0.5f, 0f, 0.5f));
        Tick(3);
        Assert.True(Character.heal_btn.activeSelf);
        Assert.Same(cure, Character.aiInteractable);

        Character.Heal();
        Assert.True(Character.isHealing);
        Assert.True(cure.isCuring);
        Assert.False(Character.heal_btn.activeSelf);
        Assert.True(CurePanel.gameObject.activeSelf);
        // The teammate must not walk off during the cure, so its agent's speed is held at zero.
        Assert.Equal(0f, cure.aiplayer.agent.speed);

        Tick(TenSecondsOfFrames - 1);
        Assert.True(cure.isCuring);
        Assert.True(cure.aiplayer.isDying);

        Tick();
        Assert.False(cure.isCuring);
        Assert.False(cure.aiplayer.isDying);
        // The fixture creates the teammate with hpValue 0, so the 3 comes from the cure.
        Assert.Equal(3, cure.aiplayer.hpValue);
        Assert.Equal(AiPlayerState.Search, cure.aiplayer.currentState);
        Assert.False(Character.isHealing);
        Assert.False(CurePanel.gameObject.activeSelf);
        // The tip takes the name of the teammate's body model, not that of the teammate object.
        Assert.Equal("Student_2_Model已复活!!!", Game.tipsText.text);
    }

    [Fact]
    public void ExitHeal_AtNineSeconds_TeammateStaysDownAndTheNextCureTakesTheFullTenSeconds()
    {
        var cure = Teammate("Student_1", dying: true, new Vector3(0.5f, 0f, 0.5f));
        Tick(3);
        Character.Heal();
        // 540 frames are nine seconds, one short of the revival.
        Tick(540);

        Character.ExitHeal();
        Assert.False(cure.isCuring);
        Assert.Equal(0f, cure.cureTimer);
        Assert.True(cure.aiplayer.isDying);
        Assert.False(CurePanel.gameObject.activeSelf);

        Character.Heal();
        // Had the nine seconds been kept, the teammate would stand up after 60 frames; still being
        // down after 599 shows that the count began at zero.
        Tick(TenSecondsOfFrames - 1);
        Assert.True(cure.aiplayer.isDying);
        Tick();
        Assert.False(cure.aiplayer.isDying);
    }

    [Fact]
    public void Heal_TeammateNoLongerDown_DoesNothing()
    {
        var cure = Teammate("Student_3", dying: true, new Vector3(0.5f, 0f, 0.5f));
        Tick(3);
        // Changed with no tick before the press, so the button is still showing and Heal has to
        // check the teammate's state itself.
        cure.aiplayer.isDying = false;

        Character.Heal();

        Assert.False(Character.isHealing);
        Assert.False(cure.isCuring);
        Assert.True(Character.heal_btn.activeSelf);
    }

    [Fact]
    public void Teammate_UpOrLeavingReach_OffersNoHeal()
    {
        Teammate("Student_0", dying: false, new Vector3(0.5f, 0f, 0.5f));
        Tick(3);
        Assert.False(Character.heal_btn.activeSelf);

        var down = Teammate("Student_1", dying: true, new Vector3(-0.5f, 0f, 0.5f));
        Tick(3);
        Assert.True(Character.heal_btn.activeSelf);
        // Still down but far out of reach, so distance alone must withdraw the offer.
        down.transform.position = new Vector3(20f, 0f, 20f);
        Tick(3);
        Assert.False(Character.heal_btn.activeSelf);
    }

    [Fact]
    public void GoingDown_WhileHealing_EndsTheHeal()
    {
        var cure = Teammate("Student_2", dying: true, new Vector3(0.5f, 0f, 0.5f));
        Tick(3);
        Character.Heal();
        Character.lifeValue = 0;

        Character.Hurt();
        // Ten frames more than a full cure, so a heal that secretly ran on would have revived the
        // teammate by now.
        Tick(TenSecondsOfFrames + 10);

        Assert.False(Character.isHealing);
        Assert.True(cure.aiplayer.isDying);
    }
}
