/*
 * Checks Transform and Quaternion against values worked out by hand, and inverse operations
 * against each other. Chain() supplies a turned, scaled parent with a turned, unevenly scaled
 * child, so a step missed or taken in the wrong order shows up in the result. The quaternion tests
 * fix the conventions the rest relies on: +Z is forward, +Y is up, and Euler angles apply roll,
 * then pitch, then yaw. The last test covers the static change stamp, which setters move only when
 * a value really changes.
 */
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;
using Xunit;

namespace SchoolEscape.Engine.Tests.Mathematics;

public class TransformMathTests : EngineFixture
{
    /// <summary>
    /// Compares by distance, so rounding in the rotations does not fail a test, and reports both
    /// vectors when it does fail.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True((expected - actual).magnitude < tolerance, $"expected {expected}, got {actual}");

    private (Transform parent, Transform child) Chain()
    {
        var parent = new GameObject("parent").transform;
        parent.position = new Vector3(10f, 0f, 0f);
        parent.rotation = Quaternion.Euler(0f, 90f, 0f);
        parent.localScale = new Vector3(2f, 2f, 2f);
        var child = new GameObject("child").transform;
        // Passing false keeps local values instead of the world placement. The child's local
        // position, rotation and scale are then set one by one, so the parent's turn and scale act
        // on them in full.
        child.SetParent(parent, false);
        child.localPosition = new Vector3(0f, 0f, 1f);
        child.localRotation = Quaternion.Euler(90f, 0f, 0f);
        child.localScale = new Vector3(1f, 3f, 1f);
        return (parent, child);
    }

    [Fact]
    public void TransformPoint_GoesThroughRotationAndScaleOfTheWholeChain()
    {
        var (_, child) = Chain();
        // Yaw 90 turns +Z into +X; the parent's scale 2 doubles the child's offset.
        Near(new Vector3(12f, 0f, 0f), child.position);
        // The child's pitch 90 turns its +Y into +Z; scales 3 (child) and 2 (parent); then the yaw turns +Z into +X.
        Near(new Vector3(18f, 0f, 0f), child.TransformPoint(Vector3.up));
        // A vector takes rotation and scale but no position: 1 * 3 * 2 = 6, which is the point's
        // 18 less the child's own 12.
        Near(new Vector3(6f, 0f, 0f), child.TransformVector(Vector3.up));
        // A direction is only rotated, so its length stays 1 despite the scales.
        Near(Vector3.right, child.TransformDirection(Vector3.up));
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(1f, -2f, 3f)]
    [InlineData(-7.5f, 0.25f, 100f)]
    public void InverseTransformPoint_UndoesTransformPoint(float x, float y, float z)
    {
        var (parent, child) = Chain();
        var p = new Vector3(x, y, z);
        Near(p, child.InverseTransformPoint(child.TransformPoint(p)));
        // The parent is checked in the opposite order, world to local and back, so both
        // compositions are covered.
        Near(p, parent.TransformPoint(parent.InverseTransformPoint(p)));
    }

    [Fact]
    public void WorldSetters_AndSetParentKeepingWorldPlacement_LeaveTheWorldValues()
    {
        var (parent, child) = Chain();
        // Position is set before rotation and checked after it, so turning the child must not
        // shift it.
        child.position = new Vector3(1f, 2f, 3f);
        child.rotation = Quaternion.Euler(0f, 45f, 0f);
        Near(new Vector3(1f, 2f, 3f), child.position);
        Assert.True(Quaternion.Angle(Quaternion.Euler(0f, 45f, 0f), child.rotation) < 0.01f);
        var other = new GameObject("other").transform;
        other.position = new Vector3(-4f, 1f, 0f);
        // Passing true keeps the world placement, so the local values have to be recomputed
        // against the new parent.
        child.SetParent(other, true);
        Near(new Vector3(1f, 2f, 3f), child.position);
        Assert.True(Quaternion.Angle(Quaternion.Euler(0f, 45f, 0f), child.rotation) < 0.01f);
        Assert.NotSame(parent, child.parent);
    }

