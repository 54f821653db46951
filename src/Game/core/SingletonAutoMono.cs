using SchoolEscape.Engine.Hosting;
using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Game.core;

/// <summary>A component singleton created on first use on a new surviving object named after T, one per engine.</summary>
public class SingletonAutoMono<T> : MonoBehaviour where T : MonoBehaviour, new()
{
    public static T GetInstance()
    {
        var engine = GameEngine.Current;
        var instance = engine.Instance<T>();
        if (instance == null)
        {
            var obj = new GameObject(typeof(T).Name);
            DontDestroyOnLoad(obj);
            instance = obj.AddComponent<T>();
            engine.SetInstance(instance);
        }
        return instance;
    }
}
