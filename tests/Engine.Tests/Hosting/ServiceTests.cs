/*
 * Checks that services belong to one engine: GetService creates a missing one, FindService only
 * looks it up and gives null, and SetService replaces it.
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
        // Must come before GetService on the same engine, which would create the counter.
        Assert.Null(second.FindService<Counter>());
        Assert.NotSame(made, second.GetService<Counter>());

        var replacement = new Counter { value = 9 };
        first.SetService(replacement);
        Assert.Equal(9, first.FindService<Counter>().value);
        Assert.Null(first.FindService<Unused>());
    }
}
