using SchoolEscape.Game.core;

namespace SchoolEscape.Game.progress;

/// <summary>An empty extension point for other saved data; PlayerData does the saving.</summary>
public class JsonManager : SingletonMono<JsonManager>
{
    public void SaveDate() { }

    public void GetDate() { }
}
