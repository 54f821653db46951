using Raylib_cs;
using SchoolEscape.Desktop.Fonts;
using SchoolEscape.Engine.Hosting;
using SchoolEscape.Engine.UI;
using ERect = SchoolEscape.Engine.Mathematics.Rect;
using Image = SchoolEscape.Engine.UI.Image;

namespace SchoolEscape.Desktop.Ui;

/// <summary>
/// Draws the UI over the 3D view: every shown canvas by sorting order, its graphics in hierarchy order (later
/// siblings on top), scaled from the canvas's reference resolution to the window.
/// Use from the window loop: create one after the window opens; each frame call <see cref="UiPointerFeed.Update"/>
/// before the engine ticks and <see cref="Draw"/> between BeginDrawing and EndDrawing after the 3D pass;
/// dispose it before the window closes.
/// </summary>
public sealed partial class UiRenderer : IDisposable
{
    private const int PruneEvery = 300;
    /// <summary>About a millisecond of rasterising: a panel showing many new characters in play costs a few frames a little.</summary>
    private const int DrawnGlyphsPerMatchFrame = 6;

    private readonly List<Canvas> _canvases = new();
    private readonly List<Graphic> _canvasGraphics = new(128);
    private readonly List<Graphic> _graphics = new(256);
    private readonly List<Canvas> _owners = new(256);
    private readonly UiTextureCache _textures = new();
    private readonly UiTextCache _texts = new();
    private readonly Task<List<OpenTypeFace>> _faces;
    private GlyphAtlas _atlas;
    private int _frame;
    private int _screenHeight;
    private float _scale;

    /// <param name="faces">The font faces, looked up on a worker since the launch (see <see cref="SystemFonts.Start"/>).</param>
    internal UiRenderer(Task<List<OpenTypeFace>> faces) => _faces = faces;

    /// <summary>Draws all shown canvases of the engine onto a screen of the given pixel size.</summary>
    public void Draw(GameEngine engine, int screenWidth, int screenHeight)
    {
        _atlas ??= CreateAtlas();
        _frame++;
        _screenHeight = screenHeight;
        PrepareNewScene(engine);
        Gather(engine);
        LayOutTexts();
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        Canvas current = null;
        for (int i = 0; i < _graphics.Count; i++)
        {
            if (!ReferenceEquals(_owners[i], current))
            {
                current = _owners[i];
                _scale = current.scaleFactor;
            }
            DrawGraphic(_graphics[i]);
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        // Glyphs first drawn at a new size this frame are rasterised for the next; in a match a few a frame.
        _atlas.Flush(_inMatch ? DrawnGlyphsPerMatchFrame : int.MaxValue);
        if (_frame % PruneEvery == 0)
        {
            _textures.Prune(_frame);
            _texts.Prune();
        }
    }

    /// <summary>The graphics of every shown canvas, bottom first, with the canvas each belongs to.</summary>
    private void Gather(GameEngine engine)
    {
        Canvas.GetCanvasesInDrawOrder(engine, _canvases);
        _graphics.Clear();
        _owners.Clear();
        for (int c = 0; c < _canvases.Count; c++)
        {
            _canvases[c].GetGraphics(_canvasGraphics);
            for (int g = 0; g < _canvasGraphics.Count; g++)
            {
                _graphics.Add(_canvasGraphics[g]);
                _owners.Add(_canvases[c]);
            }
        }
        _canvasGraphics.Clear();
    }

    /// <summary>Lays out changed texts; glyphs met for the first time are rasterised, then those texts are laid out again.</summary>
    private void LayOutTexts()
    {
        for (int i = 0; i < _graphics.Count; i++)
            if (_graphics[i] is Text t) _texts.Get(t, _atlas);
        if (!_atlas.Flush(drawnBudget: 0)) return;
        for (int i = 0; i < _graphics.Count; i++)
            if (_graphics[i] is Text t) _texts.Get(t, _atlas);
        _atlas.Flush(drawnBudget: 0);
    }

    private void DrawGraphic(Graphic g)
    {
        var rt = g.rectTransform;
        if (rt == null) return;
        var r = rt.CanvasRect;
        if (r.width <= 0f || r.height <= 0f) return;
        switch (g)
        {
            case Image image: DrawImage(image, r); break;
            case Text text: DrawText(text, rt, r); break;
            case RawImage raw: DrawRaw(raw, r); break;
        }
    }

    /// <summary>A rectangle in canvas units (origin bottom-left) as a Raylib rectangle in screen pixels (origin top-left).</summary>
    private Rectangle ToScreen(ERect r) =>
        new(r.xMin * _scale, _screenHeight - r.yMax * _scale, r.width * _scale, r.height * _scale);

    private float ScreenX(float canvasX) => canvasX * _scale;
    private float ScreenY(float canvasY) => _screenHeight - canvasY * _scale;

    private static Color ToRaylib(Engine.Mathematics.Color c) => new(
        (byte)Math.Clamp((int)(c.r * 255f + 0.5f), 0, 255),
        (byte)Math.Clamp((int)(c.g * 255f + 0.5f), 0, 255),
        (byte)Math.Clamp((int)(c.b * 255f + 0.5f), 0, 255),
        (byte)Math.Clamp((int)(c.a * 255f + 0.5f), 0, 255));

    private GlyphAtlas CreateAtlas()
    {
        var faces = _faces.Result;
        if (faces.Count == 0 || !faces[0].HasGlyph('中'))
            Console.Error.WriteLine("SchoolEscape: no font with Chinese glyphs was found through fontconfig; install the package " +
                "fonts-noto-cjk (apt-get install fonts-noto-cjk). " +
                (faces.Count == 0 ? "Texts use Raylib's built-in font, which has Latin letters only." : "Chinese characters will not show."));
        return new GlyphAtlas(faces);
    }

    public void Dispose()
    {
        _textures.Dispose();
        _atlas?.Dispose();
        _atlas = null;
    }
}
