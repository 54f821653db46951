/*
 * Checks EventListener, which keeps one delegate per event name in the static table m_EventTable.
 * On adds a callback, Off removes one, and Dispatch calls the delegate if its type fits the
 * arguments. Callbacks write to _calls, which shows who was called, in what order and with what
 * value. Misuse goes through AssertFails, which checks the exact message and that the table looks
 * the same afterwards. The table is static, and the first test counts on finding it empty.
 */
using SchoolEscape.Game.core;
using Xunit;

namespace SchoolEscape.Game.Tests.core;

public class EventListenerTests : GameTestFixture
{
    private const string Name = "Event_Test";
    private readonly List<string> _calls = new();

    private void IntA(int v) => _calls.Add("A" + v);
    private void IntB(int v) => _calls.Add("B" + v);
    private void Str(string s) => _calls.Add("S" + s);

    /// <summary>
    /// Describes each entry by name, delegate type and number of callbacks, or as "empty" for a
    /// null delegate. It does not show which methods are registered, only how many.
    /// </summary>
    private static string Snapshot()
    {
        var parts = new List<string>();
        foreach (var pair in EventListener.m_EventTable)
            parts.Add(pair.Key + "=" + (pair.Value == null ? "empty" : EventListener.TypeName(pair.Value.GetType()) + "x" + pair.Value.GetInvocationList().Length));
        return string.Join(";", parts);
    }

    private static void AssertFails(Action call, string message)
    {
        string before = Snapshot();
        // Assert.Throws accepts this exact exception type only, not a derived one.
        var ex = Assert.Throws<EventListenerException>(call);
        Assert.Equal(message, ex.Message);
        Assert.Equal(before, Snapshot());
    }

    [Fact]
    public void Dispatch_NoRegistration_IsSilent()
    {
        EventListener.Dispatch(Name, 3);
        EventListener.Dispatch(Name);
        Assert.Empty(EventListener.m_EventTable);
    }

    [Fact]
    public void Dispatch_TwoListeners_CalledInRegistrationOrderAndDuplicatesTwice()
    {
        EventListener.On<int>(Name, IntB);
        EventListener.On<int>(Name, IntA);
        EventListener.On<int>(Name, IntB);

        EventListener.Dispatch(Name, 1);

        // The same method registered twice is kept twice, so B1 appears on both sides of A1.
        Assert.Equal(new[] { "B1", "A1", "B1" }, _calls);
    }

    [Fact]
    public void On_OtherType_FailsWithAddErrorAndFirstListenerStillReceives()
    {
        EventListener.On<int>(Name, IntA);

        AssertFails(() => EventListener.On<string>(Name, Str),
            "尝试为事件Event_Test添加不同类型的委托，当前事件所对应的委托是EventCallBack<Int32>，要添加的委托是EventCallBack<String>");

        EventListener.Dispatch(Name, 5);
        // The refused registration must leave the first callback in place and working.
        Assert.Equal(new[] { "A5" }, _calls);
    }

    [Fact]
    public void Dispatch_WrongArgumentType_FailsAndCallsNobody()
    {
        EventListener.On<int>(Name, IntA);

        // Three ways to miss an int callback: another type, no argument, and one argument too
        // many.
        AssertFails(() => EventListener.Dispatch(Name, "x"), "广播事件错误：事件Event_Test对应委托具有不同的类型");
        AssertFails(() => EventListener.Dispatch(Name), "广播事件错误：事件Event_Test对应委托具有不同的类型");
        AssertFails(() => EventListener.Dispatch(Name, 1, 2), "广播事件错误：事件Event_Test对应委托具有不同的类型");

        Assert.Empty(_calls);
    }

    [Fact]
    public void Off_LastCallback_RemovesNameSoDispatchIsSilentAndOtherTypeAccepted()
    {
        EventListener.On<int>(Name, IntA);
        EventListener.On<int>(Name, IntB);
        EventListener.Off<int>(Name, IntA);
        EventListener.Dispatch(Name, 2);
        EventListener.Off<int>(Name, IntB);

        // The key itself has to go. A name left behind with a null delegate would make the next
        // Dispatch throw, as the "Empty" event in a later test shows.
        Assert.False(EventListener.m_EventTable.ContainsKey(Name));
        EventListener.Dispatch(Name, 3);
        EventListener.On<string>(Name, Str);
        EventListener.Dispatch(Name, "ok");

        Assert.Equal(new[] { "B2", "Sok" }, _calls);
    }

