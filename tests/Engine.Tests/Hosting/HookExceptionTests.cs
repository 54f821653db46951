using SchoolEscape.Engine.Diagnostics;
using SchoolEscape.Engine.Scene;
using Xunit;

namespace SchoolEscape.Engine.Tests.Hosting;

public class HookExceptionTests : EngineFixture
{
    private sealed class Thrower : MonoBehaviour
    {
        public string ThrowIn;
        private void Check(string hook) { if (hook == ThrowIn) throw new InvalidOperationException("boom in " + hook); }
        protected override void Awake() => Check("Awake");
        protected override void OnEnable() => Check("OnEnable");
        protected override void Start() => Check("Start");
        protected override void FixedUpdate() => Check("FixedUpdate");
        protected override void Update() => Check("Update");
        protected override void LateUpdate() => Check("LateUpdate");
        protected override void OnDisable() => Check("OnDisable");
        protected override void OnDestroy() => Check("OnDestroy");
        private void Scheduled() => Check("Scheduled");
    }

    private sealed class Counter : MonoBehaviour
    {
        public int Updates;
        protected override void Update() => Updates++;
    }

    [Theory]
    [InlineData("Awake", 1)]
    [InlineData("OnEnable", 1)]
    [InlineData("Start", 1)]
    [InlineData("FixedUpdate", 1)]
    [InlineData("Update", 2)]
    [InlineData("LateUpdate", 2)]
    [InlineData("OnDisable", 1)]
    [InlineData("OnDestroy", 1)]
    [InlineData("Scheduled", 1)]
    public void HookException_IsLoggedWithComponentAndHook_Counted_AndTheFrameGoesOn(string hook, int times)
    {
        var counter = new GameObject("good").AddComponent<Counter>();
        var go = new GameObject("bad");
        go.SetActive(false);
        var t = go.AddComponent<Thrower>();
        t.ThrowIn = hook;
        t.Invoke("Scheduled", 0f);
        go.SetActive(true);
        Tick(2);
        go.SetActive(false);
        EngineObject.Destroy(go);
        Tick();

        Assert.Equal(times, Engine.ExceptionCount);
        Assert.Equal(3, counter.Updates);
        Assert.Contains(Engine.Log.Entries, e => e.Level == LogLevel.Error
            && e.Message.Contains("Thrower on 'bad'") && e.Message.Contains("threw in " + hook) && e.Message.Contains("boom in " + hook));
    }
}
