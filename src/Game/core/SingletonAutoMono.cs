using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Game.core;

/// <summary>A component singleton created on first use on a new surviving object named after T.</summary>
public class SingletonAutoMono<T> : MonoBehaviour where T : MonoBehaviour, new()
{
    private static T instance;

    public static T GetInstance()
    {
        if (instance == null)
        {
            var obj = new GameObject(typeof(T).Name);
            DontDestroyOnLoad(obj);
            instance = obj.AddComponent<T>();
        }
        return instance;
    }
}