    /// <summary>
    /// Pitches stay within 90 degrees of level (350 counts as -10), because beyond that another
    /// angle triple describes the same rotation and the per-axis comparison would fail. A pitch of
    /// 80 comes close to that limit.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0f, 90f, 0f)]
    [InlineData(30f, 200f, 10f)]
    [InlineData(10f, 45f, 300f)]
    [InlineData(350f, 359f, 1f)]
    [InlineData(80f, 120f, 45f)]
    public void Euler_RoundTripsThroughEulerAngles(float x, float y, float z)
    {
        var q = Quaternion.Euler(x, y, z);
        var back = q.eulerAngles;
        // Compares the rotations first, which holds whichever triple comes back. The checks below
        // also demand the same angles, given from 0 to 360.
        Assert.True(Quaternion.Angle(q, Quaternion.Euler(back)) < 0.05f, $"{back}");
        Assert.InRange(back.x, 0f, 360f);
        Assert.Equal(x, back.x, 0.05f);
        Assert.Equal(y, back.y, 0.05f);
        Assert.Equal(z, back.z, 0.05f);
    }

    [Fact]
    public void Euler_AppliesRollThenPitchThenYaw()
    {
        // Pitch 90 tips forward down; the yaw then turns the result, not the other way round.
        Near(Vector3.down, Quaternion.Euler(90f, 90f, 0f) * Vector3.forward);
        Near(Vector3.right, Quaternion.Euler(0f, 90f, 0f) * Vector3.forward);
        Near(Vector3.left, Quaternion.Euler(0f, 0f, 90f) * Vector3.up);
    }

    /// <summary>
    /// The last two rows point straight up and down, where the direction is parallel to the up axis
    /// and a plain cross product of the two would be zero.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f)]
    [InlineData(1f, 0f, 0f)]
    [InlineData(0f, 0f, -1f)]
    [InlineData(3f, 4f, -5f)]
    [InlineData(0f, 1f, 0f)]
    [InlineData(0f, -2f, 0f)]
    public void LookRotation_TurnsForwardOntoTheDirection(float x, float y, float z)
    {
        var dir = new Vector3(x, y, z);
        var q = Quaternion.LookRotation(dir);
        Near(dir.normalized, q * Vector3.forward);
        // Only level directions can leave the up axis vertical, so tilted ones skip this check.
        if (MathF.Abs(y) < 1e-3f) Assert.True((q * Vector3.up).y > 0.99f);
    }

    [Fact]
    public void LookAt_FacesTheTarget()
    {
        var a = new GameObject("a").transform;
        var b = new GameObject("b").transform;
        a.position = new Vector3(1f, 0f, 1f);
        b.position = new Vector3(4f, 0f, 5f);
        a.LookAt(b);
        // The offset is (3, 0, 4) with length 5, hence (0.6, 0, 0.8).
        Near(new Vector3(0.6f, 0f, 0.8f), a.forward);
    }

    [Fact]
    public void Slerp_HalfWay_IsHalfTheAngle()
    {
        var q = Quaternion.Slerp(Quaternion.identity, Quaternion.Euler(0f, 90f, 0f), 0.5f);
        Assert.Equal(45f, q.eulerAngles.y, 0.01f);
        // A factor of 2 is clamped to 1 and ends at 90 degrees instead of turning on to 180.
        Assert.Equal(90f, Quaternion.Slerp(Quaternion.identity, Quaternion.Euler(0f, 90f, 0f), 2f).eulerAngles.y, 0.01f);
    }

    [Fact]
    public void PlacementSetters_SameValue_LeaveTheChangeStamp_NewValueMovesIt()
    {
        var t = new GameObject("still").transform;
        t.localPosition = new Vector3(1f, 2f, 3f);
        t.localRotation = Quaternion.Euler(0f, 30f, 0f);
        t.localScale = new Vector3(2f, 2f, 2f);
        // The stamp is static and shared by all transforms, so nothing else may be moved between
        // this read and the comparison.
        int stamp = Transform.ChangeStamp;

        t.localPosition = new Vector3(1f, 2f, 3f);
        t.localRotation = t.localRotation;
        t.localScale = new Vector3(2f, 2f, 2f);
        // The world setter must also notice an unchanged value. The object has no parent, so
        // converting to local space adds no rounding.
        t.position = t.position;
        Assert.Equal(stamp, Transform.ChangeStamp);

        // A change of 0.001 must still count, so a coarse "nearly equal" test in the setter would
        // fail here.
        t.localPosition = new Vector3(1f, 2f, 3.001f);
        Assert.NotEqual(stamp, Transform.ChangeStamp);
    }
}
