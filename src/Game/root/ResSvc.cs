using SchoolEscape.Engine.Assets;
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.Timing;
using SchoolEscape.Game.core;

namespace SchoolEscape.Game.root;

/// <summary>Scene loading behind the loading panel, and asynchronous loads of object templates.</summary>
public class ResSvc : SingletonMono<ResSvc>
{
    /// <summary>The smoothed bar value; kept from one load to the next.</summary>
    public float tempProgress;
    public Action loadScenePrgCB;
    public Action loadResPCB;

    private readonly Action _sceneStep;
    private readonly Action _resStep;
    private AsyncOperation _sceneLoad;
    private Action _sceneLoaded;
    private ResourceRequest _resRequest;
    private Transform _resParent;
    private Action<GameObject> _resLoaded;

    public ResSvc()
    {
        _sceneStep = SceneLoadStep;
        _resStep = ResLoadStep;
    }

    /// <summary>Loads a scene behind the loading panel; <paramref name="loaded"/> runs once it is in place.</summary>
    public void AsyncLoadScene(string sceneName, Action loaded = null, Action PCB = null)
    {
        GameManager.Instance.loadingPanel.SetWndState(true);
        _sceneLoad = SceneManager.LoadSceneAsync(sceneName);
        _sceneLoaded = loaded;
        loadScenePrgCB = _sceneStep;
    }

    /// <summary>Loads a template, instantiates it under <paramref name="pos"/> and hands the new object to <paramref name="back"/>.</summary>
    public void LoadRes(string resName, Transform pos, Action<GameObject> back)
    {
        _resRequest = Resources.LoadAsync<Asset>(resName);
        _resParent = pos;
        _resLoaded = back;
        loadResPCB = _resStep;
    }

    protected override void Update()
    {
        loadScenePrgCB?.Invoke();
        loadResPCB?.Invoke();
    }

    private void SceneLoadStep()
    {
        var panel = GameManager.Instance.loadingPanel;
        float progress = _sceneLoad.progress;
        panel.SetProgress(progress);
        if (progress != 1f)
        {
            tempProgress = Mathf.Lerp(tempProgress, 1f, 2f * Time.deltaTime);
            panel.SetProgress(tempProgress);
            return;
        }
        var loaded = _sceneLoaded;
        loadScenePrgCB = null;
        _sceneLoad = null;
        _sceneLoaded = null;
        panel.SetWndState(false);
        loaded?.Invoke();
    }

    private void ResLoadStep()
    {
        if (!_resRequest.isDone) return;
        GameObject created = _resRequest.asset is Template template
            ? Instantiate((EngineObject)template, _resParent) as GameObject
            : null;
        var back = _resLoaded;
        loadResPCB = null;
        _resRequest = null;
        _resParent = null;
        _resLoaded = null;
        back?.Invoke(created);
    }
}
