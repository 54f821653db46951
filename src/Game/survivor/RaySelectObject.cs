using SchoolEscape.Engine.Hosting;
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Physics;
using SchoolEscape.Engine.Scene;
using Camera = SchoolEscape.Engine.Rendering.Camera;

namespace SchoolEscape.Game.survivor;

/// <summary>Selects the "Object"-tagged thing at the centre of the view for the copied-object disguise.</summary>
public partial class RaySelectObject : MonoBehaviour
{
    private const float RayLength = 100f;

    public Ray ray;
    public RaycastHit hit;
    [NonSerialized] public Action<Collider> OnRayEnter;
    [NonSerialized] public Action<Collider> OnRayStay;
    [NonSerialized] public Action<Collider> OnRayExit;
    public Collider previousCollider;

    private int _selectMask;

    protected override void Start()
    {
        _selectMask = LayerMask.GetMask("Default", "Object");
        OnRayEnter += SelectObject;
        OnRayExit += DeselectObject;
    }

    protected override void Update() => CastMouseRay();

    /// <summary>Casts from the screen centre; a miss (the sky) keeps the current selection.</summary>
    public void CastMouseRay()
    {
        var camera = Camera.main;
        if (camera == null) return;
        ray = camera.ScreenPointToRay(new Vector3(Screen.width / 2, Screen.height / 2, 0f));
        if (Physics.Raycast(ray, out hit, RayLength, _selectMask)) CollisionProcess(hit.collider);
    }

    public void CollisionProcess(Collider current)
    {
        if (current == previousCollider) OnRayStay?.Invoke(current);
        else
        {
            if (previousCollider != null) OnRayExit?.Invoke(previousCollider);
            OnRayEnter?.Invoke(current);
        }
        previousCollider = current;
    }

    /// <summary>Hands the selected object to the caller when the last hit was a copyable one.</summary>
    public void OutObject(Action<GameObject> back)
    {
        var collider = hit.collider;
        if (collider != null && IsCopyable(collider)) back(collider.gameObject);
    }
}
