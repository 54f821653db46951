namespace SchoolEscape.Game.content.pictures;

/// <summary>A shape a canvas fills: its signed distance (negative inside) at a point, as a struct so the fill loop inlines it.</summary>
public interface IPixelShape
{
    float Distance(float x, float y);
}
