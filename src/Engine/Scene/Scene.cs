namespace SchoolEscape.Engine.Scene;

/// <summary>A loaded scene: its root objects in creation order.</summary>
public sealed class Scene
{
    internal readonly List<GameObject> _roots = new();

    internal Scene(string name) => this.name = name;

    /// <summary>The scene's name.</summary>
    public string name { get; }
    /// <summary>False once a load has replaced this scene.</summary>
    public bool isLoaded { get; internal set; } = true;
    /// <summary>How many root objects the scene holds.</summary>
    public int rootCount => _roots.Count;

    /// <summary>The root objects in creation order (a live view).</summary>
    public IReadOnlyList<GameObject> GetRootGameObjects() => _roots;

    public override string ToString() => name;
}
