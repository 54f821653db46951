/*
 * Calls the callbacks stored under an event name, synchronously and in the order they were added.
 * Each overload looks the name up in m_EventTable, requires the stored delegate to have its own
 * exact signature, and invokes it.
 */
namespace SchoolEscape.Game.core;

public partial class EventListener
{
    public static void Dispatch(string eventType)
    {
        // An event nobody listens to is ignored, not an error.
        if (!m_EventTable.TryGetValue(eventType, out var d)) return;
        if (d is not EventCallBack callBack) throw DispatchError(eventType);
        callBack();
    }

    public static void Dispatch<T>(string eventType, T arg1)
    {
        if (!m_EventTable.TryGetValue(eventType, out var d)) return;
        // T comes from the argument's static type when not written out: Dispatch("x", 1) throws if
        // the listeners were added with On<float>.
        if (d is not EventCallBack<T> callBack) throw DispatchError(eventType);
        callBack(arg1);
    }

    public static void Dispatch<T, X>(string eventType, T arg1, X arg2)
    {
        if (!m_EventTable.TryGetValue(eventType, out var d)) return;
        if (d is not EventCallBack<T, X> callBack) throw DispatchError(eventType);
        callBack(arg1, arg2);
    }

    public static void Dispatch<T, X, Y>(string eventType, T arg1, X arg2, Y arg3)
    {
        if (!m_EventTable.TryGetValue(eventType, out var d)) return;
        // A null entry fails this test too.
        if (d is not EventCallBack<T, X, Y> callBack) throw DispatchError(eventType);
        callBack(arg1, arg2, arg3);
    }

    public static void Dispatch<T, X, Y, Z>(string eventType, T arg1, X arg2, Y arg3, Z arg4)
    {
        if (!m_EventTable.TryGetValue(eventType, out var d)) return;
        if (d is not EventCallBack<T, X, Y, Z> callBack) throw DispatchError(eventType);
        callBack(arg1, arg2, arg3, arg4);
    }

    public static void Dispatch<T, X, Y, Z, W>(string eventType, T arg1, X arg2, Y arg3, Z arg4, W arg5)
    {
        if (!m_EventTable.TryGetValue(eventType, out var d)) return;
        if (d is not EventCallBack<T, X, Y, Z, W> callBack) throw DispatchError(eventType);
        // Delegates are immutable, so On or Off called from a callback affects later dispatches,
        // not this one. An exception from a callback skips the remaining ones.
        callBack(arg1, arg2, arg3, arg4, arg5);
    }
}
