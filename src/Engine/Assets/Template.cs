using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Engine.Assets;

/// <summary>An object template: a factory that builds a fresh object tree each time it is instantiated.</summary>
public sealed class Template : Asset
{
    private readonly Func<GameObject> _build;

    /// <summary>A template that builds its object tree with <paramref name="build"/>.</summary>
    public Template(string name, Func<GameObject> build)
    {
        this.name = name;
        _build = build;
    }

    internal GameObject Build() => _build();
}
