using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Engine.Rendering;

/// <summary>
/// Draws its object's mesh with one material per slot. Reading <see cref="material"/> or <see cref="materials"/>
/// gives this renderer its own copies on first access, so changing them leaves other users of the shared
/// material alone; <see cref="sharedMaterial"/> is the shared one itself.
/// </summary>
public abstract class Renderer : Behaviour, IWorldIndexed
{
    private Material[] _materials = Array.Empty<Material>();
    [NonSerialized] private bool[] _owned;
    [NonSerialized] internal int _worldIndex = -1;

    int IWorldIndexed.WorldIndex { get => _worldIndex; set => _worldIndex = value; }

    /// <summary>Draws a soft dark disc on the ground under the renderer.</summary>
    public bool castShadow;

    /// <summary>The mesh drawn this frame, or null.</summary>
    public abstract Mesh DrawnMesh { get; }

    public int materialCount => _materials.Length;

    /// <summary>The material in a slot as it is drawn, without making a copy.</summary>
    public Material GetSharedMaterial(int index) => _materials[index];

    public Material sharedMaterial
    {
        get => _materials.Length > 0 ? _materials[0] : null;
        set => SetSlot(0, value);
    }

    public Material[] sharedMaterials
    {
        get => (Material[])_materials.Clone();
        set { _materials = value is null ? Array.Empty<Material>() : (Material[])value.Clone(); _owned = null; }
    }

    /// <summary>This renderer's own copy of the first material; assigning puts the given material in slot 0 as shared.</summary>
    public Material material
    {
        get
        {
            if (_materials.Length == 0) return null;
            Own(0);
            return _materials[0];
        }
        set => SetSlot(0, value);
    }

    /// <summary>This renderer's own copies of every material (a new array each call).</summary>
    public Material[] materials
    {
        get
        {
            for (int i = 0; i < _materials.Length; i++) Own(i);
            return (Material[])_materials.Clone();
        }
        set => sharedMaterials = value;
    }

    /// <summary>World-space box of the drawn mesh, through the transform's rotation and scale.</summary>
    public Bounds bounds
    {
        get
        {
            var mesh = DrawnMesh;
            var t = transform;
            if (mesh is null) return new Bounds(t.position, Vector3.zero);
            var local = mesh.bounds;
            var world = new Bounds(t.TransformPoint(local.center), Vector3.zero);
            var e = local.extents;
            for (int i = 0; i < 8; i++)
            {
                var corner = new Vector3((i & 1) == 0 ? -e.x : e.x, (i & 2) == 0 ? -e.y : e.y, (i & 4) == 0 ? -e.z : e.z);
                world.Encapsulate(t.TransformPoint(local.center + corner));
            }
            return world;
        }
    }

    private void SetSlot(int index, Material value)
    {
        if (_materials.Length <= index) Array.Resize(ref _materials, index + 1);
        _materials[index] = value;
        if (_owned != null && _owned.Length > index) _owned[index] = false;
    }

    private void Own(int index)
    {
        if (_owned is null || _owned.Length != _materials.Length) Array.Resize(ref _owned, _materials.Length);
        if (_owned[index] || _materials[index] is null) return;
        _materials[index] = new Material(_materials[index]);
        _owned[index] = true;
    }

    internal override void OnHierarchyActiveChanged(bool active)
    {
        var world = RenderWorld.Of(_gameObject._engine);
        if (active) world.Add(this);
        else world.Remove(this);
    }

    internal override void OnRemoved() => RenderWorld.Of(_gameObject._engine).Remove(this);
}
