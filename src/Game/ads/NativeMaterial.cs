namespace SchoolEscape.Game.ads;

/// <summary>
/// The host's native-ad material: entries "key,value" joined by ";", the value being the text between the first
/// and the second comma. Empty keys are skipped, a ".short.webp" ending is dropped, unknown keys are ignored.
/// </summary>
public readonly record struct NativeMaterial(string clickBnText, string logo, string img, string icon)
{
    /// <summary>Longer material is refused unread: no real material comes near it.</summary>
    public const int MaxLength = 16 * 1024;

    private const string ShortWebp = ".short.webp";

    /// <summary>The main picture's address: "img", or "icon" when "img" is empty.</summary>
    public string Picture => string.IsNullOrEmpty(img) ? icon : img;

    /// <summary>Reads the material; false (with the reason) when it is too long or holds none of the known keys.</summary>
    public static bool TryParse(string text, out NativeMaterial material, out string error)
    {
        material = default;
        error = null;
        if (string.IsNullOrEmpty(text)) { error = "it is empty"; return false; }
        if (text.Length > MaxLength) { error = "it is " + text.Length + " characters long"; return false; }
        string clickBnText = null, logo = null, img = null, icon = null;
        bool known = false;
        foreach (var entry in text.Split(';'))
        {
            int first = entry.IndexOf(',');
            string key = first < 0 ? entry : entry[..first];
            if (key.Length == 0) continue;
            string value = ValueOf(entry, first);
            switch (key)
            {
                case "clickBnText": clickBnText = value; known = true; break;
                case "logo": logo = value; known = true; break;
                case "img": img = value; known = true; break;
                case "icon": icon = value; known = true; break;
            }
        }
        if (!known) { error = "it holds no button text and no picture"; return false; }
        material = new NativeMaterial(clickBnText ?? "", logo ?? "", img ?? "", icon ?? "");
        return true;
    }

    private static string ValueOf(string entry, int first)
    {
        if (first < 0) return "";
        int second = entry.IndexOf(',', first + 1);
        string value = second < 0 ? entry[(first + 1)..] : entry[(first + 1)..second];
        return value.EndsWith(ShortWebp, StringComparison.Ordinal) ? value[..^ShortWebp.Length] : value;
    }
}
