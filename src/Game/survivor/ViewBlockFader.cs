using SchoolEscape.Engine.Physics;
using SchoolEscape.Engine.Rendering;
using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Game.survivor;

/// <summary>
/// Characters do not pull the follow camera in, so one standing between the camera and the user's character, or
/// around the camera itself, would fill the view: while it does, it is drawn faded.
/// </summary>
public sealed class ViewBlockFader : MonoBehaviour
{
    /// <summary>Alpha of a character in the way.</summary>
    public const float FadedAlpha = 0.25f;

    /// <summary>Radius of the sweep along the line of view: a body this near the line is in the way.</summary>
    public float sweepRadius = 0.25f;

    public ThirdPersonFollow rig;
    public Transform character;

    private static readonly int BlockerMask = LayerMask.GetMask("Player", "Hunter");

    private readonly RaycastHit[] _hits = new RaycastHit[8];
    private readonly Collider[] _around = new Collider[8];
    private readonly Dictionary<Transform, Material[]> _materials = new();
    private readonly List<Transform> _faded = new(8);
    private readonly List<Transform> _blocking = new(8);
    private readonly List<Renderer> _renderers = new(16);

    protected override void LateUpdate()
    {
        _blocking.Clear();
        if (rig != null && rig.enabled && character != null) FindBlockers();
        for (int i = _faded.Count - 1; i >= 0; i--)
        {
            if (_blocking.Contains(_faded[i])) continue;
            SetAlpha(_faded[i], 1f);
            _faded.RemoveAt(i);
        }
        for (int i = 0; i < _blocking.Count; i++)
        {
            if (_faded.Contains(_blocking[i])) continue;
            SetAlpha(_blocking[i], FadedAlpha);
            _faded.Add(_blocking[i]);
        }
    }

    // The rig placed the camera last frame; a frame late is too short to see.
    private void FindBlockers()
    {
        var from = rig.followPoint;
        var to = rig.transform.position;
        var line = to - from;
        float length = line.magnitude;
        if (length > 1e-3f)
        {
            int count = Physics.SphereCastNonAlloc(from, sweepRadius, line / length, _hits, length, BlockerMask, QueryTriggerInteraction.Ignore);
            for (int i = 0; i < count; i++)
            {
                Note(_hits[i].collider);
                _hits[i] = default;
            }
        }
        int around = Physics.OverlapSphereNonAlloc(to, rig.cameraRadius, _around, BlockerMask, QueryTriggerInteraction.Ignore);
        for (int i = 0; i < around; i++)
        {
            Note(_around[i]);
            _around[i] = null;
        }
    }

    private void Note(Collider collider)
    {
        if (collider == null) return;
        var body = collider.attachedRigidbody != null ? collider.attachedRigidbody.transform : collider.transform.root;
        // The user's own body is the close-view hider's.
        if (body == character || body.IsChildOf(character) || _blocking.Contains(body)) return;
        _blocking.Add(body);
    }

    private void SetAlpha(Transform body, float alpha)
    {
        if (body == null) return;
        if (!_materials.TryGetValue(body, out var materials))
        {
            // Gathered once per body: its own material copies, so nothing else that shares them fades.
            body.gameObject.GetComponentsInChildren(true, _renderers);
            var list = new List<Material>();
            for (int i = 0; i < _renderers.Count; i++) list.AddRange(_renderers[i].materials);
            materials = list.ToArray();
            _materials[body] = materials;
        }
        for (int i = 0; i < materials.Length; i++) materials[i].SetFloat(Material.AlphaScaleName, alpha);
    }
}
