using SchoolEscape.Desktop.Fonts;
using SchoolEscape.Engine.UI;

namespace SchoolEscape.Desktop.Ui;

/// <summary>
/// One glyph layout per text, rebuilt only when the text, its rectangle or the glyph atlas changes; kept until the
/// text is destroyed, so a text shown again after a while is not laid out (and allocated) anew in the middle of play.
/// </summary>
internal sealed class UiTextCache
{
    internal sealed class Entry
    {
        public readonly TextLayout Layout = new();
        public int Version = -1;
        public float Width;
        public float Height;
        public int Generation = -1;
    }

    private readonly Dictionary<Text, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<Text> _dead = new(256);

    /// <summary>The text's layout, laid out again if anything it depends on changed.</summary>
    public Entry Get(Text text, GlyphAtlas atlas)
    {
        if (!_entries.TryGetValue(text, out var e))
        {
            e = new Entry();
            _entries[text] = e;
        }
        var size = text.rectTransform != null ? text.rectTransform.rect.size : default;
        if (e.Version == text.layoutVersion && e.Width == size.x && e.Height == size.y && e.Generation == atlas.Generation) return e;
        e.Layout.Build(text, size, UiRenderer.IsLatin(text) ? atlas.Latin : atlas);
        e.Version = text.layoutVersion;
        e.Width = size.x;
        e.Height = size.y;
        e.Generation = atlas.Generation;
        return e;
    }

    public void Prune()
    {
        _dead.Clear();
        foreach (var pair in _entries)
            if (pair.Key.IsDestroyed) _dead.Add(pair.Key);
        foreach (var key in _dead) _entries.Remove(key);
        _dead.Clear();
    }
}
