using SchoolEscape.Engine.Hosting;

namespace SchoolEscape.Engine.Assets;

/// <summary>Loads assets of the current engine by resource path.</summary>
public static class Resources
{
    /// <summary>The asset of type T under a resource path, or null when there is none.</summary>
    public static T Load<T>(string path) where T : Asset => GameEngine.Current.Assets.Load<T>(path);

    /// <summary>The asset under a resource path, or null when there is none.</summary>
    public static Asset Load(string path) => GameEngine.Current.Assets.Load<Asset>(path);

    /// <summary>The assets of type T directly in a folder (not its subfolders), in the order they were registered.</summary>
    public static T[] LoadAll<T>(string folder) where T : Asset => GameEngine.Current.Assets.LoadAll<T>(folder).ToArray();

    /// <summary>Starts a load that reports done at the next frame, as a streamed load would.</summary>
    public static ResourceRequest LoadAsync<T>(string path) where T : Asset
    {
        var engine = GameEngine.Current;
        return new ResourceRequest(engine, engine.Assets.Load<T>(path));
    }
}
