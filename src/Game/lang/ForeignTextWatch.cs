using SchoolEscape.Engine.Hosting;
using SchoolEscape.Engine.UI;

namespace SchoolEscape.Game.lang;

/// <summary>
/// Looks at the texts on screen once a second and remembers, once each, those whose script does not match the
/// target language: Chinese characters under English. For a Chinese target nothing counts.
/// </summary>
public sealed class ForeignTextWatch
{
    public const float SamplePeriod = 1f;
    public const int MaxExamples = 5;

    private readonly HashSet<string> _foreign = new(StringComparer.Ordinal);
    private readonly List<string> _examples = new();
    private readonly List<Canvas> _canvases = new();
    private readonly List<Graphic> _graphics = new();
    private float _untilSample;

    /// <summary>The run report's "language" entry.</summary>
    public sealed class Report
    {
        public string target;
        public int foreignTextsShown;
        public string[] examples;
    }

    /// <summary>Samples when a second of real time has passed since the last sample.</summary>
    public void Tick(GameEngine engine, float unscaledDelta)
    {
        _untilSample -= unscaledDelta;
        if (_untilSample > 0f) return;
        _untilSample = SamplePeriod;
        Sample(engine);
    }

    /// <summary>Looks at every shown text of every shown canvas now.</summary>
    public void Sample(GameEngine engine)
    {
        if (LanguageManager.getLanguageType() == LanguageConfig.Chinese) return;
        Canvas.GetCanvasesInDrawOrder(engine, _canvases);
        foreach (var canvas in _canvases)
        {
            canvas.GetGraphics(_graphics);
            foreach (var graphic in _graphics)
                if (graphic is Text text && text.drawColor.a > 0f && HasChinese(text.shownText)) Remember(text.shownText);
        }
        _graphics.Clear();
        _canvases.Clear();
    }

    public Report ToReport() => new()
    {
        target = LanguageManager.getLanguageType() == LanguageConfig.Chinese ? "zh" : "en",
        foreignTextsShown = _foreign.Count,
        examples = _examples.ToArray(),
    };

    public static bool HasChinese(string text)
    {
        foreach (char c in text)
            if (TextLayout.IsCjk(c)) return true;
        return false;
    }

    private void Remember(string text)
    {
        if (!_foreign.Add(text) || _examples.Count >= MaxExamples) return;
        _examples.Add(text);
    }
}
