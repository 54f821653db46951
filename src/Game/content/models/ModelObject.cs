using SchoolEscape.Engine.Rendering;
using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Game.content.models;

/// <summary>Puts a welded mesh on a new object with a MeshRenderer and a white material of its own.</summary>
internal static class ModelObject
{
    public static GameObject Create(string name, Mesh mesh)
    {
        var go = new GameObject(name);
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.sharedMaterial = new Material(name);
        renderer.castShadow = true;
        return go;
    }
}
