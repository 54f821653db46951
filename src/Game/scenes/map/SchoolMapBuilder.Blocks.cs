/*
 * Dresses solid map blocks as recognisable scenery by adding coloured boxes, tubes and panes to a
 * shared SceneryBatch. AddBlock picks a shape method from the block's surface, and some shapes are
 * refined further by the block's name. The shape methods keep no state: they work out positions
 * from the block's centre and size, and hand the parts to the batch under a material. Nothing
 * becomes a renderer until the batch's Emit runs, so blocks must be added before that. Trims and
 * caps may stick out of the block's box by a few centimetres.
 */
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Rendering;
using SchoolEscape.Game.content.models;

namespace SchoolEscape.Game.scenes.map;

public static partial class SchoolMapBuilder
{
    /// <summary>The look of one solid block; its collider is always the block's full box.</summary>
    private static void AddBlock(SceneryBatch batch, Material[] materials, Material foliage, MapBlock block)
    {
        // The array is indexed by the enum's numeric value, so it needs an entry for each surface
        // used here, in the enum's order.
        var m = materials[(int)block.Surface];
        switch (block.Surface)
        {
            case Surface.OuterWall: Wall(batch, m, block, MapPalette.OuterWall, 0.35f, windows: false); break;
            // The name decides about windows: a building wall whose name starts with "Partition",
            // matched by exact case, stays blank.
            case Surface.BuildingWall: Wall(batch, m, block, MapPalette.Wall, 0.5f, windows: !block.Name.StartsWith("Partition", StringComparison.Ordinal)); break;
            case Surface.Pillar: Pillar(batch, m, block); break;
            case Surface.Blackboard: Blackboard(batch, m, materials[(int)Surface.Wood], block); break;
            case Surface.Planter: Planter(batch, m, foliage, block); break;
            case Surface.Water: Fountain(batch, m, materials[(int)Surface.Pavement], block); break;
            case Surface.Wood: Table(batch, m, block); break;
            case Surface.Pavement: Stand(batch, m, block); break;
            case Surface.Trim: Fixture(batch, m, block); break;
            // Surfaces without a shape of their own become one plain box in their palette colour.
            default: batch.Box(m, MapPalette.Of(block.Surface), block.Center, block.Size); break;
        }
    }

    /// <summary>
    /// Heights added to this point count from the block's foot, not from world zero.
    /// </summary>
    private static Vector3 Bottom(MapBlock b) => b.Center - new Vector3(0f, b.Size.y / 2f, 0f);

    /// <summary>
    /// Draws the wall body, a skirting of height band, a cap and, on request, a row of windows on
    /// both faces. The longer horizontal side is taken as the wall's length, and a square block
    /// counts as running along x.
    /// </summary>
    private static void Wall(SceneryBatch batch, Material m, MapBlock b, Color colour, float band, bool windows)
    {
        var s = b.Size;
        var floor = Bottom(b);
        batch.Box(m, colour, b.Center, s);
        bool alongX = s.x >= s.z;
        // Widens a part across the wall only: 0.06 in total leaves the skirting 3 cm proud of each
        // face, so the two surfaces don't coincide.
        var thick = alongX ? new Vector3(0f, 0f, 0.06f) : new Vector3(0.06f, 0f, 0f);
        var length = alongX ? new Vector3(s.x, 0f, 0f) : new Vector3(0f, 0f, s.z);
        batch.Box(m, MapPalette.WallTrim, floor + new Vector3(0f, band / 2f, 0f), new Vector3(s.x, band, s.z) + thick);
        // The cap spans from 8 cm below the wall's top to 2 cm above it, which keeps its upper
        // face clear of the body's.
        batch.Box(m, MapPalette.WallCap, floor + new Vector3(0f, s.y - 0.03f, 0f), new Vector3(s.x + 0.02f, 0.1f, s.z + 0.02f) + 2f * thick);
        float span = alongX ? s.x : s.z;
        // Walls shorter than 3 m get no windows.
        if (!windows || span < 3f) return;
        // Leaves 0.4 m free at each end and divides the rest into equal steps of at least 1.6 m. A
        // 10 m wall has 9.2 m to share: 9.2 / 1.6 = 5.75 gives 5 panes, each with a step of 1.84
        // m.
        int panes = Math.Max(1, (int)((span - 0.8f) / 1.6f));
        float step = (span - 0.8f) / panes;
        var axis = alongX ? Vector3.right : Vector3.forward;
        // Panes on both faces: flat rectangles just off the wall, a quarter of the vertices of boxes through it.
        var face = alongX ? Vector3.forward : Vector3.right;
        // Half the wall's thickness, the distance from its middle plane to either face.
        float half = (alongX ? s.z : s.x) / 2f;
        var walls = batch.For(m);
        for (int i = 0; i < panes; i++)
        {
            // Centre of pane i along the wall, measured from the middle. In the 10 m example the
            // first lies at -5 + 0.4 + 0.92 = -3.68 and the last at +3.68.
            float offset = -span / 2f + 0.4f + step * (i + 0.5f);
            // The window height is fixed: frames reach from 1.25 to 2.25 m above the foot whatever
            // the wall's height, so a low wall would have them sticking out on top.
            var centre = floor + axis * offset + new Vector3(0f, 1.75f, 0f);
            for (int side = -1; side <= 1; side += 2)
            {
                // Turns the pane to look away from the wall: 0 or 180 degrees for the faces across
                // z, 90 or -90 for those across x.
                float yaw = alongX ? (side > 0 ? 0f : 180f) : (side > 0 ? 90f : -90f);
                walls.Pane(WindowFrame, centre + face * (side * (half + 0.006f)), step - 0.2f, 1.0f, yaw);
                // The glass lies 6 mm in front of the frame's pane and is 0.16 smaller both ways,
                // which leaves an 8 cm border visible.
                walls.Pane(Glass, centre + face * (side * (half + 0.012f)), step - 0.36f, 0.84f, yaw);
            }
        }
    }

