/*
 * Checks how destroyed engine objects behave: they live until the end of the frame, then compare
 * equal to null while the C# reference still exists. Manager keeps a static reference to itself,
 * which lets the tests hold on to an object after it or its scene is gone. The last test covers
 * ownership, where an object is destroyed by its own engine even if another one is current.
 */
using SchoolEscape.Engine.Scene;
using Xunit;

namespace SchoolEscape.Engine.Tests.Scene;

public class DestroyTests : EngineFixture
{
    private sealed class Manager : MonoBehaviour
    {
        /// <summary>
        /// Not cleared on destruction, so it outlives the component and still refers to the
        /// destroyed Manager.
        /// </summary>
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
        // The third case destroys the parent, so the manager goes down two levels with it.
        EngineObject target = what == "object" ? child : what == "component" ? m : parent;
        EngineObject.Destroy(target);
        // Destroy only marks the target; until the frame ends it still tests as live.
        Assert.True(m != null);
        Tick();
        Assert.True(m == null);
        Assert.False(m);
        Assert.True(m.Equals(null));
        // Destroying a component leaves its object in place, whereas destroying the object or its
        // parent takes the child too.
        Assert.True(what == "component" ? child != null : child == null);
    }

    // Kinds: n = null, a/b = two live objects, x/y = two destroyed objects.
    [Theory]
    [InlineData('n', 'n', true)]
    [InlineData('a', 'a', true)]
    [InlineData('a', 'b', false)]
    [InlineData('a', 'n', false)]
    [InlineData('n', 'a', false)]
    [InlineData('x', 'n', true)]
    [InlineData('n', 'x', true)]
    [InlineData('x', 'x', true)]
    [InlineData('x', 'y', true)]
    [InlineData('x', 'a', false)]
    [InlineData('a', 'x', false)]
    public void Equality_NullAndDestroyedAreAlike_LiveObjectsOnlyEqualThemselves(char left, char right, bool equal)
    {
        var a = new GameObject("a");
        var b = new GameObject("b");
        var x = new GameObject("x");
        var y = new GameObject("y");
        EngineObject.Destroy(x);
        EngineObject.Destroy(y);
        Tick();
        EngineObject Pick(char k) => k switch { 'a' => a, 'b' => b, 'x' => x, 'y' => y, _ => null };
        // Both sides are typed as EngineObject so that == and != use the engine's equality; typed
        // as plain object they would compare references.
        EngineObject l = Pick(left), r = Pick(right);
        Assert.Equal(equal, l == r);
        Assert.Equal(!equal, l != r);
        // The pattern tests the actual reference, so a destroyed left side still has Equals called
        // on it and only a true null is skipped.
        if (l is not null) Assert.Equal(equal, l.Equals(r));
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
        // These calls go to an object whose scene has been unloaded. They must neither throw nor
        // bring it back, and the two ticks give the Invoke time to come due.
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
            // The engine that is current when Destroy is called ends a frame here, yet the object
            // must survive it: the request waits in the object's own engine.
            other.Tick(1f / 60f);
            Assert.True(go != null);
        }
        // Creating the second engine made it current, so the fixture's is restored before its own
        // frame ends and removes the object.
        Engine.MakeCurrent();
        Tick();
        Assert.True(go == null);
    }
}
