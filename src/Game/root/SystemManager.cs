using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Game.root;

/// <summary>Base of the match systems: holds the three services, fetched at the first frame.</summary>
public class SystemManager : MonoBehaviour
{
    public ResSvc resSvc;
    public TimerSvc timerSvc;
    public AudioSvc audioSvc;

    protected override void Start() => Init();

    public virtual void Init()
    {
        resSvc = ResSvc.Instance;
        timerSvc = TimerSvc.Instance;
        audioSvc = AudioSvc.Instance;
    }

    public void DestroySystemManager() => Destroy(gameObject);
}
