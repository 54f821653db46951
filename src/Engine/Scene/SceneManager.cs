using SchoolEscape.Engine.Hosting;

namespace SchoolEscape.Engine.Scene;

/// <summary>Scene loading on the current engine.</summary>
public static class SceneManager
{
    public static AsyncOperation LoadSceneAsync(string sceneName) => GameEngine.Current.Scenes.LoadSceneAsync(sceneName);
    public static void LoadScene(string sceneName) => GameEngine.Current.Scenes.LoadScene(sceneName);
    public static Scene GetActiveScene() => GameEngine.Current.Scenes.ActiveScene;
}
