namespace SchoolEscape.Game.lang;

/// <summary>The translation state one engine shares, so engines running side by side keep their own.</summary>
internal sealed class LanguageSlot
{
    public LanguageManager Manager;

    /// <summary>The authored language's code: 2 (English) until a manager authored in Chinese says 1.</summary>
    public int ChangeType = LanguageConfig.English;

    /// <summary>Whether a <see cref="guoneishow"/> has already shown its loading object this run.</summary>
    public bool LoadingShown;
}
