using SchoolEscape.Engine.Hosting;
using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Engine.Tests.Scene;

/// <summary>The hooks probes ran on the current engine, as "object.Hook".</summary>
internal sealed class HookLog : List<string>
{
    public static HookLog Current => GameEngine.Current.GetService<HookLog>();

    public int CountOf(string entry)
    {
        int n = 0;
        foreach (var e in this) if (e == entry) n++;
        return n;
    }
}

/// <summary>Records every hook it runs, and can destroy or hide its own object from a named hook.</summary>
internal sealed class Probe : MonoBehaviour
{
    public string DestroyIn;
    public string HideIn;

    private void Record(string hook)
    {
        HookLog.Current.Add(name + "." + hook);
        if (hook == DestroyIn) Destroy(gameObject);
        if (hook == HideIn) gameObject.SetActive(false);
    }

    protected override void Awake() => Record("Awake");
    protected override void OnEnable() => Record("OnEnable");
    protected override void Start() => Record("Start");
    protected override void FixedUpdate() => Record("FixedUpdate");
    protected override void Update() => Record("Update");
    protected override void LateUpdate() => Record("LateUpdate");
    protected override void OnDisable() => Record("OnDisable");
    protected override void OnDestroy() => Record("OnDestroy");

    /// <summary>An inactive object carrying a probe, to configure before it wakes.</summary>
    public static Probe OnInactive(string name, Transform parent = null)
    {
        var go = new GameObject(name);
        if (parent != null) go.transform.SetParent(parent, false);
        go.SetActive(false);
        return go.AddComponent<Probe>();
    }
}
