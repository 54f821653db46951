using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Rendering;

namespace SchoolEscape.Game.content.models;

/// <summary>
/// Coarser round parts for scenery and props: the world holds dozens of them in view at once, and every vertex is
/// processed each frame, while at prop size the facets read as the low-poly style.
/// </summary>
internal static class LowPolyParts
{
    private static readonly Mesh _ball = Primitives.Sphere(0.5f, 8, 6);
    private static readonly Mesh _tube = Primitives.Cylinder(0.5f, 1f, 8);

    /// <summary>A faceted sphere of the given diameters.</summary>
    public static ModelBuilder Ball(this ModelBuilder b, Color color, Vector3 centre, Vector3 size, Vector3 euler = default) =>
        b.Add(_ball, color, centre, size, euler);

    /// <summary>An eight-sided cylinder: x and z are diameters, y the height.</summary>
    public static ModelBuilder Tube(this ModelBuilder b, Color color, Vector3 centre, Vector3 size, Vector3 euler = default) =>
        b.Add(_tube, color, centre, size, euler);

    /// <summary>An eight-sided tube tapering from the bottom radius to the top radius.</summary>
    public static ModelBuilder Taper(this ModelBuilder b, Color color, Vector3 centre, float bottom, float top, float height, Vector3 scale) =>
        b.Add(Primitives.Frustum("Part", bottom, top, height, 8), color, centre, scale, Vector3.zero);
}
