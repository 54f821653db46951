/*
 * Covers the three ways the character changes shape: its own prop by button, a prop found in the
 * scene, and a copy of a selected object. The tests press through CharacterManager and then read
 * what is visible: the body, the prop models under the props parent, and the children of the copy
 * anchor. Timing matters throughout, because a button change is refused until 2.5 seconds after
 * the previous one, while a scene prop does not wait. Helpers at the end build the scene props and
 * copyable objects and list the copies present.
 */
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Physics;
using SchoolEscape.Engine.Rendering;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.match;
using Xunit;

namespace SchoolEscape.Game.Tests.survivor;

public class CharacterDisguiseTests : CharacterFixture
{
    [Fact]
    public void ChangeProp_SecondPressWithinCooldown_IsRefusedAndAfterItReturnsToHuman()
    {
        Character.currentPropIndex = (int)PropType.Chair;
        Character.ChangeProp();
        Assert.True(Character.isProp);
        Assert.False(Body.activeSelf);
        Assert.Equal(new[] { "Chair" }, ShownProps());
        // As a chair the camera pivot sits at 0.6; AssertInOwnShape later expects it back at
        // 1.375.
        Assert.Equal(0.6f, Pivot.transform.localPosition.y);

        // Half of the 2.5-second cooldown: the ring should be near 0.5, with a margin for frame
        // steps, and the press that follows must change nothing.
        Host.TickSeconds(1.25f);
        Assert.InRange(CooldownRing.fillAmount, 0.45f, 0.55f);
        Character.ChangeProp();
        Assert.True(Character.isProp);

        // The refused press must not restart the cooldown: 1.25 + 1.25 seconds after the first
        // press, the next one is accepted.
        Host.TickSeconds(1.25f);
        Character.ChangeProp();
        AssertInOwnShape();
    }

    [Fact]
    public void ChangeProp_WhileDown_IsRefused()
    {
        KnockDown();
        Character.ChangeProp();
        Assert.False(Character.isProp);
        Assert.True(Body.activeSelf);
    }

    [Fact]
    public void ChangeProp_MakesASmokePuffAtTheCharacter()
    {
        Root.transform.position = new Vector3(3f, 0f, 2f);
        Character.ChangeProp();
        var smoke = GameObject.Find("Smoke");
        Assert.NotNull(smoke);
        // The puff appears half a unit above the character's root, hence y = 0.5 for a root at 0.
        Assert.Equal(new Vector3(3f, 0.5f, 2f), smoke.transform.position);
    }

    [Fact]
    public void ChangeProp_AfterThePuffFaded_ShowsTheSamePuffAgainWhereTheCharacterIs()
    {
        Character.ChangeProp();
        var smoke = GameObject.Find("Smoke");
        // This wait does two jobs: the puff fades and the cooldown runs out, so the next press is
        // accepted.
        Host.TickSeconds(2.5f);
        // The faded puff is switched off but not destroyed, which is what lets the second change
        // reuse it.
        Assert.True(smoke != null && !smoke.activeSelf);

        Root.transform.position = new Vector3(-2f, 0f, 1f);
        Character.ChangeProp();
        Assert.Same(smoke, GameObject.Find("Smoke"));
        Assert.Equal(new Vector3(-2f, 0.5f, 1f), smoke.transform.position);
        // Being active again is not enough: the reused particle system has to emit anew.
        Assert.True(smoke.GetComponent<ParticleSystem>().particleCount > 0);
    }

    [Fact]
    public void ScenePropDisguise_AfterOwnDisguise_SkipsTheCooldownAndBecomesTheOwnProp()
    {
        Character.currentPropIndex = (int)PropType.Box;
        Character.ChangeProp();

        // Called with no wait after the button change, so success shows that the scene route
        // ignores the cooldown.
        Character.ChangePropByScene(PropType.Jita);
        Assert.Equal(new[] { "Jita" }, ShownProps());

        Host.TickSeconds(2.5f);
        Character.ChangeProp();
        Assert.False(Character.isProp);
        Host.TickSeconds(2.5f);
        Character.ChangeProp();
        // The first press returned to human and this one disguises again. It gives Jita, not Box,
        // so the scene prop replaced the character's own choice.
        Assert.Equal(new[] { "Jita" }, ShownProps());
    }

