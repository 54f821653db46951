namespace SchoolEscape.Engine.UI;

/// <summary>
/// A text in a font, size and alignment, wrapped inside the element's rectangle. With rich text on, colour tags
/// are parsed into runs once per change of the text, never per frame.
/// </summary>
public sealed class Text : Graphic
{
    private string _text = "";
    private Font _font;
    private int _fontSize = 14;
    private TextAnchor _alignment = TextAnchor.UpperLeft;
    private bool _supportRichText = true;
    private float _lineSpacing = 1f;
    private HorizontalWrapMode _horizontalOverflow = HorizontalWrapMode.Wrap;
    private VerticalWrapMode _verticalOverflow = VerticalWrapMode.Truncate;
    private bool _resizeTextForBestFit;
    private int _resizeTextMinSize = 10;
    private int _resizeTextMaxSize = 40;
    [NonSerialized] private readonly List<TextRun> _runs = new();
    [NonSerialized] private string _parsedFrom;
    [NonSerialized] private bool _parsedRich;
    [NonSerialized] private string _shownText = "";
    [NonSerialized] private int _version;

    /// <summary>The text shown; rich-text colour tags are drawn when supported.</summary>
    public string text { get => _text; set { value ??= ""; if (value == _text) return; _text = value; _version++; } }
    /// <summary>The font the text is drawn with.</summary>
    public Font font { get => _font; set { if (ReferenceEquals(_font, value)) return; _font = value; _version++; } }
    /// <summary>The glyph size in canvas units; never below 0.</summary>
    public int fontSize { get => _fontSize; set { if (_fontSize == value) return; _fontSize = Math.Max(0, value); _version++; } }
    /// <summary>Where the text sits inside its rectangle.</summary>
    public TextAnchor alignment { get => _alignment; set { if (_alignment == value) return; _alignment = value; _version++; } }
    /// <summary>Whether colour tags are drawn rather than shown as text.</summary>
    public bool supportRichText { get => _supportRichText; set { if (_supportRichText == value) return; _supportRichText = value; _version++; } }

    /// <summary>Line height as a multiple of the font's line height.</summary>
    public float lineSpacing { get => _lineSpacing; set { if (_lineSpacing == value) return; _lineSpacing = value; _version++; } }

    /// <summary>Whether long lines wrap at the rectangle's width or run past it.</summary>
    public HorizontalWrapMode horizontalOverflow { get => _horizontalOverflow; set { if (_horizontalOverflow == value) return; _horizontalOverflow = value; _version++; } }
    /// <summary>Whether lines below the rectangle are cut or drawn.</summary>
    public VerticalWrapMode verticalOverflow { get => _verticalOverflow; set { if (_verticalOverflow == value) return; _verticalOverflow = value; _version++; } }

    /// <summary>Shrinks the size (down to the minimum) until the text fits its rectangle.</summary>
    public bool resizeTextForBestFit { get => _resizeTextForBestFit; set { if (_resizeTextForBestFit == value) return; _resizeTextForBestFit = value; _version++; } }
    /// <summary>The smallest size best fit may shrink the text to.</summary>
    public int resizeTextMinSize { get => _resizeTextMinSize; set { if (_resizeTextMinSize == value) return; _resizeTextMinSize = value; _version++; } }
    /// <summary>The largest size best fit may grow the text to.</summary>
    public int resizeTextMaxSize { get => _resizeTextMaxSize; set { if (_resizeTextMaxSize == value) return; _resizeTextMaxSize = value; _version++; } }

    /// <summary>Grows whenever anything that changes the text's layout changes; renderers key their caches on it.</summary>
    public int layoutVersion => _version;

    /// <summary>The text as shown: matched colour tags removed when rich text is on.</summary>
    public string shownText { get { EnsureParsed(); return _shownText; } }

    /// <summary>Colour runs covering <see cref="shownText"/>, in order.</summary>
    public IReadOnlyList<TextRun> runs { get { EnsureParsed(); return _runs; } }

    private void EnsureParsed()
    {
        if (ReferenceEquals(_parsedFrom, _text) && _parsedRich == _supportRichText) return;
        _parsedFrom = _text;
        _parsedRich = _supportRichText;
        if (_supportRichText) _shownText = RichText.Parse(_text, _runs);
        else
        {
            _runs.Clear();
            _shownText = _text;
            if (_text.Length > 0) _runs.Add(new TextRun(0, _text.Length, false, Mathematics.Color.white));
        }
    }
}
