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
    private static readonly Mesh _flat = Primitives.Plane(1f, 1f, 1);

    /// <summary>A rectangle facing up, for markings on the ground: four vertices where a box needs twenty-four.</summary>
    public static ModelBuilder Flat(this ModelBuilder b, Color color, Vector3 centre, float width, float depth) =>
        b.Add(_flat, color, centre, new Vector3(width, 1f, depth), Vector3.zero);

    /// <summary>A faceted sphere of the given diameters.</summary>
    public static ModelBuilder Ball(this ModelBuilder b, Color color, Vector3 centre, Vector3 size, Vector3 euler = default) =>
        b.Add(_ball, color, centre, size, euler);

    /// <summary>A rectangle standing upright, facing along the yaw in degrees (0 = +Z): a window pane on one side of a wall.</summary>
    public static ModelBuilder Pane(this ModelBuilder b, Color color, Vector3 centre, float width, float height, float yaw) =>
        b.Add(_flat, color, centre, new Vector3(width, 1f, height), new Vector3(90f, yaw, 0f));

    /// <summary>An eight-sided cylinder: x and z are diameters, y the height.</summary>
    public static ModelBuilder Tube(this ModelBuilder b, Color color, Vector3 centre, Vector3 size, Vector3 euler = default) =>
        b.Add(_tube, color, centre, size, euler);

    /// <summary>An eight-sided tube tapering from the bottom radius to the top radius.</summary>
    public static ModelBuilder Taper(this ModelBuilder b, Color color, Vector3 centre, float bottom, float top, float height, Vector3 scale) =>
        b.Add(Primitives.Frustum("Part", bottom, top, height, 8), color, centre, scale, Vector3.zero);
}