    private static void Pillar(SceneryBatch batch, Material m, MapBlock b)
    {
        var floor = Bottom(b);
        batch.Box(m, MapPalette.Pillar, b.Center, b.Size);
        batch.Box(m, MapPalette.Stone, floor + new Vector3(0f, 0.15f, 0f), new Vector3(b.Size.x + 0.12f, 0.3f, b.Size.z + 0.12f));
        batch.Box(m, MapPalette.Stone, floor + new Vector3(0f, b.Size.y - 0.08f, 0f), new Vector3(b.Size.x + 0.14f, 0.2f, b.Size.z + 0.14f));
    }

    private static void Blackboard(SceneryBatch batch, Material board, Material wood, MapBlock b)
    {
        // The backing is 2 cm thinner than the block and shifted so that its back stays flush.
        // Being 8 cm larger on each edge, it shows as a frame around the board. The block has to
        // be thicker than 2 cm and face -z, as the whole shape is built for that direction.
        batch.Box(wood, MapPalette.WoodDark, b.Center + new Vector3(0f, 0f, 0.01f), b.Size + new Vector3(0.16f, 0.16f, -0.02f));
        batch.Box(board, MapPalette.Blackboard, b.Center - new Vector3(0f, 0f, 0.02f), b.Size);
        batch.Box(wood, MapPalette.WoodDark, b.Center - new Vector3(0f, b.Size.y / 2f + 0.06f, 0.08f), new Vector3(b.Size.x, 0.04f, 0.12f));
        // A few chalk strokes so the boards read as used.
        var front = b.Center.z - b.Size.z / 2f - 0.021f;
        batch.Box(board, MapPalette.Chalk, new Vector3(b.Center.x - 1.1f, b.Center.y + 0.35f, front), new Vector3(1.2f, 0.04f, 0.005f));
        batch.Box(board, MapPalette.Chalk, new Vector3(b.Center.x - 1.25f, b.Center.y + 0.2f, front), new Vector3(0.9f, 0.04f, 0.005f));
        batch.Box(board, MapPalette.Chalk, new Vector3(b.Center.x + 0.9f, b.Center.y - 0.1f, front), new Vector3(0.5f, 0.04f, 0.005f));
        batch.Box(board, MapPalette.Chalk, new Vector3(b.Center.x + 0.9f, b.Center.y - 0.1f, front), new Vector3(0.04f, 0.5f, 0.005f));
    }

