/*
 * Checks that message lookup by name costs no memory once warm and stays correct while tables are
 * built elsewhere. The first two tests send through GameObject.SendMessage or the host queue under
 * AllocationMeter, then use the receiver's counter to prove the calls really happened. Each warms
 * up the type before measuring, since a first lookup may allocate. The last test races
 * MessageDispatcher.PrepareTables against live sends.
 */
using SchoolEscape.Engine.Diagnostics;
using SchoolEscape.Engine.Scene;
using Xunit;

namespace SchoolEscape.Engine.Tests.Scene;

public class MessageLookupAllocationTests : EngineFixture
{
    private sealed class Receiver : MonoBehaviour
    {
        public int Calls;
        private void Ping() => Calls++;
        private void Pong() => Calls += 10;
    }

    [Fact]
    public void Message_ANameNeverAskedForOnAKnownType_AllocatesNothing()
    {
        var go = new GameObject("ADManager");
        var r = go.AddComponent<Receiver>();
        go.SendMessage("Ping");
        // The names are built ahead so that joining strings is not measured. The sibling test
        // counts three rounds of its repeat count, so 600 covers 3 × 200 calls and no name comes
        // up twice.
        var unseen = new string[600];
        for (int i = 0; i < unseen.Length; i++) unseen[i] = "onHostEvent" + i;
        int next = 0;

        long allocated = AllocationMeter.SteadyBytes(() => go.SendMessage(unseen[next++], "arg"), 200);

        Assert.Equal(0, allocated);
        Assert.Equal(1, r.Calls);
    }

    [Fact]
    public void Message_AMethodCalledAgain_AllocatesNothing_AndAHostMessageDeliveredAgainNeither()
    {
        var go = new GameObject("ADManager");
        var r = go.AddComponent<Receiver>();
        Engine.Messages.AcceptHostMessages("ADManager", new[] { "Pong" });
        go.SendMessage("Ping");
        Engine.Messages.PostToObject("ADManager", "Pong", null);
        Tick();

        long allocated = AllocationMeter.SteadyBytes(() =>
        {
            go.SendMessage("Ping");
            Engine.Messages.PostToObject("ADManager", "Pong", null);
            Tick();
        }, 60);

        Assert.Equal(0, allocated);
        // Ping adds 1 and Pong adds 10, so the warm-up leaves 11. The meter then runs the action 3
        // × 60 times at 11 each, giving 1991 in total.
        Assert.Equal(11 + 3 * 60 * 11, r.Calls);
    }

    private sealed class Counter : MonoBehaviour
    {
        public int Total;
        private void Add(int amount) => Total += amount;
        private void Bump() => Total++;
    }

    [Fact]
    public void Tables_PreparedOnAnotherThreadWhileMessagesFlow_AnswerEveryCall()
    {
        var go = new GameObject("counter");
        var counter = go.AddComponent<Counter>();
        var ahead = new Thread(() => MessageDispatcher.PrepareTables(new[] { typeof(Counter).Assembly, typeof(MonoBehaviour).Assembly }));
        ahead.Start();
        for (int i = 0; i < 200; i++)
        {
            go.SendMessage("Add", 2);
            go.SendMessage("Bump");
        }
        ahead.Join();
        go.SendMessage("Add", 5);

        // A round adds 2 through Add and 1 through Bump, so a call lost during the race would
        // leave the total under 605.
        Assert.Equal(200 * 3 + 5, counter.Total);
        Assert.NotNull(Engine.Messages.Find(typeof(Counter), "Add", withArgument: true));
    }
}
