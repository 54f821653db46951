using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Rendering;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.UI;

namespace SchoolEscape.Game.ui;

/// <summary>
/// Keeps the menu camera's picture inside the backdrop's stage window at any window shape: the camera draws into
/// the window's rectangle only, centred on the model, at the field of view that shows the model as tall as the
/// 1280x720 layout does. Leaving the menu gives the camera the whole screen back.
/// </summary>
public sealed class MenuStageView : MonoBehaviour
{
    /// <summary>The camera's vertical field of view over the whole 720-unit layout height.</summary>
    public const float LayoutFieldOfView = 40f;
    private const float LayoutHeight = 720f;
    /// <summary>The picture reaches under the window's frame, so no gap shows at its rounded edge.</summary>
    private const float UnderFrame = 8f;

    public RectTransform stage;

    private Camera _camera;
    private float _restFieldOfView;
    private Vector3 _restPosition;

    protected override void OnEnable()
    {
        _camera = Camera.main;
        if (_camera == null) return;
        _restFieldOfView = _camera.fieldOfView;
        _restPosition = _camera.transform.position;
    }

    protected override void LateUpdate()
    {
        if (_camera == null || stage == null) return;
        var canvas = stage.GetComponentInParent<Canvas>();
        if (canvas == null) return;
        var size = canvas.size;
        var inner = stage.CanvasRect;
        var r = new Rect(inner.xMin - UnderFrame, inner.yMin - UnderFrame, inner.width + 2f * UnderFrame, inner.height + 2f * UnderFrame);
        var viewport = new Rect(r.xMin / size.x, r.yMin / size.y, r.width / size.x, r.height / size.y);
        if (_camera.rect != viewport) _camera.rect = viewport;
        float tan = MathF.Tan(LayoutFieldOfView * 0.5f * Mathf.Deg2Rad) * r.height / LayoutHeight;
        _camera.fieldOfView = 2f * MathF.Atan(tan) * Mathf.Rad2Deg;
        var p = _restPosition;
        if (_camera.transform.position.x != 0f) _camera.transform.position = new Vector3(0f, p.y, p.z);
    }

    protected override void OnDisable()
    {
        if (_camera == null) return;
        _camera.rect = new Rect(0f, 0f, 1f, 1f);
        _camera.fieldOfView = _restFieldOfView;
        _camera.transform.position = _restPosition;
    }
}
