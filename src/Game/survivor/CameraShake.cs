using SchoolEscape.Engine.Hosting;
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
    public float decreaseFactor = 1f;
    public Vector3 originalPos;

    /// <summary>Seconds of shaking left, shared by every shake of the running engine.</summary>
    public static float shakeDuration
    {
        get => Shared.Duration;
        set => Shared.Duration = value;
    }

    /// <summary>How far the camera strays, shared by every shake of the running engine.</summary>
    public static float shakeAmount
    {
        get => Shared.Amount;
        set => Shared.Amount = value;
    }

    private static SharedShake Shared => GameEngine.Current.GetService<SharedShake>();
    protected override void Awake()
    {
        if (camTransform == null) camTransform = transform;
    }

    protected override void OnEnable() => originalPos = camTransform.localPosition;

    protected override void Update()
    {
        float fade = Time.deltaTime * decreaseFactor;
        var shared = Shared;
        if (shared.Duration > 0f)
        {
            camTransform.localPosition = originalPos + GameRandom.Current.InsideUnitSphere() * shared.Amount;
            shared.Duration -= fade;
        }
        if (shared.Amount > 0f)
        {
            shared.Amount -= fade;
            return;
        }
        shared.Amount = 0f;
        shared.Duration = 0f;
        camTransform.localPosition = originalPos;
    }

    private sealed class SharedShake
    {
        public float Duration;
        public float Amount = 0.7f;
    }
}
