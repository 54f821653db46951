/*
 * Covers the edge cases of the small value types and helpers: vector indexing, random ranges,
 * rectangle edges, rounding, interpolation and angle damping. The tests need no engine fixture,
 * because they work on values they create themselves. The random tests use fixed seeds, so a
 * failure repeats on every run.
 */
using SchoolEscape.Engine.Mathematics;
using Xunit;

namespace SchoolEscape.Engine.Tests.Mathematics;

public class ValueTypeTests
{
    [Fact]
    public void Vector3Indexer_ReadsAndWritesEachAxisAlone()
    {
        var v = new Vector3(1f, 2f, 3f);
        Assert.Equal((1f, 2f, 3f), (v[0], v[1], v[2]));
        v[1] = 7f;
        v[2] = -4f;
        Assert.Equal(new Vector3(1f, 7f, -4f), v);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    [InlineData(int.MinValue)]
    public void Vector3Indexer_AxisOutOfRange_Throws(int axis)
    {
        var v = Vector3.one;
        Assert.Throws<IndexOutOfRangeException>(() => v[axis]);
        Assert.Throws<IndexOutOfRangeException>(() => { v[axis] = 1f; });
        // A refused write must leave the vector untouched.
        Assert.Equal(Vector3.one, v);
    }

    [Theory]
    [InlineData(0, 9)]
    [InlineData(30, 59)]
    [InlineData(-3, 3)]
    [InlineData(0, 1)]
    public void RangeInt_IncludesBothEnds_AndNothingOutside(int min, int max)
    {
        var random = new GameRandom(7);
        var seen = new HashSet<int>();
        // With at most 30 possible values, 4000 draws make it practically certain that each turns
        // up, so the count below proves both ends are reachable. For 30 to 59 it must be 30.
        for (int i = 0; i < 4000; i++)
        {
            int r = random.Range(min, max);
            Assert.InRange(r, min, max);
            seen.Add(r);
        }
        Assert.Equal(max - min + 1, seen.Count);
    }

    /// <summary>
    /// Both ends are equal, so one value is possible. In the second row, adding 1 to the upper end
    /// to make it inclusive would overflow an int.
    /// </summary>
    [Theory]
    [InlineData(5, 5, 5)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    public void RangeInt_EmptySpan_ReturnsTheLowerEnd(int min, int max, int expected) =>
        Assert.Equal(expected, new GameRandom(1).Range(min, max));

    [Fact]
    public void RangeInt_UpToIntMax_DoesNotOverflow()
    {
        var random = new GameRandom(3);
        for (int i = 0; i < 100; i++) Assert.InRange(random.Range(int.MaxValue - 1, int.MaxValue), int.MaxValue - 1, int.MaxValue);
    }

    [Fact]
    public void GameRandom_SameSeed_SameDraws()
    {
        var a = new GameRandom(42);
        var b = new GameRandom(42);
        for (int i = 0; i < 20; i++) Assert.Equal(a.Range(0, 1000), b.Range(0, 1000));
        // Both generators have drawn equally often by now. Reseeding must keep them in step, this
        // time through the float overload.
        a.Reseed(5);
        b.Reseed(5);
        Assert.Equal(a.Range(0f, 1f), b.Range(0f, 1f));
    }

    [Fact]
    public void InsideUnitSphere_StaysInsideTheSphere()
    {
        var random = new GameRandom(9);
        for (int i = 0; i < 500; i++) Assert.True(random.InsideUnitSphere().sqrMagnitude <= 1f);
    }

    [Fact]
    public void RectMinEdgeSetters_KeepTheMaxEdges()
    {
        var r = new Rect(10f, 20f, 100f, 50f);
        r.xMin = 30f;
        r.yMin = 5f;
        // Moving the left edge from 10 to 30 keeps the right edge at 110, so the width shrinks
        // from 100 to 80. Likewise the height grows to 70 - 5 = 65.
        Assert.Equal((30f, 110f, 80f), (r.x, r.xMax, r.width));
        Assert.Equal((5f, 70f, 65f), (r.y, r.yMax, r.height));
        r.xMax = 200f;
        Assert.Equal((30f, 170f), (r.xMin, r.width));
    }

    /// <summary>
    /// A float holds each of these inputs exactly, so they are true ties, and 1.125 goes to the
    /// even digit in 1.12.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 0, 2f)]
    [InlineData(3.5f, 0, 4f)]
    [InlineData(1.125f, 2, 1.12f)]
    [InlineData(-0.5f, 0, 0f)]
    public void Round_HalfToEven(float value, int decimals, float expected) =>
        Assert.Equal(expected, Mathf.Round(value, decimals), 5);

    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0.25f, 2.5f)]
    [InlineData(2f, 10f)]
    public void Lerp_ClampsT(float t, float expected) => Assert.Equal(expected, Mathf.Lerp(0f, 10f, t), 5);

    [Fact]
    public void SmoothDampAngle_PausedFrameAtRest_KeepsAFiniteVelocity_AndMovesOnAfterwards()
    {
        float velocity = 0f;
        // The time step is zero and the angle is already at its target, so a velocity taken as
        // distance over time would be 0 / 0, which is NaN.
        float angle = Mathf.SmoothDampAngle(90f, 90f, ref velocity, 0.12f, 0f);
        Assert.Equal(90f, angle);
        Assert.True(float.IsFinite(velocity));

        // The same velocity is passed on, so a NaN left by the paused frame would spoil this angle
        // too.
        angle = Mathf.SmoothDampAngle(angle, 180f, ref velocity, 0.12f, 1f / 60f);
        Assert.InRange(angle, 90.001f, 180f);
    }
}
