using SchoolEscape.Engine.Hosting;
using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Game.core;

/// <summary>
/// The publish/subscribe bus keyed by event name. All callbacks under one name share one signature, and
/// every misuse throws <see cref="EventListenerException"/> with the table left as it was.
/// </summary>
public partial class EventListener : MonoBehaviour
{
    private static readonly EventTable _detachedTable = new();

    /// <summary>The table of the running launch (one per engine, so side-by-side engines do not share listeners).</summary>
    public static EventTable m_EventTable => GameEngine.Current?.GetService<EventTable>() ?? _detachedTable;

    public static void TryAddListen(string eventType, Delegate callBack) => CheckAdd(eventType, callBack?.GetType());

    public static void TryRemoveListen(string eventType, Delegate callBack) => CheckRemove(eventType, callBack?.GetType());

    /// <summary>Drops the name from the table once no callback is left under it.</summary>
    public static void OnListenRemove(string eventType)
    {
        var table = m_EventTable;
        if (table.TryGetValue(eventType, out var d) && d == null) table.Remove(eventType);
    }

    /// <summary>Checks every entry as a removal of its own callbacks, then empties the table.</summary>
    public static void RemoveAll()
    {
        var table = m_EventTable;
        foreach (var pair in table) CheckRemove(pair.Key, pair.Value?.GetType());
        table.Clear();
    }

    private static void CheckAdd(string eventType, Type callBackType)
    {
        var table = m_EventTable;
        if (!table.TryGetValue(eventType, out var d))
        {
            table.Add(eventType, null);
            return;
        }
        if (d != null && callBackType != null && d.GetType() != callBackType)
            throw new EventListenerException(string.Format("尝试为事件{0}添加不同类型的委托，当前事件所对应的委托是{1}，要添加的委托是{2}",
                eventType, TypeName(d.GetType()), TypeName(callBackType)));
    }

    private static void CheckRemove(string eventType, Type callBackType)
    {
        if (!m_EventTable.TryGetValue(eventType, out var d))
            throw new EventListenerException(string.Format("移除监听错误：没有事件码{0}", eventType));
        if (d == null)
            throw new EventListenerException(string.Format("移除监听错误：事件{0}没有对应的委托", eventType));
        if (callBackType != null && d.GetType() != callBackType)
            throw new EventListenerException(string.Format("移除监听错误：尝试为事件{0}移除不同的类型的委托，当前委托类型为{1}，要移除的对象为{2}",
                eventType, TypeName(d.GetType()), TypeName(callBackType)));
    }

    private static EventListenerException DispatchError(string eventType) =>
        new(string.Format("广播事件错误：事件{0}对应委托具有不同的类型", eventType));

    /// <summary>A callback type as written in code: "EventCallBack&lt;Int32, String&gt;".</summary>
    public static string TypeName(Type type)
    {
        if (!type.IsGenericType) return type.Name;
        string name = type.Name;
        int tick = name.IndexOf('`');
        var args = type.GetGenericArguments();
        var parts = new string[args.Length];
        for (int i = 0; i < args.Length; i++) parts[i] = TypeName(args[i]);
        return (tick < 0 ? name : name[..tick]) + "<" + string.Join(", ", parts) + ">";
    }
}