    [Fact]
    public void Off_RemovesLastOccurrenceOnly()
    {
        EventListener.On<int>(Name, IntA);
        EventListener.On<int>(Name, IntB);
        EventListener.On<int>(Name, IntA);
        // Delegate removal takes the last match, so A, B, A becomes A, B. Removing the first match
        // would leave B, A.
        EventListener.Off<int>(Name, IntA);

        EventListener.Dispatch(Name, 0);

        Assert.Equal(new[] { "A0", "B0" }, _calls);
    }

    [Fact]
    public void Off_Failures_CarryTheirMessagesAndLeaveTableUnchanged()
    {
        AssertFails(() => EventListener.Off<int>("Nobody", IntA), "移除监听错误：没有事件码Nobody");

        EventListener.On<int>(Name, IntA);
        AssertFails(() => EventListener.Off<string>(Name, Str),
            "移除监听错误：尝试为事件Event_Test移除不同的类型的委托，当前委托类型为EventCallBack<Int32>，要移除的对象为EventCallBack<String>");

        // Registering null leaves a name in the table with no delegate, a different case from a
        // name that is absent.
        EventListener.On<int>("Empty", null);
        AssertFails(() => EventListener.Off<int>("Empty", IntA), "移除监听错误：事件Empty没有对应的委托");
        // An entry without a delegate gives the same message as a wrong argument type, whereas an
        // absent name is silently ignored.
        AssertFails(() => EventListener.Dispatch("Empty", 1), "广播事件错误：事件Empty对应委托具有不同的类型");
    }

    [Fact]
    public void Dispatch_EveryArity_PassesArgumentsInOrder()
    {
        EventListener.On("e0", () => _calls.Add("0"));
        EventListener.On<int, string>("e2", (a, b) => _calls.Add(a + b));
        // The leading empty string forces text joining. Without it the ints would be added, and 1,
        // 2, 3 would give 6 instead of "123".
        EventListener.On<int, int, int>("e3", (a, b, c) => _calls.Add("" + a + b + c));
        EventListener.On<int, int, int, int>("e4", (a, b, c, d) => _calls.Add("" + a + b + c + d));
        EventListener.On<int, int, int, int, string>("e5", (a, b, c, d, e) => _calls.Add("" + a + b + c + d + e));

        EventListener.Dispatch("e0");
        EventListener.Dispatch("e2", 1, "x");
        EventListener.Dispatch("e3", 1, 2, 3);
        EventListener.Dispatch("e4", 1, 2, 3, 4);
        EventListener.Dispatch("e5", 1, 2, 3, 4, "z");

        Assert.Equal(new[] { "0", "1x", "123", "1234", "1234z" }, _calls);
    }

    [Fact]
    public void RemoveAll_EmptiesTable_OrFailsUnchangedOnAnEmptyEntry()
    {
        EventListener.On<int>(Name, IntA);
        EventListener.On<string>("Other", Str);
        EventListener.RemoveAll();
        Assert.Empty(EventListener.m_EventTable);

        EventListener.On<int>(Name, IntA);
        EventListener.On<int>("Empty", null);
        // One empty entry makes the whole call fail, and the valid Event_Test entry must still be
        // there afterwards.
        AssertFails(EventListener.RemoveAll, "移除监听错误：事件Empty没有对应的委托");
    }

    [Fact]
    public void PathData_NamesEqualTheirFields()
    {
        // GetValue(null) works for static fields and constants; an instance field added to
        // PathData would make it throw.
        foreach (var field in typeof(PathData).GetFields())
            Assert.Equal(field.Name, field.GetValue(null));
        // The loop above would also pass with no fields at all, so the count is pinned too and
        // must change with the class.
        Assert.Equal(5, typeof(PathData).GetFields().Length);
    }
}
