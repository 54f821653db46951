using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.Timing;

namespace SchoolEscape.Game.survivor;

/// <summary>
/// A positional shake of the camera driven by two values shared by every instance, which an effect object sets
/// when it is created. The amount fades whether or not a shake runs; at 0 the camera is held at its place.
/// </summary>
public class CameraShake : MonoBehaviour
{
    public Transform camTransform;
    public static float shakeDuration;
    public static float shakeAmount = 0.7f;
    public float decreaseFactor = 1f;
    public Vector3 originalPos;

    protected override void Awake()
    {
        if (camTransform == null) camTransform = transform;
    }

    protected override void OnEnable() => originalPos = camTransform.localPosition;

    protected override void Update()
    {
        float fade = Time.deltaTime * decreaseFactor;
        if (shakeDuration > 0f)
        {
            camTransform.localPosition = originalPos + GameRandom.Current.InsideUnitSphere() * shakeAmount;
            shakeDuration -= fade;
        }
        if (shakeAmount > 0f)
        {
            shakeAmount -= fade;
            return;
        }
        shakeAmount = 0f;
        shakeDuration = 0f;
        camTransform.localPosition = originalPos;
    }
}
