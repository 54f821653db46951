/*
 * Pins down how messages find methods by name, along two routes. SendMessage calls matching
 * methods on an object's components at once, private ones included, choosing by argument and by
 * nearest declaration in the type chain. Host messages go through Engine.Messages instead:
 * AcceptHostMessages lists the methods an object may receive, PostToObject queues a call, and the
 * next Tick delivers or drops it. Small nested components record what reached them, and the tests
 * compare those records with the engine's log and exception counts.
 */
using SchoolEscape.Engine.Scene;
using Xunit;

namespace SchoolEscape.Engine.Tests.Scene;

public class MessageTests : EngineFixture
{
    private sealed class Receiver : MonoBehaviour
    {
        public readonly List<string> Got = new();
        /// <summary>
        /// Stays at -1 until Say runs, so a message that never arrived cannot be mistaken for one
        /// delivered before the first Update.
        /// </summary>
        public int UpdatesBeforeMessage = -1;
        private int _updates;
        protected override void Update() => _updates++;
        private void Ping() => Got.Add("Ping");
        /// <summary>
        /// Copies the Update count at the moment of delivery, which lets a test tell whether the
        /// message came before or after that frame's Update.
        /// </summary>
        public void Say(string text) { Got.Add("Say:" + text); UpdatesBeforeMessage = _updates; }
        public void Count(int n) => Got.Add("Count:" + n);
        private void Both() => Got.Add("Both");
        private void Both(string text) => Got.Add("Both:" + text);
    }

    private sealed class Bystander : MonoBehaviour
    {
        public int Pings;
        private void Ping() => Pings++;
    }

    private class Animal : MonoBehaviour
    {
        public readonly List<string> Got = new();
        private void Speak() => Got.Add("Animal.Speak");
        private void Eat(string food) => Got.Add("Animal.Eat:" + food);
        private void Sleep() => Got.Add("Animal.Sleep");
        protected virtual void Run() => Got.Add("Animal.Run");
    }

    private class Dog : Animal
    {
        /// <summary>
        /// This does not override Animal.Speak, which is private; the two are separate methods with
        /// one name. Run below is a true override, so the table covers both ways a derived type can
        /// replace a base method.
        /// </summary>
        private void Speak() => Got.Add("Dog.Speak");
        protected override void Run() => Got.Add("Dog.Run");
        /// <summary>
        /// Differs from Animal.Eat only in its parameter type. Lookup goes by name and by having an
        /// argument, so this one is found first for a Puppy and the string version is not tried.
        /// </summary>
        private void Eat(int bones) => Got.Add("Dog.Eat:" + bones);
    }

    private sealed class Puppy : Dog
    {
        private void Sleep() => Got.Add("Puppy.Sleep");
    }

    public static TheoryData<string, object, string> InheritedSends => new()
    {
        { "Speak", null, "Dog.Speak" },
        { "Sleep", null, "Puppy.Sleep" },
        { "Run", null, "Dog.Run" },
        { "Eat", 2, "Dog.Eat:2" },
        // The nearest one-argument method hides the base's, even when the argument does not fit it.
        { "Eat", "meat", null },
    };

    [Theory]
    [MemberData(nameof(InheritedSends))]
    public void SendMessage_UpTheTypeChain_TheNearestDeclarationWins(string method, object arg, string expected)
    {
        var puppy = new GameObject("a").AddComponent<Puppy>();
        puppy.SendMessage(method, arg);
        // A null expectation means that nothing may run. Got lives in Animal, so it collects
        // entries from the three levels of the chain in one list.
        Assert.Equal(expected == null ? Array.Empty<string>() : new[] { expected }, puppy.Got);
    }

    /// <summary>
    /// The two Both rows show that a null argument picks the method without a parameter and "x"
    /// picks the one with it. The last row shows the fallback: Ping has no one-argument form, so it
    /// is called and the argument is dropped.
    /// </summary>
    public static TheoryData<string, object, string> Sends => new()
    {
        { "Ping", null, "Ping" },
        { "Say", "hi", "Say:hi" },
        { "Count", 3, "Count:3" },
        { "Both", null, "Both" },
        { "Both", "x", "Both:x" },
        { "Ping", "ignored", "Ping" },
    };

    [Theory]
    [MemberData(nameof(Sends))]
    public void SendMessage_ByName_CallsTheMatchingMethod(string method, object arg, string expected)
    {
        var r = new GameObject("r").AddComponent<Receiver>();
        r.SendMessage(method, arg);
        Assert.Equal(new[] { expected }, r.Got);
    }

    [Fact]
    public void SendMessage_ReachesEveryComponentOnTheObject_AndAMissingReceiverIsIgnored()
    {
        var go = new GameObject("r");
        var r = go.AddComponent<Receiver>();
        var b = go.AddComponent<Bystander>();
        go.SendMessage("Ping");
        // Both unknown sends, with and without an argument, must leave the records and the error
        // count untouched.
        go.SendMessage("NoSuchMethod");
        go.SendMessage("NoSuchMethod", "arg");
        Assert.Equal(new[] { "Ping" }, r.Got);
        Assert.Equal(1, b.Pings);
        Assert.Equal(0, Engine.Log.ErrorCount);
    }

