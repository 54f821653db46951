using SchoolEscape.Engine.Mathematics;

namespace SchoolEscape.Engine.Rendering;

public static partial class Primitives
{
    /// <summary>One point of a profile turned around the Y axis: distance from the axis, height, and normal in that plane.</summary>
    private readonly record struct ProfilePoint(float Radius, float Y, float NormalOut, float NormalUp);

    public static Mesh Sphere(float radius = 0.5f, int segments = 24, int rings = 16)
    {
        var profile = new List<ProfilePoint>();
        Arc(profile, radius, 0f, -90f, 90f, rings);
        return Revolve("Sphere", profile, segments);
    }

    /// <summary>A capsule standing on the Y axis; <paramref name="height"/> includes both rounded ends.</summary>
    public static Mesh Capsule(float radius = 0.5f, float height = 2f, int segments = 24, int rings = 8)
    {
        float half = MathF.Max(0f, height * 0.5f - radius);
        var profile = new List<ProfilePoint>();
        Arc(profile, radius, -half, -90f, 0f, rings);
        Arc(profile, radius, half, 0f, 90f, rings);
        return Revolve("Capsule", profile, segments);
    }

    /// <summary>A capped cylinder standing on the Y axis; the caps have their own vertices for hard edges.</summary>
    public static Mesh Cylinder(float radius = 0.5f, float height = 2f, int segments = 24) =>
        Frustum("Cylinder", radius, radius, height, segments);

    /// <summary>A cone from a base disc at -height/2 up to its tip at +height/2.</summary>
    public static Mesh Cone(float radius = 0.5f, float height = 1f, int segments = 24) =>
        Frustum("Cone", radius, 0f, height, segments);

    /// <summary>A capped tube whose radius goes from <paramref name="bottom"/> to <paramref name="top"/>; a skirt or a coat.</summary>
    public static Mesh Frustum(string name, float bottom, float top, float height, int segments = 24)
    {
        float h = height * 0.5f;
        float slope = MathF.Atan2(bottom - top, height);
        float nOut = MathF.Cos(slope), nUp = MathF.Sin(slope);
        var profile = new List<ProfilePoint>
        {
            new(0f, -h, 0f, -1f), new(bottom, -h, 0f, -1f),
            new(bottom, -h, nOut, nUp), new(top, h, nOut, nUp),
        };
        if (top > 0f)
        {
            profile.Add(new ProfilePoint(top, h, 0f, 1f));
            profile.Add(new ProfilePoint(0f, h, 0f, 1f));
        }
        return Revolve(name, profile, segments);
    }

    private static void Arc(List<ProfilePoint> profile, float radius, float centreY, float fromDeg, float toDeg, int steps)
    {
        steps = Math.Max(1, steps);
        for (int i = 0; i <= steps; i++)
        {
            float a = (fromDeg + (toDeg - fromDeg) * i / steps) * Mathf.Deg2Rad;
            float c = MathF.Cos(a), s = MathF.Sin(a);
            profile.Add(new ProfilePoint(radius * c, centreY + radius * s, c, s));
        }
    }

    /// <summary>Turns a profile (walked along the surface) around Y; rows that meet on the axis close without slivers.</summary>
    private static Mesh Revolve(string name, List<ProfilePoint> profile, int segments)
    {
        segments = Math.Max(3, segments);
        var b = new MeshBuilder();
        int row = segments + 1;
        for (int i = 0; i < profile.Count; i++)
        {
            var p = profile[i];
            for (int j = 0; j <= segments; j++)
            {
                float t = (float)j / segments * MathF.PI * 2f;
                float c = MathF.Cos(t), s = MathF.Sin(t);
                b.AddVertex(new Vector3(p.Radius * c, p.Y, p.Radius * s), new Vector3(p.NormalOut * c, p.NormalUp, p.NormalOut * s),
                    new Vector2((float)j / segments, (float)i / (profile.Count - 1)));
            }
        }
        for (int i = 0; i + 1 < profile.Count; i++)
            for (int j = 0; j < segments; j++)
            {
                int a = i * row + j;
                b.AddQuad(a, a + row, a + row + 1, a + 1);
            }
        return b.ToMesh(name);
    }
}
