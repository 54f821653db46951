/*
 * Exercises the built campus through the physics engine: one ray cast, and one walk through the
 * gate. The walk moves a character controller frame by frame through Walk, while TriggerLog on the
 * same object records the triggers it enters.
 */
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Physics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.scenes.map;
using Xunit;

namespace SchoolEscape.Game.Tests.scenes;

public class SchoolMapPhysicsTests : WorldFixture
{
    private sealed class TriggerLog : MonoBehaviour
    {
        public readonly List<string> Entered = new();

        protected override void OnTriggerEnter(Collider other) => Entered.Add(other.name);
    }

    [Fact]
    public void RayNorthFromTheSurvivorStart_HitsTheTeachingBuilding()
    {
        var from = Map.StartPosition.transform.position + Vector3.up;
        Assert.True(Physics.Raycast(from, Vector3.forward, out var hit, 60f, LayerMask.GetMask("Default")));
        Assert.StartsWith("Room", hit.collider.name);
        // The expected hit is the wall's near face: 12 - 0.15 = 11.85, compared to two decimals.
        Assert.Equal(12f - 0.15f, hit.point.z, 2);
    }

    [Fact]
    public void Gate_BlocksUntilHidden_ThenAWalkerLeavesThroughEndPoint()
    {
        var walker = new GameObject("PlayerArmature") { tag = "Player" };
        walker.transform.position = new Vector3(0f, 0.05f, -19f);
        var cc = walker.AddComponent<CharacterController>();
        cc.radius = 0.35f;
        cc.height = 1.8f;
        cc.center = new Vector3(0f, 0.9f, 0f);
        var log = walker.AddComponent<TriggerLog>();

        // Sixty steps of 0.1 would carry the walker from z = -19 to -25 if nothing stood in the
        // way, so stopping short of -21.55 shows that the gate holds.
        Walk(cc, 60);
        Assert.InRange(walker.transform.position.z, -21.85f + 0.3f, -20f);
        Assert.DoesNotContain("EndPoint", log.Entered);

        Map.Gate.SetActive(false);
        Map.EndPoint.SetActive(true);
        Walk(cc, 60);

        Assert.True(walker.transform.position.z < SchoolMapLayout.EndPoint.Center.z - 1f, "the walker stopped at " + walker.transform.position);
        Assert.Contains("EndPoint", log.Entered);
    }

    /// <summary>
    /// Each move also pushes down slightly to keep the walker on the ground, and the tick after it
    /// lets physics report trigger contacts along the way.
    /// </summary>
    private void Walk(CharacterController cc, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            cc.Move(new Vector3(0f, -0.05f, -0.1f));
            Tick();
        }
    }
}
