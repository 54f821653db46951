using SchoolEscape.Engine.Diagnostics;
using SchoolEscape.Engine.Hosting;
using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Game.core;

/// <summary>A component that registers itself as the one instance of T when it is created and survives scene loads.</summary>
public class SingletonMono<T> : MonoBehaviour where T : SingletonMono<T>
{
    /// <summary>The running engine's instance of T: set when one wakes, let go when it is destroyed.</summary>
    public static T Instance
    {
        get => GameEngine.Current?.Instance<T>();
        set => GameEngine.Current?.SetInstance(value);
    }

    /// <summary>The registered instance; empty until such a component exists (it is never created here).</summary>
    public static T GetInstance() => Instance;

    protected override void Awake()
    {
        Instance = (T)this;
        DontDestroyOnLoad(gameObject);
        Log.Info("名字：" + Instance);
    }

    protected override void OnDestroy() => GameEngine.Current?.ClearInstance((T)this);
}
