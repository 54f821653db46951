/*
 * Checks that the platform manager is held per engine: repeated calls return the same object until
 * a newer engine becomes current, which gets its own.
 */
using SchoolEscape.Engine.Hosting;
using SchoolEscape.Game.ads;
using Xunit;

namespace SchoolEscape.Game.Tests.ads;

public class SDKPlatformManagerTests
{
    [Fact]
    public void GetInstance_MadeOncePerEngine_AndItsInitialisationDoesNothing()
    {
        using var first = new GameEngine(seed: 1);
        var one = SDKPlatformManager.getInstance();
        one.SDKInit();
        Assert.Same(one, SDKPlatformManager.getInstance());

        using var second = new GameEngine(seed: 2);
        Assert.NotSame(one, SDKPlatformManager.getInstance());
    }
}
