/*
 * Draws the campus ground, floors, field and track markings and trees into the shared
 * SceneryBatch. The flat parts ignore their block's own height and use fixed levels instead:
 * stripes at 0.004, floors at 0.006, paving joints at 0.008, the field at 0.011 and lines at
 * 0.016. A new marking needs a free level in that order, below the 0.02 of the shadows. The batch
 * draws materials in reverse order of first use, so calling these methods in another order can
 * change the drawing order.
 */
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Rendering;
using SchoolEscape.Game.content.models;

namespace SchoolEscape.Game.scenes.map;

public static partial class SchoolMapBuilder
{
    /// <summary>
    /// The crown's heights in AddTree are separate numbers, so a new trunk height means moving them
    /// too.
    /// </summary>
    private const float TrunkHeight = 2.4f;

    // Overlapping ground markings stand a few millimetres apart, so none of them flicker through another, and
    // all stay under the blob shadows, which the renderer lays 2 cm above the ground.
    private const float FloorTop = 0.006f;
    private const float FieldTop = 0.011f;
    private const float LineTop = 0.016f;

    private static readonly Color Glass = Color.FromBytes(150, 196, 220);
    private static readonly Color WindowFrame = Color.FromBytes(250, 248, 240);

    private static void AddGround(SceneryBatch batch, Material[] materials)
    {
        var g = SchoolMapLayout.Ground;
        var grass = materials[(int)Surface.Grass];
        batch.Box(grass, MapPalette.Grass, g.Center, g.Size);
        // Mown stripes outside the walls and along the building give the lawn some texture from above.
        for (int i = 0; i < 9; i++)
        {
            // Nine stripes centred from x = -33 to 27, each 3.6 wide with 3.9 of plain grass
            // between them.
            float x = -33f + i * 7.5f;
            batch.Flat(grass, MapPalette.GrassDark, new Vector3(x, 0.004f, -25.5f), 3.6f, 5f);
        }
    }

    private static void AddFloor(SceneryBatch batch, Material[] materials, MapBlock floor)
    {
        var m = materials[(int)floor.Surface];
        // The field gets a higher level so that it covers a floor lying beneath it.
        float top = floor.Name == "SportsField" ? FieldTop : FloorTop;
        var colour = floor.Name == "CanteenFloor" ? MapPalette.CanteenFloor : MapPalette.Of(floor.Surface);
        batch.Flat(m, colour, new Vector3(floor.Center.x, top, floor.Center.z), floor.Size.x, floor.Size.z);
        if (floor.Surface == Surface.Pavement) AddPavingJoints(batch, m, floor);
        if (floor.Name == "SportsField") AddFieldMarks(batch, m, floor);
    }

    private static void AddPavingJoints(SceneryBatch batch, Material m, MapBlock floor)
    {
        var min = floor.Center - floor.Size / 2f;
        var max = floor.Center + floor.Size / 2f;
        float y = FloorTop + 0.002f;
        // A joint every 2 m, none within 0.5 m of the far edge, which avoids a sliver of a slab. A
        // floor 8.4 m wide gets joints at 2, 4 and 6, as 8 is past 7.9.
        for (float x = min.x + 2f; x < max.x - 0.5f; x += 2f)
            batch.Flat(m, MapPalette.PavementEdge, new Vector3(x, y, floor.Center.z), 0.05f, floor.Size.z);
        for (float z = min.z + 2f; z < max.z - 0.5f; z += 2f)
            batch.Flat(m, MapPalette.PavementEdge, new Vector3(floor.Center.x, y, z), floor.Size.x, 0.05f);
    }

    private static void AddFieldMarks(SceneryBatch batch, Material m, MapBlock field)
    {
        var line = MapPalette.LaneLine;
        var c = field.Center;
        batch.Flat(m, line, new Vector3(c.x, LineTop, c.z), field.Size.x, 0.08f);
        Ring(batch, m, line, c.x, c.z, field.Size.x / 2f - 0.3f, field.Size.z / 2f - 0.3f);
        // Ring draws rectangles, so the centre mark is a square.
        Ring(batch, m, line, c.x, c.z, 1.6f, 1.6f);
    }

    /// <summary>White lane lines around the running track, between the field and the track's outer edge.</summary>
    private static void AddTrackLines(SceneryBatch batch, Material track)
    {
        // Found by exact name; a floor missing from the layout would leave a block of size zero
        // here.
        MapBlock outer = default, inner = default;
        foreach (var f in SchoolMapLayout.Floors)
        {
            if (f.Name == "SportsTrack") outer = f;
            if (f.Name == "SportsField") inner = f;
        }
        var c = outer.Center;
        float ix = inner.Size.x / 2f, iz = inner.Size.z / 2f, ox = outer.Size.x / 2f, oz = outer.Size.z / 2f;
        for (int lane = 0; lane <= 3; lane++)
        {
            float t = lane / 3f;
            // Steps from the field's edge to the track's in thirds. Half widths of 10 and 16 give
            // 10, 12, 14 and 15.88; the last is pulled in by 0.12 to keep the whole line on the
            // track.
            Ring(batch, track, MapPalette.LaneLine, c.x, c.z, ix + (ox - ix) * t - (lane == 3 ? 0.12f : 0f), iz + (oz - iz) * t - (lane == 3 ? 0.12f : 0f));
        }
    }

    /// <summary>
    /// hx and hz reach to the middle of the line, so the outline extends 0.04 further. The strips
    /// along x are longer by w to fill the corners.
    /// </summary>
    private static void Ring(SceneryBatch batch, Material m, Color colour, float cx, float cz, float hx, float hz)
    {
        const float w = 0.08f;
        batch.Flat(m, colour, new Vector3(cx, LineTop, cz + hz), 2f * hx + w, w);
        batch.Flat(m, colour, new Vector3(cx, LineTop, cz - hz), 2f * hx + w, w);
        batch.Flat(m, colour, new Vector3(cx + hx, LineTop, cz), w, 2f * hz);
        batch.Flat(m, colour, new Vector3(cx - hx, LineTop, cz), w, 2f * hz);
    }

    private static void AddTree(SceneryBatch batch, Material foliage, Vector3 p)
    {
        // Bark and leaves share the foliage material and differ only by colour, so trees add no
        // renderer of their own.
        var b = batch.For(foliage);
        b.Tube(MapPalette.Bark, p + new Vector3(0f, TrunkHeight / 2f, 0f), new Vector3(0.34f, TrunkHeight, 0.34f));
        b.Ball(MapPalette.Leaves, p + new Vector3(0f, 2.9f, 0f), new Vector3(2.8f, 2.2f, 2.8f));
        b.Ball(MapPalette.LeavesLight, p + new Vector3(0.3f, 3.7f, 0.2f), new Vector3(1.9f, 1.6f, 1.9f));
    }
}