    private static void Planter(SceneryBatch batch, Material m, Material foliage, MapBlock b)
    {
        var top = b.Center.y + b.Size.y / 2f;
        batch.Box(m, MapPalette.Planter, b.Center, b.Size);
        batch.Box(m, MapPalette.WallCap, new Vector3(b.Center.x, top - 0.03f, b.Center.z), new Vector3(b.Size.x + 0.1f, 0.08f, b.Size.z + 0.1f));
        // The soil's top ends 1 cm above the rim's, otherwise the rim's box would cover it.
        batch.Box(m, MapPalette.Soil, new Vector3(b.Center.x, top + 0.01f, b.Center.z), new Vector3(b.Size.x - 0.2f, 0.02f, b.Size.z - 0.2f));
        var leaves = batch.For(foliage);
        // One plant per 0.7 m, but at least two across and one deep.
        int across = Math.Max(2, (int)(b.Size.x / 0.7f));
        int deep = Math.Max(1, (int)(b.Size.z / 0.7f));
        for (int i = 0; i < across; i++)
            for (int j = 0; j < deep; j++)
            {
                // Spreads the plants evenly between margins of 0.25 m. A 3 m planter gets 4
                // across, at -1.25, -0.42, 0.42 and 1.25 from its centre.
                float x = b.Center.x - b.Size.x / 2f + 0.25f + (b.Size.x - 0.5f) * (across == 1 ? 0.5f : i / (float)(across - 1));
                // A single row goes in the middle; without that case the division would be 0 / 0
                // and give NaN.
                float z = b.Center.z - b.Size.z / 2f + 0.25f + (b.Size.z - 0.5f) * (deep == 1 ? 0.5f : j / (float)(deep - 1));
                var p = new Vector3(x, top, z);
                // Every other plant is turned by 45 degrees in a checkerboard. This and the flower
                // colour depend only on the indices, so each build looks the same.
                leaves.Box(MapPalette.Leaves, p + new Vector3(0f, 0.12f, 0f), new Vector3(0.3f, 0.24f, 0.3f), new Vector3(0f, 45f * ((i + j) % 2), 0f));
                var flower = MapPalette.Flowers[(i * 3 + j) % MapPalette.Flowers.Length];
                leaves.Box(flower, p + new Vector3(0.05f, 0.28f, 0.02f), new Vector3(0.12f, 0.12f, 0.12f), new Vector3(45f, 45f, 0f));
            }
    }

    private static void Fountain(SceneryBatch batch, Material water, Material stone, MapBlock b)
    {
        var floor = Bottom(b);
        float h = b.Size.y;
        // Taken from x but also used to place the walls across z, so the block must be square in
        // plan.
        float half = b.Size.x / 2f, rim = 0.3f;
        batch.Box(stone, MapPalette.Stone, floor + new Vector3(0f, 0.05f, 0f), new Vector3(b.Size.x, 0.1f, b.Size.z));
        batch.Box(stone, MapPalette.Stone, floor + new Vector3(0f, h / 2f, half - rim / 2f), new Vector3(b.Size.x, h, rim));
        batch.Box(stone, MapPalette.Stone, floor + new Vector3(0f, h / 2f, -half + rim / 2f), new Vector3(b.Size.x, h, rim));
        // These two walls are shorter by both rims, so they fit between the first pair without
        // overlapping at the corners.
        batch.Box(stone, MapPalette.Stone, floor + new Vector3(half - rim / 2f, h / 2f, 0f), new Vector3(rim, h, b.Size.z - 2f * rim));
        batch.Box(stone, MapPalette.Stone, floor + new Vector3(-half + rim / 2f, h / 2f, 0f), new Vector3(rim, h, b.Size.z - 2f * rim));
        batch.Box(stone, MapPalette.PavementEdge, floor + new Vector3(0f, 0.1f, 0f), new Vector3(b.Size.x - 2f * rim, 0.02f, b.Size.z - 2f * rim));
        var spout = batch.For(stone);
        spout.Tube(MapPalette.Stone, floor + new Vector3(0f, 0.55f, 0f), new Vector3(0.3f, 1.1f, 0.3f));
        spout.Tube(MapPalette.Stone, floor + new Vector3(0f, 1.1f, 0f), new Vector3(1.0f, 0.12f, 1.0f));
        // Keeps the palette's water colour but forces full alpha.
        var opaque = new Color(MapPalette.Water.r, MapPalette.Water.g, MapPalette.Water.b, 1f);
        batch.Box(water, opaque, floor + new Vector3(0f, h - 0.15f, 0f), new Vector3(b.Size.x - 2f * rim, 0.04f, b.Size.z - 2f * rim));
        batch.For(water).Tube(opaque, floor + new Vector3(0f, 1.3f, 0f), new Vector3(0.16f, 0.4f, 0.16f));
        // The bowl's top is at 1.16, exactly where this thin disc of water begins. Spout, bowl and
        // jet have fixed heights and don't follow the block's.
        batch.For(water).Tube(opaque, floor + new Vector3(0f, 1.18f, 0f), new Vector3(0.9f, 0.04f, 0.9f));
    }

    private static void Table(SceneryBatch batch, Material m, MapBlock b)
    {
        var top = b.Center.y + b.Size.y / 2f;
        batch.Box(m, MapPalette.Wood, new Vector3(b.Center.x, top - 0.04f, b.Center.z), new Vector3(b.Size.x, 0.08f, b.Size.z));
        float lx = b.Size.x / 2f - 0.12f, lz = b.Size.z / 2f - 0.12f;
        for (int i = 0; i < 4; i++)
        {
            // Bit 0 of i picks the side in x and i < 2 the side in z, which gives the four
            // corners. Legs run from world height 0 to the underside of the top, so the table must
            // stand on ground at zero.
            var p = new Vector3(b.Center.x + (i % 2 == 0 ? -lx : lx), (top - 0.08f) / 2f, b.Center.z + (i < 2 ? -lz : lz));
            batch.Box(m, MapPalette.WoodDark, p, new Vector3(0.1f, top - 0.08f, 0.1f));
        }
        // Benches along both long sides belong to the table's box.
        batch.Box(m, MapPalette.WoodDark, new Vector3(b.Center.x, 0.42f, b.Center.z + b.Size.z / 2f - 0.1f), new Vector3(b.Size.x - 0.2f, 0.05f, 0.18f));
        batch.Box(m, MapPalette.WoodDark, new Vector3(b.Center.x, 0.42f, b.Center.z - b.Size.z / 2f + 0.1f), new Vector3(b.Size.x - 0.2f, 0.05f, 0.18f));
    }

