using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Rendering;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.content.models;

namespace SchoolEscape.Game.scenes.map;

/// <summary>Collects the static scenery's parts per material and welds each set into one renderer, so the campus draws in a few calls.</summary>
internal sealed class SceneryBatch
{
    private readonly List<Material> _materials = new();
    private readonly List<ModelBuilder> _builders = new();

    /// <summary>The builder that collects the parts drawn with the material.</summary>
    public ModelBuilder For(Material material)
    {
        int i = _materials.IndexOf(material);
        if (i >= 0) return _builders[i];
        _materials.Add(material);
        var builder = new ModelBuilder();
        _builders.Add(builder);
        return builder;
    }

    /// <summary>A box given by its centre and full size, axis-aligned.</summary>
    public void Box(Material material, Color color, Vector3 centre, Vector3 size) => For(material).Box(color, centre, size);

    /// <summary>A rectangle facing up at the centre's height.</summary>
    public void Flat(Material material, Color color, Vector3 centre, float width, float depth) => For(material).Flat(color, centre, width, depth);

    /// <summary>
    /// Makes one child renderer per material under the parent; returns how many. They draw in the reverse order of
    /// first use, so the ground, collected first, draws last and its hidden pixels fail the depth test unshaded.
    /// </summary>
    public int Emit(Transform parent)
    {
        for (int i = _materials.Count - 1; i >= 0; i--)
        {
            var go = new GameObject("Scenery_" + _materials[i].name);
            go.transform.SetParent(parent, false);
            go.AddComponent<MeshFilter>().sharedMesh = _builders[i].ToMesh(go.name);
            go.AddComponent<MeshRenderer>().sharedMaterial = _materials[i];
        }
        return _materials.Count;
    }
}
