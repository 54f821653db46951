/*
 * Draws Image and RawImage graphics as textured or plain-coloured shapes. DrawImage settles the
 * colour, texture and source region, then DrawShape chooses between a whole, partial, radial or
 * nine-piece drawing, while DrawRaw goes straight to a rectangle. Rectangles stay in canvas units,
 * origin at the bottom-left, until ToScreen, ScreenX and ScreenY convert them with the scale and
 * screen height that Draw has set, so these methods rely on running inside its pass.
 */
using System.Numerics;
using Raylib_cs;
using SchoolEscape.Engine.UI;
using ERect = SchoolEscape.Engine.Mathematics.Rect;
using EVector2 = SchoolEscape.Engine.Mathematics.Vector2;
using Image = SchoolEscape.Engine.UI.Image;
using Texture2D = Raylib_cs.Texture2D;

namespace SchoolEscape.Desktop.Ui;

public sealed partial class UiRenderer
{
    /// <summary>
    /// Scratch for one radial fill at a time: each DrawRadial call overwrites it, and only the
    /// first n points it gets back are valid.
    /// </summary>
    private readonly EVector2[] _fan = new EVector2[FillGeometry.MaxRadialPoints];

    private void DrawImage(Image image, ERect r)
    {
        var color = ToRaylib(image.drawColor);
        // Tested after rounding to bytes, so an alpha under about 0.002 also skips the texture
        // lookup and the drawing.
        if (color.A == 0) return;
        var sprite = image.activeSprite;
        bool textured = sprite != null && sprite.texture != null && !sprite.texture.IsDestroyed && sprite.rect.width > 0f && sprite.rect.height > 0f;
        Texture2D tex = default;
        ERect src = default;
        // An untextured shape has no see-through pixels of its own, so only the colour's alpha
        // decides whether it needs blending.
        bool opaque = !textured;
        if (textured)
        {
            tex = _textures.Get(sprite.texture, _frame, out opaque);
            src = sprite.rect;
            if (image.preserveAspect && image.type is ImageType.Simple or ImageType.Filled) r = Fit(r, src.width / src.height);
        }
        bool solid = opaque && color.A == 255;
        if (solid) BeginSolid();
        DrawShape(image, r, sprite, textured, tex, src, color);
        if (solid) EndSolid();
    }

    /// <summary>
    /// A picture with no see-through pixel, drawn at full strength, replaces what lies under it: drawn without
    /// blending, the software renderer writes its pixels without reading the ones beneath.
    /// </summary>
    private static void BeginSolid()
    {
        // Raylib queues quads, and the blend state applies when the queue is drawn: without this
        // flush, earlier graphics still waiting would lose their blending.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
    }

