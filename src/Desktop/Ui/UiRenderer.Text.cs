using System.Numerics;
using Raylib_cs;
using SchoolEscape.Desktop.Fonts;
using SchoolEscape.Engine.UI;
using SchoolEscape.Game.scenes;
using ERect = SchoolEscape.Engine.Mathematics.Rect;

namespace SchoolEscape.Desktop.Ui;

public sealed partial class UiRenderer
{
    private void DrawText(Text text, RectTransform rt, ERect r)
    {
        var baseColor = text.drawColor;
        if (baseColor.a <= 0f) return;
        var entry = _texts.Get(text, _atlas);
        var layout = entry.Layout;
        var glyphs = layout.glyphs;
        if (glyphs.Count == 0) return;
        var local = rt.rect;
        float kx = local.width > 0f ? r.width / local.width : 1f;
        float ky = local.height > 0f ? r.height / local.height : 1f;
        float size = layout.fontSize;
        float baseline = _atlas.Baseline(size);
        int pixels = GlyphAtlas.DrawnPixels(size, _scale);
        // A text at its own size lands on whole pixels, where its glyphs are sharpest; a scaled one moves smoothly.
        bool snap = MathF.Abs(kx - 1f) < 0.001f && MathF.Abs(ky - 1f) < 0.001f;
        var runs = text.runs;
        var texture = _atlas.Texture;
        bool latin = IsLatin(text);
        int lastRun = -1;
        Color color = default;
        for (int i = 0; i < glyphs.Count; i++)
        {
            var lg = glyphs[i];
            // A size met for the first time draws from the layout's glyph until the flush after this frame rasterises it.
            int codepoint = GlyphAtlas.InFont(lg.codepoint, latin);
            if (!_atlas.TryGet(codepoint, pixels, out var g) && !_atlas.TryGet(codepoint, out g)) continue;
            if (!g.Visible) continue;
            if (lg.run != lastRun)
            {
                lastRun = lg.run;
                color = ToRaylib(RunColor(runs, lg.run, baseColor));
            }
            float scale = size / g.RasterEm;
            float left = r.xMin + (lg.x + g.X * size) * kx;
            float top = r.yMax - (lg.y + baseline + g.Y * size) * ky;
            float x = ScreenX(left), y = ScreenY(top);
            if (snap)
            {
                x = MathF.Round(x);
                y = MathF.Round(y);
            }
            var dest = new Rectangle(x, y, g.Source.Width * scale * kx * _scale, g.Source.Height * scale * ky * _scale);
            Raylib.DrawTexturePro(texture, g.Source, dest, Vector2.Zero, 0f, color);
        }
    }

    /// <summary>Whether the text is set in the Latin font, which draws Latin letters from the Latin face.</summary>
    internal static bool IsLatin(Text text) => text.font is { } font && font.name == UiBuilder.LatinFontName;

    /// <summary>A colour tag's colour, faded with the text; untagged runs take the text's colour.</summary>
    private static Engine.Mathematics.Color RunColor(IReadOnlyList<TextRun> runs, int run, Engine.Mathematics.Color text)
    {
        // A run index outside the list counts as untagged.
        if (run < 0 || run >= runs.Count || !runs[run].hasColor) return text;
        var c = runs[run].color;
        return new Engine.Mathematics.Color(c.r, c.g, c.b, c.a * text.a);
    }
}
