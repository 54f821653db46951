using SchoolEscape.Engine.Hosting;
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Rendering;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.Timing;

namespace SchoolEscape.Game.survivor;

/// <summary>The short viewport jitter of a melee hit: the viewport's left and bottom edges jump for a moment.</summary>
public class CameraManager : MonoBehaviour
{
    /// <summary>The match camera, one per engine: set when it wakes, let go when it is destroyed.</summary>
    public static CameraManager Instance
    {
        get => GameEngine.Current?.Instance<CameraManager>();
        set => GameEngine.Current?.SetInstance(value);
    }

    protected override void OnDestroy() => GameEngine.Current?.ClearInstance(this);

    public bool isshakeCamera;
    public float shakeLevel = 3f;
    public float setShakeTime = 0.2f;
    public float shakeFps = 45f;
    public float fps;
    public float shakeTime;
    public float frameTime;
    public float shakeDelta = 0.005f;
    public Camera selfCamera;
    public Rect changeRect;

    protected override void Awake()
    {
        Instance = this;
        selfCamera = GetComponent<Camera>();
        changeRect = new Rect(0f, 0f, 1f, 1f);
    }

    protected override void Start() => ResetJitter();

    /// <summary>Starts a jitter; a call while one runs changes nothing.</summary>
    public void shake() => isshakeCamera = true;

    protected override void Update()
    {
        if (!isshakeCamera || shakeTime <= 0f) return;
        shakeTime -= Time.deltaTime;
        if (shakeTime <= 0f)
        {
            SetLeftAndBottom(0f, 0f);
            selfCamera.rect = changeRect;
            isshakeCamera = false;
            ResetJitter();
            return;
        }
        frameTime += Time.deltaTime;
        if (frameTime <= 1f / fps) return;
        frameTime = 0f;
        var random = GameRandom.Current;
        float left = shakeDelta * (shakeLevel * random.Value - 1f);
        SetLeftAndBottom(left, shakeDelta * (shakeLevel * random.Value - 1f));
        selfCamera.rect = changeRect;
    }

    // The right and top edges stay at exactly 1: moving an edge through the rectangle's own min setter would rebuild
    // them each time from a rounded sum, and the viewport at rest would end a hair short of the screen's edge.
    private void SetLeftAndBottom(float left, float bottom) => changeRect = new Rect(left, bottom, 1f - left, 1f - bottom);

    // The first step of the next jitter comes in its first frame, because frameTime starts above one step.
    private void ResetJitter()
    {
        fps = shakeFps;
        shakeTime = setShakeTime;
        frameTime = 0.03f;
        shakeDelta = 0.005f;
    }
}
