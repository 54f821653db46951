using SchoolEscape.Engine.Diagnostics;
using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Game.core;

/// <summary>
/// A state of a table-driven state machine: its identifier and a table from transitions to target states.
/// The hunter's and the survivors' machines share this with their own enumerations; value 0 of each means none.
/// </summary>
public abstract class FsmState<TId, TTransition>
    where TId : struct, Enum
    where TTransition : struct, Enum
{
    protected TId stateID;
    public readonly Dictionary<TTransition, TId> transitionStateDic = new();

    public TId StateID => stateID;

    public void AddTransition(TTransition trans, TId id)
    {
        if (IsNone(trans)) { Log.Error("不允许NullTransition"); return; }
        if (IsNone(id)) { Log.Error("不允许NullStateID"); return; }
        if (transitionStateDic.ContainsKey(trans))
        {
            Log.Error("添加转换条件的时候" + trans + "已经存在于transitionStateDic中");
            return;
        }
        transitionStateDic.Add(trans, id);
    }

    public void DeleteTransition(TTransition trans)
    {
        if (IsNone(trans)) { Log.Error("不允许NullTransition"); return; }
        if (!transitionStateDic.Remove(trans)) Log.Error("删除转换条件的时候" + trans + "不存在于transitionStateDic中");
    }

    /// <summary>The target stored for the transition, or the none state.</summary>
    public TId GetOutputState(TTransition trans) => transitionStateDic.TryGetValue(trans, out var id) ? id : default;

    public virtual void DoBeforeEnter() { }
    public virtual void DoAfterLeave() { }
    public abstract void Act(GameObject npc);
    public abstract void Reason(GameObject npc);

    internal static bool IsNone<T>(T value) where T : struct, Enum => EqualityComparer<T>.Default.Equals(value, default);
}