    private static void EndSolid()
    {
        // The solid shape must be drawn while blending is still off, so the queue is emptied
        // before the state is restored.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    private void DrawShape(Image image, ERect r, Sprite sprite, bool textured, Texture2D tex, ERect src, Color color)
    {
        switch (image.type)
        {
            case ImageType.Filled when image.fillMethod is FillMethod.Horizontal or FillMethod.Vertical:
                var part = FillGeometry.Linear(image.fillMethod, image.fillAmount, image.fillOrigin);
                // An empty part leaves only this method, so DrawImage still reaches EndSolid and
                // blending comes back on.
                if (part.width <= 0f || part.height <= 0f) return;
                DrawPart(textured, tex, src, r, part, color);
                break;
            case ImageType.Filled:
                DrawRadial(image, textured, tex, src, r, color);
                break;
            // A sliced image with no texture or no border falls to the default case and is drawn
            // as one stretched rectangle.
            case ImageType.Sliced when textured && !sprite.border.IsZero:
                DrawSliced(tex, src, sprite.border, r, color);
                break;
            default:
                DrawPart(textured, tex, src, r, new ERect(0f, 0f, 1f, 1f), color);
                break;
        }
    }

    private void DrawRaw(RawImage raw, ERect r)
    {
        var color = ToRaylib(raw.drawColor);
        if (color.A == 0) return;
        var texture = raw.texture;
        if (texture == null || texture.IsDestroyed)
        {
            Raylib.DrawRectangleRec(ToScreen(r), color);
            return;
        }
        var tex = _textures.Get(texture, _frame);
        var uv = raw.uvRect;
        // uvRect holds fractions of the texture: a width of 0.5 on a 256-pixel texture takes 128
        // pixels.
        var src = new ERect(uv.x * texture.width, uv.y * texture.height, uv.width * texture.width, uv.height * texture.height);
        DrawPart(true, tex, src, r, new ERect(0f, 0f, 1f, 1f), color);
    }

    /// <summary>Draws the part (unit-square fractions) of a sprite region over the same part of the rectangle.</summary>
    private void DrawPart(bool textured, Texture2D tex, ERect src, ERect r, ERect part, Color color)
    {
        // The same fractions cut both rectangles, so a partial fill crops the picture instead of
        // squeezing it. A part 0.4 wide covers 80 units of a 200-unit rectangle and takes 20
        // pixels of a 50-pixel sprite.
        var dest = new ERect(r.x + part.x * r.width, r.y + part.y * r.height, part.width * r.width, part.height * r.height);
        if (!textured)
        {
            Raylib.DrawRectangleRec(ToScreen(dest), color);
            return;
        }
        var piece = new ERect(src.x + part.x * src.width, src.y + part.y * src.height, part.width * src.width, part.height * src.height);
        Raylib.DrawTexturePro(tex, GpuSource(tex, piece), ToScreen(dest), Vector2.Zero, 0f, color);
    }

    /// <summary>A region in engine texture pixels (origin bottom-left) as a source rectangle in the flipped GPU texture.</summary>
    private static Rectangle GpuSource(Texture2D tex, ERect px) => new(px.x, tex.Height - px.yMax, px.width, px.height);

    private void DrawRadial(Image image, bool textured, Texture2D tex, ERect src, ERect r, Color color)
    {
        int n = FillGeometry.Radial360(image.fillAmount, image.fillOrigin, image.fillClockwise, _fan);
        // Fewer than three points enclose no area.
        if (n < 3) return;
        // Triangles go into the quad batch as quads with a repeated corner, the way Raylib draws its own shapes:
        // switching the batch's primitive mode would drop the texture.
        Rlgl.SetTexture(textured ? tex.Id : Rlgl.GetTextureIdDefault());
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        // Every triangle shares point 0, so n points give n - 2 triangles: five points give
        // (0,1,2), (0,2,3) and (0,3,4). Draw turns backface culling off, so either winding shows.
        for (int i = 1; i < n - 1; i++)
        {
            FanVertex(_fan[0], textured, tex, src, r);
            FanVertex(_fan[i], textured, tex, src, r);
            FanVertex(_fan[i + 1], textured, tex, src, r);
            FanVertex(_fan[i + 1], textured, tex, src, r);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void FanVertex(EVector2 p, bool textured, Texture2D tex, ERect src, ERect r)
    {
        // Set before the vertex, which takes the current coordinate with it. The points count
        // upwards from the bottom, but the uploaded texture starts with its top row, hence 1 minus
        // the height fraction.
        if (textured)
            Rlgl.TexCoord2f((src.x + p.x * src.width) / tex.Width, 1f - (src.y + p.y * src.height) / tex.Height);
        else
            Rlgl.TexCoord2f(0f, 0f);
        Rlgl.Vertex2f(ScreenX(r.x + p.x * r.width), ScreenY(r.y + p.y * r.height));
    }

    /// <summary>Nine pieces: fixed corners, edges stretched along one axis, the middle along both; borders in canvas units.</summary>
    private void DrawSliced(Texture2D tex, ERect src, SpriteBorder b, ERect r, Color color)
    {
        float l = b.left, rt = b.right, bo = b.bottom, t = b.top;
        // Borders too wide for the rectangle shrink together so that they just meet: 20 + 20 in a
        // width of 30 gives a factor of 0.75 and two corners of 15. Each axis is fitted on its
        // own.
        float fitX = l + rt > r.width ? r.width / (l + rt) : 1f;
        float fitY = bo + t > r.height ? r.height / (bo + t) : 1f;
        Span<float> dx = stackalloc float[] { r.xMin, r.xMin + l * fitX, r.xMax - rt * fitX, r.xMax };
        Span<float> dy = stackalloc float[] { r.yMin, r.yMin + bo * fitY, r.yMax - t * fitY, r.yMax };
        // The source cuts keep the full border in texture pixels, so a shrunken corner still shows
        // its whole picture.
        Span<float> sx = stackalloc float[] { src.xMin, src.xMin + l, src.xMax - rt, src.xMax };
        Span<float> sy = stackalloc float[] { src.yMin, src.yMin + bo, src.yMax - t, src.yMax };
        for (int j = 0; j < 3; j++)
        for (int i = 0; i < 3; i++)
        {
            var dest = new ERect(dx[i], dy[j], dx[i + 1] - dx[i], dy[j + 1] - dy[j]);
            var piece = new ERect(sx[i], sy[j], sx[i + 1] - sx[i], sy[j + 1] - sy[j]);
            // Skips pieces with nothing to show, such as the edge of a side without a border or a
            // middle squeezed to zero.
            if (dest.width <= 0f || dest.height <= 0f || piece.width <= 0f || piece.height <= 0f) continue;
            Raylib.DrawTexturePro(tex, GpuSource(tex, piece), ToScreen(dest), Vector2.Zero, 0f, color);
        }
    }

    /// <summary>The largest rectangle of the aspect ratio centred in r.</summary>
    private static ERect Fit(ERect r, float aspect)
    {
        if (aspect <= 0f || r.height <= 0f) return r;
        // A rectangle wider than the picture keeps its height and gets equal side margins: 200 by
        // 100 at aspect 1 becomes 100 by 100, moved 50 to the right. Otherwise the width is kept
        // and the margins go above and below.
        if (r.width / r.height > aspect)
        {
            float w = r.height * aspect;
            return new ERect(r.x + (r.width - w) * 0.5f, r.y, w, r.height);
        }
        float h = r.width / aspect;
        return new ERect(r.x, r.y + (r.height - h) * 0.5f, r.width, h);
    }
}
