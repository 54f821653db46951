namespace SchoolEscape.Game.core;

/// <summary>A plain-class singleton created with its default constructor on first use.</summary>
public class BaseManager<T> where T : new()
{
    private static T instance;

    public static T GetInstance()
    {
        instance ??= new T();
        return instance;
    }
}
