namespace SchoolEscape.Game.lang;

/// <summary>A component that writes texts at run time and writes them again when the user switches language.</summary>
public interface ILanguageListener
{
    void OnLanguageChanged();
}