    [Fact]
    public void HostMessage_IsQueued_AndDeliveredBetweenFramesToTheActiveObjectNamed()
    {
        var ads = new GameObject("ADManager").AddComponent<Receiver>();
        Engine.Messages.AcceptHostMessages("ADManager", new[] { "Say" });
        // The decoy's object may also receive Say, so its empty list at the end shows that the
        // message was routed by object name, not held back by a missing table.
        Engine.Messages.AcceptHostMessages("Other", new[] { "Say" });
        var decoy = new GameObject("Other").AddComponent<Receiver>();
        // Two frames bring the Update count to 2. The third Tick below delivers the message and
        // also runs Update, so reading 2 rather than 3 in Say proves that delivery comes before
        // that frame's updates.
        Tick(2);
        Engine.Messages.PostToObject("ADManager", "Say", "onVideoComplete");
        Engine.Messages.PostToObject("Nobody", "Say", "lost");
        // Posting only queues the call; nothing may reach the receiver until a frame runs.
        Assert.Empty(ads.Got);
        Tick();
        Assert.Equal(new[] { "Say:onVideoComplete" }, ads.Got);
        Assert.Equal(2, ads.UpdatesBeforeMessage);
        Assert.Empty(decoy.Got);
        Assert.Equal(0, Engine.Messages.QueuedCount);
    }

    [Fact]
    public void HostMessage_ToAHiddenObject_IsDropped()
    {
        var ads = new GameObject("ADManager").AddComponent<Receiver>();
        Engine.Messages.AcceptHostMessages("ADManager", new[] { "Ping" });
        ads.gameObject.SetActive(false);
        Engine.Messages.PostToObject("ADManager", "Ping", "");
        Tick();
        // Showing the object again and running another frame proves that the message was discarded
        // when its turn came, not kept until the object was active.
        ads.gameObject.SetActive(true);
        Tick();
        Assert.Empty(ads.Got);
    }

    [Fact]
    public void HostMessage_PostedFromAnotherThread_ArrivesOnTheEngineThread()
    {
        var ads = new GameObject("ADManager").AddComponent<Receiver>();
        Engine.Messages.AcceptHostMessages("ADManager", new[] { "Say" });
        var threads = Enumerable.Range(0, 4)
            .Select(i => new Thread(() => { for (int k = 0; k < 50; k++) Engine.Messages.PostToObject("ADManager", "Say", "m"); }))
            .ToList();
        threads.ForEach(t => t.Start());
        // Joining before the single Tick guarantees that the 4 × 50 = 200 posts are queued by
        // then, so a lower count means a post was lost between threads.
        threads.ForEach(t => t.Join());
        Tick();
        Assert.Equal(200, ads.Got.Count);
    }

    private sealed class Thrower : MonoBehaviour
    {
        public void Boom(string text) => throw new InvalidOperationException(text);
    }

    [Theory]
    [InlineData("ADManager", "Awake", "x")]
    [InlineData("ADManager", "OnDestroy", "")]
    [InlineData("ADManager", "Both", "")]
    [InlineData("Other", "Say", "to an object with no table")]
    [InlineData("ADManager", null, "")]
    [InlineData(null, "Say", "")]
    public void HostMessage_NotInTheReceiversTable_IsDroppedAndToldOnce(string objectName, string method, string arg)
    {
        var ads = new GameObject("ADManager").AddComponent<Receiver>();
        new GameObject("Other").AddComponent<Receiver>();
        Engine.Messages.AcceptHostMessages("ADManager", new[] { "Say" });

        Engine.Messages.PostToObject(objectName, method, arg);
        // The same refused message is posted twice, yet the warning count below must be 1, so a
        // host repeating itself cannot flood the log.
        Engine.Messages.PostToObject(objectName, method, arg);
        // An allowed message behind the refused ones shows that the queue keeps moving. Its null
        // argument still selects Say, and joining null to "Say:" adds nothing.
        Engine.Messages.PostToObject("ADManager", "Say", null);
        Tick();

        Assert.Equal(new[] { "Say:" }, ads.Got);
        Assert.Equal(1, Engine.Log.WarningCount);
        Assert.Equal(0, Engine.ExceptionCount);
    }

    [Fact]
    public void HostMessage_ReceiverThrows_IsReportedAndTheNextMessageStillArrives()
    {
        new GameObject("ADManager").AddComponent<Thrower>();
        var after = new GameObject("After").AddComponent<Receiver>();
        Engine.Messages.AcceptHostMessages("ADManager", new[] { "Boom" });
        Engine.Messages.AcceptHostMessages("After", new[] { "Say" });

        Engine.Messages.PostToObject("ADManager", "Boom", "bad");
        Engine.Messages.PostToObject("After", "Say", "still");
        // The receiver's exception must be counted by the engine and not escape Tick; otherwise
        // the second message, queued behind it, would be lost with the frame.
        var thrown = Record.Exception(() => Tick());

        Assert.Null(thrown);
        Assert.Equal(1, Engine.ExceptionCount);
        Assert.Equal(new[] { "Say:still" }, after.Got);
    }
}