    /// <summary>
    /// Two steps climbing towards +x: the lower half of the depth has half the block's height, the
    /// upper half all of it.
    /// </summary>
    private static void Stand(SceneryBatch batch, Material m, MapBlock b)
    {
        var floor = Bottom(b);
        float depth = b.Size.x / 2f;
        batch.Box(m, MapPalette.Stone, floor + new Vector3(-depth / 2f, b.Size.y / 4f, 0f), new Vector3(depth, b.Size.y / 2f, b.Size.z));
        batch.Box(m, MapPalette.PavementEdge, floor + new Vector3(depth / 2f, b.Size.y / 2f, 0f), new Vector3(depth, b.Size.y, b.Size.z));
        for (int i = 0; i < 7; i++)
        {
            var seat = MapPalette.Flowers[i % 2 == 0 ? 0 : 1];
            // Seven seats per step, the outer ones centred 1 m from the ends. A 14 m stand spaces
            // them 2 m apart, leaving 0.6 m between seats 1.4 m long.
            float z = b.Center.z - b.Size.z / 2f + 1f + i * (b.Size.z - 2f) / 6f;
            batch.Box(m, seat, new Vector3(b.Center.x - depth / 2f, floor.y + b.Size.y / 2f + 0.03f, z), new Vector3(0.4f, 0.06f, 1.4f));
            batch.Box(m, seat, new Vector3(b.Center.x + depth / 2f, floor.y + b.Size.y + 0.03f, z), new Vector3(0.4f, 0.06f, 1.4f));
        }
    }

    /// <summary>The counter, the flag pole and the basketball posts.</summary>
    private static void Fixture(SceneryBatch batch, Material m, MapBlock b)
    {
        var floor = Bottom(b);
        if (b.Name == "Counter")
        {
            batch.Box(m, MapPalette.Stone, b.Center, b.Size);
            // Adding -b.Size.y + 0.06 cancels the block's height, leaving a 6 cm slab flush with
            // the counter's top and overhanging 5 cm on each side.
            batch.Box(m, MapPalette.WallTrim, new Vector3(b.Center.x, floor.y + b.Size.y - 0.03f, b.Center.z), b.Size + new Vector3(0.1f, -b.Size.y + 0.06f, 0.1f));
            return;
        }
        batch.Box(m, MapPalette.Trim, b.Center, b.Size);
        if (b.Name == "FlagPole")
        {
            batch.Box(m, MapPalette.Flowers[0], floor + new Vector3(0.6f, b.Size.y - 0.45f, 0f), new Vector3(1.1f, 0.7f, 0.03f));
            // Slightly thicker than the flag, so it shows on both sides of the cloth.
            batch.Box(m, MapPalette.Flowers[1], floor + new Vector3(0.35f, b.Size.y - 0.3f, 0f), new Vector3(0.14f, 0.14f, 0.035f));
            batch.Box(m, MapPalette.Stone, floor + new Vector3(0f, 0.15f, 0f), new Vector3(1f, 0.3f, 1f));
            return;
        }
        // A fixture with any other name stays the plain box drawn above.
        if (!b.Name.StartsWith("Hoop", StringComparison.Ordinal)) return;
        // The board faces the field's centre line.
        float toward = b.Center.z > 0f ? -1f : 1f;
        var top = floor + new Vector3(0f, b.Size.y, 0f);
        batch.Box(m, MapPalette.Trim, top + new Vector3(0f, -0.1f, toward * 0.3f), new Vector3(0.12f, 0.12f, 0.6f));
        batch.Box(m, MapPalette.LaneLine, top + new Vector3(0f, 0.2f, toward * 0.6f), new Vector3(1.5f, 1f, 0.06f));
        batch.Box(m, MapPalette.Flowers[0], top + new Vector3(0f, 0.05f, toward * 0.58f), new Vector3(0.5f, 0.4f, 0.07f));
        // The ring's near edge meets the front of the board, which lies 0.63 from the post.
        batch.For(m).Tube(MapPalette.Track, top + new Vector3(0f, -0.2f, toward * 0.85f), new Vector3(0.45f, 0.03f, 0.45f));
    }
}
