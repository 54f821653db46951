using SchoolEscape.Engine.Input;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.UI;
using SchoolEscape.Game.root;

namespace SchoolEscape.Game.ui;

/// <summary>
/// Base of every panel: one way to show and hide it, every button inside routed to one click handler,
/// and the shared services fetched at the panel's first frame.
/// </summary>
public partial class WindowManager : MonoBehaviour
{
    public PlayerInput playerInput;
    public ResSvc resSvc;
    public TimerSvc timerSvc;
    public AudioSvc audioSvc;

    protected override void Awake() => OnAwake();

    /// <summary>Routes every button of the panel, hidden ones included, to <see cref="OnBtnClick"/>, beside the scene's listeners.</summary>
    public virtual void OnAwake()
    {
        var buttons = new List<Button>();
        gameObject.GetComponentsInChildren(true, buttons);
        foreach (var button in buttons)
        {
            var go = button.gameObject;
            button.onClick.AddListener(() => OnBtnClick(go));
        }
    }

    public virtual void OnBtnClick(GameObject go) { }

    protected override void Start() => Init();

    public virtual void Init()
    {
        resSvc = ResSvc.Instance;
        timerSvc = TimerSvc.Instance;
        audioSvc = AudioSvc.Instance;
    }

    public void BtnClick(GameObject go) => OnBtnClick(go);

    /// <summary>Shows or hides the panel; the same state again changes nothing, so the show hook does not run twice.</summary>
    public void SetWndState(bool isActive)
    {
        if (gameObject.activeSelf != isActive) gameObject.SetActive(isActive);
    }
}
