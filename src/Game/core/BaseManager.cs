using SchoolEscape.Engine.Hosting;

namespace SchoolEscape.Game.core;

/// <summary>A plain-class singleton created with its default constructor on first use, one per engine.</summary>
public class BaseManager<T> where T : class, new()
{
    public static T GetInstance()
    {
        var engine = GameEngine.Current;
        var instance = engine.Instance<T>();
        if (instance == null) engine.SetInstance(instance = new T());
        return instance;
    }
}
