using SchoolEscape.Desktop.Fonts;
using SchoolEscape.Engine.Hosting;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.UI;
using SchoolEscape.Game.scenes;
using Image = SchoolEscape.Engine.UI.Image;

namespace SchoolEscape.Desktop.Ui;

public sealed partial class UiRenderer
{
    /// <summary>A text showing a digit (a counter, a clock) shows the others in play: their glyphs are made with its own.</summary>
    private const string Digits = "0123456789:/%";

    private readonly List<Graphic> _sceneGraphics = new(1024);
    private int _preparedLoads = -1;
    private bool _inMatch;

    /// <summary>
    /// In the frame a match is built, everything its canvases hold, shown or not yet, goes up: every picture is
    /// uploaded and every text's glyphs (and the digits at its sizes) are rasterised, at the size it is laid out at
    /// and the size it is drawn at. The HUD and panels that appear later in play then cost no upload (only a text
    /// given new characters in play still has them rasterised when it shows). The menu is left to prepare each panel as it opens: all its panels at once would double the atlas
    /// and hold every store's pictures for a launch that may never open them.
    /// </summary>
    private void PrepareNewScene(GameEngine engine)
    {
        if (engine.Scenes.LoadCount == _preparedLoads) return;
        _preparedLoads = engine.Scenes.LoadCount;
        _textures.Unpin();
        _inMatch = engine.Scenes.ActiveScene.name != GameSetup.MainScene;
        if (!_inMatch) return;
        var roots = engine.Scenes.ActiveScene.GetRootGameObjects();
        for (int r = 0; r < roots.Count; r++) Prepare(roots[r]);
        // The panels that outlive every scene but show in this one.
        var panels = UiPreload.Of(engine).Roots;
        for (int p = 0; p < panels.Count; p++)
            if (!panels[p].IsDestroyed) Prepare(panels[p].gameObject);
        _sceneGraphics.Clear();
        _atlas.Flush();
    }

    private void Prepare(GameObject root)
    {
        root.GetComponentsInChildren(true, _sceneGraphics);
        foreach (var graphic in _sceneGraphics) Prepare(graphic);
    }

    private void Prepare(Graphic graphic)
    {
        switch (graphic)
        {
            case Image image when image.activeSprite?.texture is { IsDestroyed: false } texture:
                _textures.Pin(texture, _frame);
                break;
            case RawImage raw when raw.texture is { IsDestroyed: false } texture:
                _textures.Pin(texture, _frame);
                break;
            case Text text:
                PrepareGlyphs(text);
                break;
        }
    }

    private void PrepareGlyphs(Text text)
    {
        var layout = _texts.Get(text, _atlas).Layout;
        var canvas = text.canvas;
        int pixels = GlyphAtlas.DrawnPixels(layout.fontSize, canvas != null ? canvas.scaleFactor : 1f);
        bool latin = IsLatin(text);
        var glyphs = layout.glyphs;
        bool counts = false;
        for (int i = 0; i < glyphs.Count; i++)
        {
            int codepoint = glyphs[i].codepoint;
            counts |= codepoint is >= '0' and <= '9';
            _atlas.TryGet(GlyphAtlas.InFont(codepoint, latin), pixels, out _);
        }
        if (!counts) return;
        foreach (char c in Digits)
        {
            int cp = GlyphAtlas.InFont(c, latin);
            _atlas.TryGet(cp, out _);
            _atlas.TryGet(cp, pixels, out _);
        }
    }
}
