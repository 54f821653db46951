using SchoolEscape.Engine.Hosting;

namespace SchoolEscape.Engine.Scene;

/// <summary>Scene loading on the current engine.</summary>
public static class SceneManager
{
    /// <summary>Starts replacing the current scene; a later load while this one runs wins.</summary>
    public static AsyncOperation LoadSceneAsync(string sceneName) => GameEngine.Current.Scenes.LoadSceneAsync(sceneName);
    /// <summary>Replaces the current scene at once.</summary>
    public static void LoadScene(string sceneName) => GameEngine.Current.Scenes.LoadScene(sceneName);
    /// <summary>The scene the last load built.</summary>
    public static Scene GetActiveScene() => GameEngine.Current.Scenes.ActiveScene;
}
