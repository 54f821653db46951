using SchoolEscape.Engine.Mathematics;
using Xunit;

namespace SchoolEscape.Game.Tests.survivor;

/// <summary>The hunter's in-reach cue: the attack button's glow and the centre mark light while a swing would land.</summary>
public class CharacterReachTests : CharacterFixture
{
    public CharacterReachTests()
    {
        Game.isHidden = false;
        Character.reachGlow = Child(Root, "ReachGlow");
        Character.reachMark = Child(Root, "ReachMark");
        Character.reachGlow.SetActive(false);
        Character.reachMark.SetActive(false);
    }

    [Theory]
    [InlineData(0f, 1.5f, false, true)]   // 1.5 m in front
    [InlineData(0f, 1.9f, false, true)]
    [InlineData(0f, 3f, false, false)]    // 3 m in front
    [InlineData(0f, -1.5f, false, false)] // behind the hunter
    [InlineData(1.5f, 0f, false, false)]  // square to the side
    [InlineData(0.8f, 1.2f, false, true)] // a little to the side, still in the arc
    [InlineData(0f, 1.5f, true, false)]   // already down
    public void Cue_LightsOnlyWhileASurvivorStandsWithinTheSwingInFront(float x, float z, bool down, bool lit)
    {
        Root.transform.rotation = Quaternion.identity;
        var me = Root.transform.position;
        var survivor = Teammate("AiPlayer1", down, new Vector3(me.x + x, me.y, me.z + z));
        Sys.aiPlayers.Add(survivor.transform);

        Tick(2);

        Assert.Equal(lit, Character.survivorInReach);
        Assert.Equal(lit, Character.reachGlow.activeSelf);
        Assert.Equal(lit, Character.reachMark.activeSelf);
    }

    [Fact]
    public void Cue_GoesOutWhenTheSurvivorStepsAway_AndNeverLightsOnTheSurvivorSide()
    {
        var me = Root.transform.position;
        var survivor = Teammate("AiPlayer1", false, me + new Vector3(0f, 0f, 1.5f));
        Sys.aiPlayers.Add(survivor.transform);
        Tick(2);
        Assert.True(Character.reachMark.activeSelf);

        survivor.transform.position = me + new Vector3(0f, 0f, 3f);
        Tick(2);
        Assert.False(Character.reachMark.activeSelf);

        Game.isHidden = true;
        survivor.transform.position = me + new Vector3(0f, 0f, 1.5f);
        Tick(2);
        Assert.False(Character.survivorInReach);
    }
}