    /// <summary>
    /// Uses 0, 1 and 2 show the offer without the mark; use 3 shows the mark, yet the change still
    /// goes through. changeNum then stands at 0, not below.
    /// </summary>
    [Fact]
    public void SceneProps_FourUses_EachTransformsAndAfterTheThirdTheOfferShowsNoCharges()
    {
        var kinds = new[] { PropType.Lanqiu, PropType.Luntai, PropType.Dengzi, PropType.Shuyi };
        for (int use = 0; use < kinds.Length; use++)
        {
            var prop = SceneProp(kinds[use]);
            Tick(3);
            Assert.True(Character.sceneChange_btn.activeSelf, "no offer at use " + use);
            Assert.True(prop.outline.enabled);
            Assert.Equal(use == 3, NoChargesMark.activeSelf);

            Character.SetChangeClick();
            Tick();

            Assert.Equal(new[] { kinds[use].ToString() }, ShownProps());
            Assert.False(Character.sceneChange_btn.activeSelf);
            // The engine's null comparison is true for a destroyed object, although the variable
            // still holds a reference.
            Assert.True(prop == null, "the scene prop was not used up");
            Tick(3);
        }
        Assert.Equal(0, Character.changeNum);
    }

    [Fact]
    public void ScenePropDisguise_DropsTheHuntersLockOnFiveDrawsInTen()
    {
        // The twin starts from the same seed, so it predicts each draw as long as
        // ChangePropByScene takes exactly one matching draw per call. An extra draw from the
        // shared generator in that path would put the two out of step.
        Engine.Random.Reseed(7);
        var twin = new GameRandom(7);
        int dropped = 0;
        for (int i = 0; i < 20; i++)
        {
            Hunter.lockedPlayer = Root.transform;
            Character.ChangePropByScene(PropType.Box);
            // A draw of 5 drops the lock, a draw of 4 keeps it.
            bool expected = twin.Range(0, 9) > 4;
            Assert.Equal(expected, Hunter.lockedPlayer == null);
            if (expected) dropped++;
        }
        // Both outcomes must occur within the twenty tries, or the comparison would have covered
        // only one branch.
        Assert.InRange(dropped, 1, 19);
    }

    [Fact]
    public void CopiedObject_CopiedTwice_KeepsOnlyTheNewestCopyUntilReset()
    {
        var first = CopyableObject("Desk");
        var second = CopyableObject("Bin");

        Character.selectedObj = first;
        Character.ChangeSelectedObject();
        Character.selectedObj = second;
        Character.ChangeSelectedObject();
        Tick();

        Assert.Equal(new[] { "Bin" }, Copies());
        // The newest copy is the last child; the anchor also holds CopyPoint, so the index cannot
        // be fixed at 0.
        var copy = Anchor.transform.GetChild(Anchor.transform.childCount - 1).gameObject;
        // The source is on the Object layer with the Object tag; the copy has to take the player's
        // instead.
        Assert.Equal(LayerMask.NameToLayer("Player"), copy.layer);
        Assert.Equal("Player", copy.tag);
        Assert.True(Character.isObject);
        Assert.False(Body.activeSelf);
        Assert.True(Character.ui_Resrt.activeSelf);
        Assert.False(Character.isProp);

        Character.ReturnToAdultForm();
        Tick();
        Assert.Empty(Copies());
        Assert.False(Character.isObject);
        Assert.True(Body.activeSelf);
        Assert.False(Character.ui_Resrt.activeSelf);
    }

    /// <summary>The objects copied under the anchor, by the name of what they copy.</summary>
    private List<string> Copies()
    {
        var copies = new List<string>();
        for (int i = 0; i < Anchor.transform.childCount; i++)
            foreach (var source in new[] { "Desk", "Bin" })
                if (Anchor.transform.GetChild(i).name.StartsWith(source)) copies.Add(source);
        return copies;
    }

    private PropInteract SceneProp(PropType kind)
    {
        var go = TriggerAtCharacter("Prop_" + kind, "Prop");
        // The outline starts switched off, so finding it enabled shows that the character's
        // approach lit it.
        go.AddComponent<Outline>().enabled = false;
        var prop = go.AddComponent<PropInteract>();
        prop.propType = kind;
        return prop;
    }

    private Collider CopyableObject(string name)
    {
        var go = new GameObject(name) { layer = LayerMask.NameToLayer("Object"), tag = "Object" };
        go.transform.position = new Vector3(5f, 0f, 5f);
        go.transform.rotation = Quaternion.Euler(0f, 90f, 0f);
        return go.AddComponent<BoxCollider>();
    }
}
