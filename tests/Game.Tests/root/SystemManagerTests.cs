/*
 * Checks that SystemManager picks up the resource, timer and audio services that already exist
 * when it starts.
 */
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.root;
using SchoolEscape.Game.Tests.core;
using Xunit;

namespace SchoolEscape.Game.Tests.root;

public class SystemManagerTests : GameTestFixture
{
    [Fact]
    public void Start_ServicesOnTheRoot_CopiesTheirInstances()
    {
        var root = new GameObject("GameManager");
        var res = root.AddComponent<ResSvc>();
        var timer = root.AddComponent<TimerSvc>();
        var audio = root.AddComponent<AudioSvc>();
        var system = new GameObject("GameSys").AddComponent<SystemManager>();
        // The fields are empty until the first frame, so nothing may use them straight after
        // AddComponent.
        Assert.Null(system.resSvc);

        Tick();

        Assert.Same(res, system.resSvc);
        Assert.Same(timer, system.timerSvc);
        Assert.Same(audio, system.audioSvc);
    }
}
