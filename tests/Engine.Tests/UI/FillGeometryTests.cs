/*
 * Checks the geometry of partly filled images inside a unit square whose y axis points up. The
 * radial tests hand FillGeometry.Radial360 a stack buffer of MaxRadialPoints and read only as many
 * points as it returns, the centre first and the rim after it. The linear test compares the edges
 * of the returned rectangle. The class needs no engine, since both calls turn plain numbers into
 * plain numbers.
 */
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.UI;
using Xunit;

namespace SchoolEscape.Engine.Tests.UI;

public class FillGeometryTests
{
    // Amount, origin, clockwise, then the rim points after the centre as x,y pairs.
    [Theory]
    [InlineData(0.25f, FillOrigin.Radial360Top, true, new float[] { .5f, 1, 1, 1, 1, .5f })]
    [InlineData(0.25f, FillOrigin.Radial360Top, false, new float[] { .5f, 1, 0, 1, 0, .5f })]
    [InlineData(0.5f, FillOrigin.Radial360Bottom, true, new float[] { .5f, 0, 0, 0, 0, 1, .5f, 1 })]
    [InlineData(0.125f, FillOrigin.Radial360Right, false, new float[] { 1, .5f, 1, 1 })]
    [InlineData(1f, FillOrigin.Radial360Left, true, new float[] { 0, .5f, 0, 1, 1, 1, 1, 0, 0, 0, 0, .5f })]
    public void Radial360_Pie_CoversTheSweptPartOfTheSquare(float amount, int origin, bool clockwise, float[] rim)
    {
        Span<Vector2> points = stackalloc Vector2[FillGeometry.MaxRadialPoints];
        int n = FillGeometry.Radial360(amount, origin, clockwise, points);
        // The rim array holds x,y pairs, so a quarter pie with 6 floats means 3 rim points plus
        // the centre, 4 in all.
        Assert.Equal(rim.Length / 2 + 1, n);
        Assert.Equal(new Vector2(.5f, .5f), points[0]);
        for (int i = 1; i < n; i++)
        {
            Assert.Equal(rim[(i - 1) * 2], points[i].x, 4);
            Assert.Equal(rim[(i - 1) * 2 + 1], points[i].y, 4);
        }
    }

    [Fact]
    public void Radial360_Empty_DrawsNothing()
    {
        Span<Vector2> points = stackalloc Vector2[FillGeometry.MaxRadialPoints];
        // An empty pie returns no points at all, not even the centre.
        Assert.Equal(0, FillGeometry.Radial360(0f, 0, true, points));
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 0f, 0f, .3f, 1f)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, .7f, 0f, 1f, 1f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Bottom, 0f, 0f, 1f, .3f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Top, 0f, .7f, 1f, 1f)]
    public void Linear_Bar_ShowsTheStripFromTheOrigin(FillMethod method, int origin, float x0, float y0, float x1, float y1)
    {
        // Filling 0.3 from the right or top starts the strip at 1 - 0.3 = 0.7.
        var r = FillGeometry.Linear(method, 0.3f, origin);
        Assert.Equal(x0, r.xMin, 4);
        Assert.Equal(y0, r.yMin, 4);
        Assert.Equal(x1, r.xMax, 4);
        Assert.Equal(y1, r.yMax, 4);
    }
}
