/*
 * Compares the quick SegmentReach test with the real casts on many random shapes. For each case it
 * aims a ray or sphere sweep near the surface, runs the exact cast, then asks Near about the
 * shape's bounds. The check goes one way: Near may say yes to a miss, but must never say no to a
 * hit.
 */
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Physics;
using Xunit;

namespace SchoolEscape.Engine.Tests.Physics;

/// <summary>Rays and sweeps skip shapes whose boxes the segment passes far from; no real contact may be skipped.</summary>
public class SegmentReachTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(60f)]
    [InlineData(5000f)]
    public void Near_WhereverACastTouchesTheShape_SaysSo(float spread)
    {
        // The fixed seed repeats the same cases on every run, so the case number in a failure
        // message can be reproduced.
        var random = new Random(5);
        float Next(float range) => (float)(random.NextDouble() * 2.0 - 1.0) * range;
        int touched = 0, skipped = 0;
        for (int i = 0; i < 20000; i++)
        {
            var center = new Vector3(Next(spread), Next(spread), Next(spread));
            var shape = (i % 3) switch
            {
                0 => Shape.Box(center, Quaternion.Euler(Next(180f), Next(180f), Next(180f)), new Vector3(0.05f + MathF.Abs(Next(2f)), 0.05f + MathF.Abs(Next(2f)), 0.05f + MathF.Abs(Next(2f)))),
                1 => Shape.Round(center, center, 0.05f + MathF.Abs(Next(1f))),
                _ => Shape.Round(center, center + new Vector3(Next(2f), Next(2f), Next(2f)), 0.05f + MathF.Abs(Next(1f))),
            };
            // Aim at a point just off the surface, so many casts only graze the shape.
            var origin = center + new Vector3(Next(10f), Next(10f), Next(10f));
            var aim = Geometry.ClosestPoint(shape, center + new Vector3(Next(3f), Next(3f), Next(3f))) + new Vector3(Next(0.01f), Next(0.01f), Next(0.01f));
            var dir = (aim - origin).normalized;
            // Drops cases where the aim falls on the origin and no unit direction exists.
            if (dir.sqrMagnitude < 0.5f) continue;
            // The length is 0.9 to 1.1 times the distance to the aim, so some casts stop short and
            // others go just past.
            float length = (aim - origin).magnitude * (0.9f + (float)random.NextDouble() * 0.2f);
            // Rays and sweeps alternate while shapes repeat every three cases, so each shape meets
            // both kinds.
            float radius = i % 2 == 0 ? 0f : MathF.Abs(Next(0.5f));
            var bounds = shape.Bounds();
            bool hit = radius == 0f
                ? Geometry.Raycast(shape, origin, dir, length, out _, out _)
                : Geometry.SphereCast(shape, origin, radius, dir, length, out _, out _, out _);
            bool near = new SegmentReach(origin, dir, length, radius).Near(bounds.min, bounds.max, length);
            if (hit) touched++;
            if (!near) skipped++;
            Assert.False(hit && !near, $"case {i}: a cast touching the shape was skipped (radius {radius}, length {length})");
        }
        // Without enough hits and enough skips the loop could pass while proving nothing, for
        // instance if Near always said yes.
        Assert.True(touched > 2000 && skipped > 1000, $"{touched} touched, {skipped} skipped: too few of either to tell");
    }
}
