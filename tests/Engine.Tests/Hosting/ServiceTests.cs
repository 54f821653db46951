/*
 * Checks that services and instances are kept per engine and looked up by type, so one engine does
 * not see what another holds. GetService makes a missing Counter on first request and then gives
 * back the same one, while FindService and Instance only look and give null. Storing a second
 * object of the same type replaces the first.
 */
using SchoolEscape.Engine.Hosting;
using Xunit;

namespace SchoolEscape.Engine.Tests.Hosting;

public class ServiceTests
{
    private sealed class Counter { public int value; }
    private sealed class Unused { }

    [Fact]
    public void Services_EachEngineKeepsItsOwn_AndASetReplacesTheOld()
    {
        using var first = new GameEngine(1);
        using var second = new GameEngine(2);

        var made = first.GetService<Counter>();
        made.value = 7;
        Assert.Same(made, first.GetService<Counter>());
        Assert.Null(second.FindService<Counter>());
        Assert.NotSame(made, second.GetService<Counter>());

        var replacement = new Counter { value = 9 };
        first.SetService(replacement);
        Assert.Equal(9, first.FindService<Counter>().value);
        Assert.Null(first.FindService<Unused>());
    }

    [Fact]
    public void Instances_EachEngineKeepsItsOwn_UntilLetGoOrStopped()
    {
        var first = new GameEngine(1);
        using var second = new GameEngine(2);
        var kept = new Counter();
        first.SetInstance(kept);

        Assert.Same(kept, first.Instance<Counter>());
        Assert.Null(second.Instance<Counter>());
        first.Dispose();
        Assert.Null(first.Instance<Counter>());
    }

    [Fact]
    public void ClearInstance_OfAnOlderInstance_LeavesTheNewerInPlace()
    {
        using var engine = new GameEngine(1);
        var older = new Counter();
        var newer = new Counter();
        engine.SetInstance(older);
        engine.SetInstance(newer);

        // older was already replaced by newer, so clearing it must change nothing; only clearing
        // the object currently held empties the slot. A late clean-up by a replaced object
        // therefore cannot remove its successor.
        engine.ClearInstance(older);
        Assert.Same(newer, engine.Instance<Counter>());
        engine.ClearInstance(newer);
        Assert.Null(engine.Instance<Counter>());
    }
}
