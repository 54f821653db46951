using SchoolEscape.Engine.Diagnostics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.core;
using SchoolEscape.Game.hunter.fsm;

namespace SchoolEscape.Game.match;

public partial class GameSys
{
    public const float EndingDelaySeconds = 3f;

    /// <summary>A machine finished decoding: the gate opens at the third, otherwise its patrol point goes with it.</summary>
    public void GetRepairedMachine(Machine machine)
    {
        addRepair = true;
        repairTotal += 1;
        if (repairTotal > 2)
        {
            if (endPoint != null) endPoint.SetActive(true);
            Log.Info("修理完毕,");
            return;
        }
        string name = machine.gameObject.name;
        for (int i = 0; i < machinesList.Count; i++)
        {
            if (machinesList[i] == null || machinesList[i].gameObject.name != name) continue;
            // The map may have fewer patrol points than machines; the machine still leaves the list.
            if (i < pathList.Count) pathList.RemoveAt(i);
            machinesList.RemoveAt(i);
            return;
        }
        var hunter = GameObject.Find("Enemy");
        var stateHunter = hunter != null ? hunter.GetComponent<Enemy>() : null;
        if (stateHunter != null) stateHunter.DetectMachineUpdate();
        Log.Info("修理完毕,");
    }

    public void AddRepairNum(int addNum)
    {
        repairNum += addNum;
        if (IsSurvivorSide)
        {
            AnnounceTip(repairNum > 2 ? "已成功破译三台密码机+100,学校大门已打开" : "你成功破译一台密码机+100");
            EventListener.Dispatch(PathData.Event_UpdateRepairNum, repairNum);
        }
        else if (repairNum > 2)
        {
            ShowTip("玩家已将密码机全部破译");
            Invoke(nameof(EndGameLostDelay), EndingDelaySeconds);
        }
        else AnnounceTip("玩家破译一台密码机，快去阻止");
    }

    /// <summary>The user as hunter stopped a computer survivor; the fourth wins the match 3 s later.</summary>
    public void AddKillNum(int addNum)
    {
        aiDeathNum += addNum;
        if (aiDeathNum > 3)
        {
            AnnounceTip("已成功阻止所有玩家破译+100,游戏胜利");
            Invoke(nameof(EndGameWinDelay), EndingDelaySeconds);
        }
        else AnnounceTip("你已成功阻止一位玩家破译+100");
        EventListener.Dispatch(PathData.Event_UpdateRepairNum, aiDeathNum);
    }

    public int GetRepairNum() => repairNum;

    // A score tip sounds the tip chime; only the tip of the hunter's lost match comes silent.
    private static void AnnounceTip(string text)
    {
        ShowTip(text);
        PlaySound(SoundName.text, SoundManager.EffectVolume);
    }
}
