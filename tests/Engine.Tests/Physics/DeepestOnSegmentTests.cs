using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Physics;
using Xunit;

namespace SchoolEscape.Engine.Tests.Physics;

/// <summary>Upright capsules against boxes turned about the vertical skip the search; they must land where the search lands.</summary>
public class DeepestOnSegmentTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(37f)]
    [InlineData(-135f)]
    public void DeepestOnSegment_UprightSegmentAndYawedBox_MatchesTheSearchBitForBit(float yaw)
    {
        var random = new Random(11);
        var rotation = Quaternion.Euler(0f, yaw, 0f);
        // Half the values on coarse steps, so ends meet the box's middle and faces exactly, where ties decide.
        float Step(float range)
        {
            float v = (float)(random.NextDouble() * 2.0 - 1.0) * range;
            return random.Next(2) == 0 ? MathF.Round(v * 8f) / 8f : v;
        }
        for (int i = 0; i < 20000; i++)
        {
            var box = Shape.Box(new Vector3(Step(2f), Step(2f), Step(2f)), rotation,
                new Vector3(0.125f + MathF.Abs(Step(1.5f)), 0.125f + MathF.Abs(Step(1.5f)), 0.125f + MathF.Abs(Step(1.5f))));
            var bottom = new Vector3(Step(3f), Step(3f), Step(3f));
            var top = bottom + new Vector3(0f, MathF.Abs(Step(2f)) + (i % 3 == 0 ? 1e-3f : 0f), 0f);
            float expected = Geometry.SearchDeepest(box, bottom, top);
            float actual = Geometry.DeepestOnSegment(box, bottom, top);
            Assert.True(BitConverter.SingleToInt32Bits(expected) == BitConverter.SingleToInt32Bits(actual),
                $"case {i}: search {expected:R}, found {actual:R} for box at {box.center} half {box.halfExtents}, segment {bottom}..{top}");
        }
    }
}
