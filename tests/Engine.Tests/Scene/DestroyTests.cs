using SchoolEscape.Engine.Scene;
using Xunit;

namespace SchoolEscape.Engine.Tests.Scene;

public class DestroyTests : EngineFixture
{
    private sealed class Manager : MonoBehaviour
    {
        public static Manager Instance;
        protected override void Awake() => Instance = this;
        public void Ping() { }
    }

    [Theory]
    [InlineData("object")]
    [InlineData("component")]
    [InlineData("child")]
    public void Destroy_TakesEffectAtEndOfFrame_ThenTheReferenceTestsAsEmpty(string what)
    {
        var parent = new GameObject("p");
        var child = new GameObject("c");
        child.transform.SetParent(parent.transform);
        var m = child.AddComponent<Manager>();
        EngineObject target = what == "object" ? child : what == "component" ? m : parent;
        EngineObject.Destroy(target);
        Assert.True(m != null);
        Tick();
        Assert.True(m == null);
        Assert.False(m);
        Assert.True(m.Equals(null));
        Assert.True(what == "component" ? child != null : child == null);
    }

    [Fact]
    public void StaleStaticReference_AfterItsSceneUnloads_TestsAsEmpty_AndTouchingItIsHarmless()
    {
        Engine.Scenes.Register("Game", () => new GameObject("sys").AddComponent<Manager>());
        Engine.Scenes.Register("Main", () => { });
        Engine.Scenes.LoadScene("Game");
        Assert.True(Manager.Instance);
        Engine.Scenes.LoadScene("Main");
        Assert.True(Manager.Instance == null);
        Manager.Instance.gameObject.SetActive(true);
        Manager.Instance.enabled = false;
        Manager.Instance.Invoke("Ping", 0f);
        EngineObject.Destroy(Manager.Instance);
        Tick(2);
        Assert.Equal(0, Engine.ExceptionCount);
        Assert.False(Manager.Instance.gameObject.activeInHierarchy);
    }

    [Fact]
    public void Destroy_WhileAnotherEngineIsCurrent_GoesToTheObjectsOwnEngine()
    {
        var go = new GameObject("mine");
        using (var other = new SchoolEscape.Engine.Hosting.GameEngine())
        {
            other.Log.EchoToConsole = false;
            EngineObject.Destroy(go);
            other.Tick(1f / 60f);
            Assert.True(go != null);
        }
        Engine.MakeCurrent();
        Tick();
        Assert.True(go == null);
    }
}
