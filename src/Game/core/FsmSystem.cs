using SchoolEscape.Engine.Diagnostics;
using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Game.core;

/// <summary>
/// The registered states, the current one, and switching between them. Misuse is written to the log and
/// otherwise ignored; nothing is thrown.
/// </summary>
public abstract class FsmSystem<TId, TTransition, TState>
    where TId : struct, Enum
    where TTransition : struct, Enum
    where TState : FsmState<TId, TTransition>
{
    public readonly Dictionary<TId, TState> stateDic = new();
    public TId currentStateID;
    public TState currentState;

    public TId CurrentStateID => currentStateID;
    public TState CurrentState => currentState;

    /// <summary>Copies the current identifier to the machine's owner after each transition.</summary>
    protected abstract void MirrorToOwner(TId id);

    /// <summary>Registers a state; the first one added becomes current without its enter hook.</summary>
    public void AddState(TState state)
    {
        if (state == null) { Log.Error("FSMState不能为空"); return; }
        if (currentState == null)
        {
            currentState = state;
            currentStateID = state.StateID;
        }
        if (stateDic.ContainsKey(state.StateID))
        {
            Log.Error("状态" + state.StateID + "已经存在，无法重复添加");
            return;
        }
        stateDic.Add(state.StateID, state);
    }

    public void DeleteState(TId stateID)
    {
        if (FsmState<TId, TTransition>.IsNone(stateID)) { Log.Error("无法删除空状态"); return; }
        if (!stateDic.Remove(stateID)) Log.Error("无法删除不存在的状态");
    }

    /// <summary>Runs the current state's Act, then its Reason.</summary>
    public void Update(GameObject npc)
    {
        var state = currentState;
        state.Act(npc);
        state.Reason(npc);
    }

    public void PerformTransition(TTransition transition)
    {
        if (FsmState<TId, TTransition>.IsNone(transition)) { Log.Error("无法执行空的转换条件"); return; }
        var target = currentState.GetOutputState(transition);
        if (FsmState<TId, TTransition>.IsNone(target))
        {
            Log.Warning("当前状态" + currentStateID + "无法根据转换条件" + transition + "发生转换");
            return;
        }
        if (!stateDic.TryGetValue(target, out var next))
        {
            Log.Error("在状态机里面不存在状态" + target + ",无法进行状态转换");
            return;
        }
        currentState.DoAfterLeave();
        currentState = next;
        currentStateID = target;
        currentState.DoBeforeEnter();
        MirrorToOwner(currentStateID);
    }
}
