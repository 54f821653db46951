/*
 * Follows trigger hooks through whole frames: a character is put or walked into a trigger, Tick
 * runs the steps, and ContactRecorders on either side show what was heard. An enter is expected
 * once per contact, stays while it lasts and one exit when it ends, also when a side is disabled,
 * hidden or destroyed. Moving an object reports nothing by itself in these tests; a Tick must
 * follow before events are compared.
 */
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Physics;
using SchoolEscape.Engine.Scene;
using Xunit;

namespace SchoolEscape.Engine.Tests.Physics;

public class TriggerContactTests : PhysicsScene
{
    private sealed class Thrower : MonoBehaviour
    {
        protected override void OnTriggerEnter(Collider other) => throw new InvalidOperationException("boom");
    }

    /// <summary>
    /// The zone covers z from -0.5 to 0.5 and the character's front starts at z = -2.5, so there is
    /// no contact until a test moves it.
    /// </summary>
    private (CharacterController cc, ContactRecorder player, ContactRecorder zone) WalkSetup()
    {
        Floor();
        var cc = Character(new Vector3(0f, 0f, -3f));
        var player = cc.gameObject.AddComponent<ContactRecorder>();
        var zone = Box("EndPoint", new Vector3(0f, 1f, 0f), new Vector3(2f, 2f, 1f), trigger: true).AddComponent<ContactRecorder>();
        return (cc, player, zone);
    }

    [Fact]
    public void CharacterControllerWalkingThrough_EnterOnceStayBetweenExitOnce_OnBothSides()
    {
        var (cc, player, zone) = WalkSetup();
        cc.Move(new Vector3(0f, -0.1f, 0f));

        // Sixty moves of 0.1 carry the character from z = -3 to about 3, out of the far side of
        // the zone. The downward part presses it to the floor, and a Tick after each move lets
        // every position be seen.
        for (int i = 0; i < 60; i++) { cc.Move(new Vector3(0f, -0.05f, 0.1f)); Tick(); }

        Assert.Equal(new[] { "enter EndPoint", "exit EndPoint" }, player.Events);
        Assert.Equal(new[] { "enter PlayerArmature", "exit PlayerArmature" }, zone.Events);
        Assert.True(player.Stays > 0);
        Assert.True(cc.transform.position.z > 2f);
    }

    /// <summary>Counts stays only; takes the slot of a removed component that listened to nothing.</summary>
    private sealed class StayCounter : MonoBehaviour
    {
        public int Stays;
        protected override void OnTriggerStay(Collider other) => Stays++;
    }

    /// <summary>
    /// Has no hooks, so its slot is one that no event is sent to.
    /// </summary>
    private sealed class Deaf : MonoBehaviour { }

    [Fact]
    public void ListenersChangedWhileTouching_NewOnesHearTheNextStepRemovedOnesNoMore()
    {
        Floor();
        var cc = Character(new Vector3(0f, 0f, 0f));
        var deaf = cc.gameObject.AddComponent<Deaf>();
        var early = cc.gameObject.AddComponent<StayCounter>();
        Box("zone", new Vector3(0f, 1f, 0f), new Vector3(2f, 2f, 2f), trigger: true);
        Tick(3);
        Assert.True(early.Stays > 0);

        // Once the two are gone at the end of the frame, the new listener sits in the slot of the one that heard nothing.
        EngineObject.Destroy(deaf);
        EngineObject.Destroy(early);
        // Added before the Tick, while the two destroyed components are still waiting for the end
        // of the frame.
        var late = cc.gameObject.AddComponent<StayCounter>();
        Tick();
        // Counted after the frame that removes the old ones, so a stay heard during that frame
        // does not matter.
        int earlyStays = early.Stays, lateStays = late.Stays;
        Tick(5);

        Assert.Equal(earlyStays, early.Stays);
        Assert.True(late.Stays > lateStays, $"the new listener heard {late.Stays - lateStays} stays");
    }

    [Fact]
    public void StaticColliders_OverlappingATrigger_ReportNothing()
    {
        // Neither object has a CharacterController, and an overlap of two plain colliders must
        // raise no hook even though one is a trigger.
        Floor().AddComponent<ContactRecorder>();
        var zone = Box("zone", new Vector3(0f, 0f, 0f), new Vector3(2f, 2f, 2f), trigger: true).AddComponent<ContactRecorder>();

        Tick(5);

        Assert.Empty(zone.Events);
    }

    [Fact]
    public void TriggerAddedAtRunTime_ReportsEnterAtItsFirstStepForBodiesInside()
    {
        var (cc, player, _) = WalkSetup();
        // A step passes before the trigger exists, so the character is already known to the world
        // when the sphere appears around it.
        Tick();
        var machine = new GameObject("Machine") { tag = "Machine" };
        machine.transform.position = new Vector3(0f, 1f, -3f);

        var sphere = machine.AddComponent<SphereCollider>();
        // Set after the collider is added but before the next step, which must therefore see it as
        // a trigger.
        sphere.isTrigger = true;
        Tick();

        Assert.Equal(new[] { "enter Machine" }, player.Events);
    }

    [Fact]
    public void BodyColliderDisabledAtFirstStep_ReportsEnterOnceEnabled()
    {
        var (cc, player, _) = WalkSetup();
        cc.enabled = false;
        // Put inside the zone while disabled, so being there must not count as a contact yet.
        cc.transform.position = new Vector3(0f, 0f, 0f);
        Tick(3);
        Assert.Empty(player.Events);

        cc.enabled = true;
        // Several steps pass to show that the enter comes once and is not repeated.
        Tick(3);

        Assert.Equal(new[] { "enter EndPoint" }, player.Events);
    }

    [Theory]
    [InlineData("disable")]
    [InlineData("hide")]
    [InlineData("destroy")]
    public void TriggerSideGoesAway_ReportsOneExitToTheCharacter(string how)
    {
        var (cc, player, zone) = WalkSetup();
        cc.transform.position = Vector3.zero;
        // The character has been placed in the zone, and these steps deliver the enter that the
        // exit must follow.
        Tick(2);
        switch (how)
        {
            case "disable": zone.GetComponent<BoxCollider>().enabled = false; break;
            case "hide": zone.gameObject.SetActive(false); break;
            default: EngineObject.Destroy(zone.gameObject); break;
        }

        Tick(3);

        // The name can still be read after disabling or hiding, but a destroyed collider is
        // recorded as "(gone)". Three steps give a second exit the chance to show up.
        Assert.Equal(new[] { "enter EndPoint", how == "destroy" ? "exit (gone)" : "exit EndPoint" }, player.Events);
    }

    [Fact]
    public void HookThrows_IsLoggedAndTheOtherSideStillHearsIt()
    {
        var (cc, player, zone) = WalkSetup();
        // Sits on the same object as the zone's recorder, so that recorder must hear the enter
        // despite the exception beside it.
        zone.gameObject.AddComponent<Thrower>();
        cc.transform.position = Vector3.zero;

        Tick(2);

        // Two steps but one exception: a hook that throws is not called again for the same
        // contact.
        Assert.Equal(1, Engine.ExceptionCount);
        Assert.Contains(Engine.Log.Entries, e => e.Message.Contains("OnTriggerEnter"));
        Assert.Equal(new[] { "enter EndPoint" }, player.Events);
        Assert.Equal(new[] { "enter PlayerArmature" }, zone.Events);
    }
}
