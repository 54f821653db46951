/*
 * Checks the game's three singleton bases: one that registers a component when it is added, one
 * that creates its own object on first use, and a plain class without a scene object. TimerSvc,
 * AutoThing and PlainThing stand for them in turn. The constructor loads an empty scene "A", so
 * that loading "B" shows what survives a scene change. Instances belong to the current engine,
 * which the last test proves by switching between two.
 */
using SchoolEscape.Engine.Diagnostics;
using SchoolEscape.Engine.Hosting;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.core;
using SchoolEscape.Game.root;
using Xunit;

namespace SchoolEscape.Game.Tests.core;

public class SingletonTests : GameTestFixture
{
    public sealed class AutoThing : SingletonAutoMono<AutoThing> { }

    public sealed class PlainThing : BaseManager<PlainThing> { }

    public SingletonTests()
    {
        Engine.Scenes.Register("A", () => { });
        Engine.Scenes.Register("B", () => { });
        Engine.Scenes.LoadScene("A");
        Tick();
    }

    [Fact]
    public void SingletonMono_Created_RegistersLogsAndSurvivesSceneLoad()
    {
        Assert.Null(TimerSvc.GetInstance());
        var svc = new GameObject("Services").AddComponent<TimerSvc>();

        Assert.Same(svc, TimerSvc.GetInstance());
        Assert.True(Engine.Log.Contains(LogLevel.Info, "名字：" + svc));
        Engine.Scenes.LoadScene("B");
        Tick();
        // An engine object converts to true only while it has not been destroyed.
        Assert.True(svc);
        Assert.Same(svc, TimerSvc.Instance);
    }

    [Fact]
    public void SingletonMono_Second_ReplacesInstance()
    {
        var first = new GameObject("one").AddComponent<TimerSvc>();
        var second = new GameObject("two").AddComponent<TimerSvc>();
        Tick();
        Assert.Same(second, TimerSvc.Instance);
        // The newcomer takes over the instance, but the earlier component is not destroyed.
        Assert.True(first);
    }

    [Fact]
    public void SingletonAutoMono_FirstUse_CreatesSurvivingObjectNamedAfterType()
    {
        var thing = AutoThing.GetInstance();

        Assert.Same(thing, AutoThing.GetInstance());
        Assert.Equal("AutoThing", thing.gameObject.name);
        Engine.Scenes.LoadScene("B");
        Tick();
        Assert.True(thing);
    }

    [Fact]
    public void BaseManager_GetInstance_CreatesOnce()
    {
        Assert.Same(PlainThing.GetInstance(), PlainThing.GetInstance());
    }

    [Fact]
    public void SingletonMono_Destroyed_IsLetGoAndAnotherEngineNeverSawIt()
    {
        var svc = new GameObject("Services").AddComponent<TimerSvc>();
        Tick();
        // The new engine becomes current when constructed, so the lookup inside this statement is
        // made against it and finds nothing.
        using (var other = new GameEngine(seed: 2)) Assert.Null(TimerSvc.Instance);
        // Needed before the next lookup, since the other engine had taken over as the current one.
        Engine.MakeCurrent();
        Assert.Same(svc, TimerSvc.Instance);

        EngineObject.Destroy(svc.gameObject);
        // The tick lets the destruction take effect before the instance is read again.
        Tick();
        Assert.Null(TimerSvc.Instance);
    }
}
