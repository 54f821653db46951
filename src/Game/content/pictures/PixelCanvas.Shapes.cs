/*
 * Adapts the distance formulas of Shapes to the IPixelShape form that PixelCanvas.Fill samples at
 * pixel centres. The centred shapes subtract their centre first, because those formulas work
 * around the origin, while the segment and the polygon pass canvas coordinates straight through.
 * Fill takes the shape as a struct type argument, so sampling needs no boxing.
 */
namespace SchoolEscape.Game.content.pictures;

public sealed partial class PixelCanvas
{
    private readonly struct CircleShape(float cx, float cy, float r) : IPixelShape
    {
        public float Distance(float x, float y) => Shapes.Circle(x - cx, y - cy, r);
    }

    private readonly struct RingShape(float cx, float cy, float middle, float halfThickness) : IPixelShape
    {
        /// <summary>
        /// The absolute value folds both sides of the middle circle together: with middle 10 and
        /// half thickness 2, radius 11 gives -1 (inside) and radius 13 gives 1 (outside).
        /// </summary>
        public float Distance(float x, float y) => MathF.Abs(Shapes.Circle(x - cx, y - cy, middle)) - halfThickness;
    }

    private readonly struct EllipseShape(float cx, float cy, float rx, float ry) : IPixelShape
    {
        public float Distance(float x, float y) => Shapes.Ellipse(x - cx, y - cy, rx, ry);
    }

    private readonly struct RoundBoxShape(float cx, float cy, float hx, float hy, float radius) : IPixelShape
    {
        public float Distance(float x, float y) => Shapes.RoundBox(x - cx, y - cy, hx, hy, radius);
    }

    private readonly struct RoundBoxOutlineShape(float cx, float cy, float hx, float hy, float radius, float halfThickness) : IPixelShape
    {
        public float Distance(float x, float y) => MathF.Abs(Shapes.RoundBox(x - cx, y - cy, hx, hy, radius)) - halfThickness;
    }

    private readonly struct SegmentShape(float ax, float ay, float bx, float by, float halfThickness) : IPixelShape
    {
        /// <summary>
        /// Subtracting the half thickness widens the bare line into a band with round ends.
        /// </summary>
        public float Distance(float x, float y) => Shapes.Segment(x, y, ax, ay, bx, by) - halfThickness;
    }

    private readonly struct PolygonShape(float[] points) : IPixelShape
    {
        public float Distance(float x, float y) => Shapes.ConvexPolygon(x, y, points);
    }
}
