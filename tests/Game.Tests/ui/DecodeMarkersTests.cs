using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Game.ui;
using Xunit;

namespace SchoolEscape.Game.Tests.ui;

public class DecodeMarkersTests
{
    private static readonly Vector2 Screen = new(1280f, 720f);

    // The edge markers keep inside the play area: x 330..1232, y 48..570 (canvas units, y up); its centre is (781, 309).
    [Theory]
    [InlineData(640f, 360f, 10f, 640f, 360f, "")]        // in view: over the machine
    [InlineData(2000f, 309f, 10f, 1232f, 309f, "▶")]     // off to the right
    [InlineData(-500f, 309f, 10f, 330f, 309f, "◀")]      // off to the left, clear of the status rows
    [InlineData(781f, 1500f, 10f, 781f, 570f, "▲")]      // above, below the clock
    [InlineData(781f, 309f, -10f, 781f, 48f, "▼")]       // right behind: to the bottom edge
    [InlineData(1000f, 309f, -10f, 330f, 309f, "◀")]     // behind and to the right mirrors to the left
    [InlineData(200f, 309f, 10f, 330f, 309f, "◀")]       // on screen but under the status rows counts as off to the left
    public void Place_InViewOverTheMachine_ElseAtTheEdgeWithAnArrowToIt(float x, float y, float z, float px, float py, string arrow)
    {
        var place = DecodeMarkers.Place(new Vector3(x, y, z), Screen, out var shown);

        Assert.Equal(px, place.x, 1);
        Assert.Equal(py, place.y, 1);
        Assert.Equal(arrow, shown);
    }
}
