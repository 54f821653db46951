namespace SchoolEscape.Engine.Assets;

/// <summary>Assets registered under resource paths ("GameManager", "PeekIcon/sz_kai", "Effect/Smoke").</summary>
public sealed class AssetRegistry
{
    private readonly Dictionary<string, Asset> _byPath = new(StringComparer.Ordinal);
    private readonly List<string> _order = new();

    /// <summary>Registers an asset; a picture or clip is named after the path's last segment unless it has a name.</summary>
    public void Register(string path, Asset asset)
    {
        if (string.IsNullOrEmpty(asset.name))
        {
            int slash = path.LastIndexOf('/');
            asset.name = slash < 0 ? path : path[(slash + 1)..];
        }
        if (!_byPath.ContainsKey(path)) _order.Add(path);
        _byPath[path] = asset;
    }

    /// <summary>Whether an asset is registered under that path.</summary>
    public bool Contains(string path) => _byPath.ContainsKey(path);

    /// <summary>The asset at the path if it is a T, otherwise null; a missing path is not an error.</summary>
    public T Load<T>(string path) where T : Asset =>
        path != null && _byPath.TryGetValue(path, out var a) ? a as T : null;

    /// <summary>Every T directly inside the folder (not in subfolders), in registration order.</summary>
    public List<T> LoadAll<T>(string folder) where T : Asset
    {
        var result = new List<T>();
        string prefix = folder.Length == 0 || folder.EndsWith('/') ? folder : folder + "/";
        foreach (var path in _order)
        {
            if (!path.StartsWith(prefix, StringComparison.Ordinal)) continue;
            if (path.IndexOf('/', prefix.Length) >= 0) continue;
            if (_byPath[path] is T t) result.Add(t);
        }
        return result;
    }
}
