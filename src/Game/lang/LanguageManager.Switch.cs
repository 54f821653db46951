using SchoolEscape.Engine.Hosting;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.UI;

namespace SchoolEscape.Game.lang;

public sealed partial class LanguageManager
{
    private readonly List<GameObject> _roots = new();
    private readonly List<ILanguageListener> _listeners = new();
    private readonly List<AuthoredForm> _forms = new();

    /// <summary>Keeps the user's language choice and shows every screen in the new language at once.</summary>
    public void Choose(string choice)
    {
        int before = getLanguageType();
        GameEngine.Current.GetService<LanguageChoice>().Choose(choice);
        if (getLanguageType() != before) ShowEverywhere();
    }

    /// <summary>Every loaded object tree in the target language: restored to the authored texts, or translated.</summary>
    public void ShowEverywhere()
    {
        _roots.Clear();
        GameEngine.Current.Scenes.GetAllRoots(_roots);
        bool authored = TargetIsAuthored;
        foreach (var root in _roots)
        {
            if (root == null) continue;
            if (authored) RestoreAuthored(root);
            else changeTextPart(root);
        }
        foreach (var root in _roots)
        {
            if (root == null) continue;
            _listeners.Clear();
            root.GetComponentsInChildren(true, _listeners);
            foreach (var listener in _listeners) listener.OnLanguageChanged();
        }
        _roots.Clear();
        _listeners.Clear();
    }

    /// <summary>Puts back what the translation changed in the subtree.</summary>
    public void RestoreAuthored(GameObject gopart)
    {
        _forms.Clear();
        gopart.GetComponentsInChildren(true, _forms);
        foreach (var form in _forms)
        {
            if (form.GetComponent<Text>() is { } text) form.Restore(text);
            else if (form.GetComponent<Image>() is { } image) form.Restore(image);
        }
        _forms.Clear();
    }
}
