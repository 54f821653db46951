using SchoolEscape.Engine.Diagnostics;

namespace SchoolEscape.Game.ads;

public sealed partial class Native_Selfad
{
    /// <summary>
    /// The host's material: no material leaves the area hidden; material that cannot be read leaves the area as it
    /// was, with one warning; otherwise this ad shows, every other one hides, and its pictures are fetched.
    /// </summary>
    public void OnMaterial(string material)
    {
        if (string.IsNullOrEmpty(material) || IsDestroyed) return;
        if (!NativeMaterial.TryParse(material, out var parsed, out var error))
        {
            Log.Warning("The native-ad material could not be read: " + error + ".");
            return;
        }
        if (bg != null) bg.gameObject.SetActive(true);
        HideTheOthers();
        if (adtext != null) adtext.text = parsed.clickBnText;
        if (logo != null && parsed.logo.Length > 0) ShowInto(logo, parsed.logo, "native-ad logo");
        if (bg != null && !string.IsNullOrEmpty(parsed.Picture)) ShowInto(bg, parsed.Picture, "native-ad picture");
    }

    private void HideTheOthers()
    {
        foreach (var other in allAd.Values)
        {
            if (ReferenceEquals(other, this) || other == null || other.IsDestroyed || other.bg == null || other.bg.IsDestroyed) continue;
            if (other.bg.gameObject.activeSelf) other.bg.gameObject.SetActive(false);
        }
    }
}
