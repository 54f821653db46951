using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Game.ui;
using Xunit;

namespace SchoolEscape.Game.Tests.ui;

public class DecodeMarkersTests
{
    private static readonly Vector2 Screen = new(1280f, 720f);

    [Theory]
    [InlineData(640f, 360f, 10f, 640f, 360f, "")]        // in view: over the machine
    [InlineData(2000f, 360f, 10f, 1232f, 360f, "▶")]     // off to the right
    [InlineData(-500f, 360f, 10f, 48f, 360f, "◀")]       // off to the left
    [InlineData(640f, 1500f, 10f, 640f, 672f, "▲")]      // above
    [InlineData(640f, 360f, -10f, 640f, 48f, "▼")]       // right behind: to the bottom edge
    [InlineData(1000f, 360f, -10f, 48f, 360f, "◀")]      // behind and to the right of centre mirrors to the left
    [InlineData(1260f, 360f, 10f, 1232f, 360f, "▶")]     // in the inset strip counts as off-screen
    public void Place_InViewOverTheMachine_ElseAtTheEdgeWithAnArrowToIt(float x, float y, float z, float px, float py, string arrow)
    {
        var place = DecodeMarkers.Place(new Vector3(x, y, z), Screen, out var shown);

        Assert.Equal(px, place.x, 1);
        Assert.Equal(py, place.y, 1);
        Assert.Equal(arrow, shown);
    }
}
