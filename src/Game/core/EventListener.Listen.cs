/*
 * Adds and removes callbacks by combining delegates in the table that Dispatch reads. Each On runs
 * CheckAdd first, and each Off runs CheckRemove first and OnListenRemove last; the overloads
 * differ only in the signature they check and cast to. The order matters, because the checks make
 * the following lookup and cast succeed.
 */
namespace SchoolEscape.Game.core;

public partial class EventListener
{
    /// <summary>
    /// Adding the same callback twice makes it run twice per dispatch, and each Off takes away one
    /// of them.
    /// </summary>
    public static void On(string eventType, EventCallBack callBack)
    {
        CheckAdd(eventType, typeof(EventCallBack));
        // CheckAdd has stored null under a new name, so this read finds a key, and null + callBack
        // is just callBack.
        m_EventTable[eventType] = (EventCallBack)m_EventTable[eventType] + callBack;
    }

    /// <summary>
    /// Throws when the name is unknown or holds another signature. A callback of the right type
    /// that was never added passes the check and leaves the list unchanged.
    /// </summary>
    public static void Off(string eventType, EventCallBack callBack)
    {
        CheckRemove(eventType, typeof(EventCallBack));
        m_EventTable[eventType] = (EventCallBack)m_EventTable[eventType] - callBack;
        // Removing the last callback leaves null in the table; without this call the name would
        // remain, and the next Dispatch would throw instead of returning quietly.
        OnListenRemove(eventType);
    }

    public static void On<T>(string eventType, EventCallBack<T> callBack)
    {
        CheckAdd(eventType, typeof(EventCallBack<T>));
        m_EventTable[eventType] = (EventCallBack<T>)m_EventTable[eventType] + callBack;
    }

    public static void Off<T>(string eventType, EventCallBack<T> callBack)
    {
        CheckRemove(eventType, typeof(EventCallBack<T>));
        // Removal matches by method and target, so pass the same delegate or method group; a
        // lambda written anew will generally not match.
        m_EventTable[eventType] = (EventCallBack<T>)m_EventTable[eventType] - callBack;
        OnListenRemove(eventType);
    }

    public static void On<T, X>(string eventType, EventCallBack<T, X> callBack)
    {
        CheckAdd(eventType, typeof(EventCallBack<T, X>));
        m_EventTable[eventType] = (EventCallBack<T, X>)m_EventTable[eventType] + callBack;
    }

    public static void Off<T, X>(string eventType, EventCallBack<T, X> callBack)
    {
        CheckRemove(eventType, typeof(EventCallBack<T, X>));
        m_EventTable[eventType] = (EventCallBack<T, X>)m_EventTable[eventType] - callBack;
        OnListenRemove(eventType);
    }

    public static void On<T, X, Y>(string eventType, EventCallBack<T, X, Y> callBack)
    {
        CheckAdd(eventType, typeof(EventCallBack<T, X, Y>));
        m_EventTable[eventType] = (EventCallBack<T, X, Y>)m_EventTable[eventType] + callBack;
    }

    public static void Off<T, X, Y>(string eventType, EventCallBack<T, X, Y> callBack)
    {
        CheckRemove(eventType, typeof(EventCallBack<T, X, Y>));
        m_EventTable[eventType] = (EventCallBack<T, X, Y>)m_EventTable[eventType] - callBack;
        OnListenRemove(eventType);
    }

    public static void On<T, X, Y, Z>(string eventType, EventCallBack<T, X, Y, Z> callBack)
    {
        CheckAdd(eventType, typeof(EventCallBack<T, X, Y, Z>));
        m_EventTable[eventType] = (EventCallBack<T, X, Y, Z>)m_EventTable[eventType] + callBack;
    }

    public static void Off<T, X, Y, Z>(string eventType, EventCallBack<T, X, Y, Z> callBack)
    {
        CheckRemove(eventType, typeof(EventCallBack<T, X, Y, Z>));
        m_EventTable[eventType] = (EventCallBack<T, X, Y, Z>)m_EventTable[eventType] - callBack;
        OnListenRemove(eventType);
    }

    public static void On<T, X, Y, Z, W>(string eventType, EventCallBack<T, X, Y, Z, W> callBack)
    {
        // The first callback under a name fixes its signature until the last one is removed; after
        // that, the name can take another.
        CheckAdd(eventType, typeof(EventCallBack<T, X, Y, Z, W>));
        m_EventTable[eventType] = (EventCallBack<T, X, Y, Z, W>)m_EventTable[eventType] + callBack;
    }

    public static void Off<T, X, Y, Z, W>(string eventType, EventCallBack<T, X, Y, Z, W> callBack)
    {
        CheckRemove(eventType, typeof(EventCallBack<T, X, Y, Z, W>));
        m_EventTable[eventType] = (EventCallBack<T, X, Y, Z, W>)m_EventTable[eventType] - callBack;
        OnListenRemove(eventType);
    }
}
