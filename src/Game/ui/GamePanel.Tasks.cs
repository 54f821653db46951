using SchoolEscape.Engine.UI;
using SchoolEscape.Game.core;
using SchoolEscape.Game.progress;

namespace SchoolEscape.Game.ui;

public partial class GamePanel
{
    public const string EscapeIconPath = "PeekIcon/yxcz-mb_2";

    /// <summary>Writes the task lines: decoded machines out of 3 for a survivor, stopped survivors out of 4 for the hunter.</summary>
    public void InitTaskInfo(int repairNum)
    {
        var first = playerTaskUI.transform.GetChild(0);
        var second = playerTaskUI.transform.GetChild(1);
        string n = repairNum.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (GameManager.Instance.isHidden)
        {
            first.GetChild(1).GetComponent<Text>().text = "破译密码机（<color=#0EFF00>" + n + "</color> / 3）";
            // A hunter match before this one hid the line; a survivor always has the gate to reach.
            second.gameObject.SetActive(true);
            second.GetChild(1).GetComponent<Text>().text = "逃出学校大门";
        }
        else
        {
            first.GetChild(1).GetComponent<Text>().text = "阻止玩家破译（<color=#0EFF00>" + n + "</color> /4）";
            second.gameObject.SetActive(false);
        }
    }

    /// <summary>Writes the count into the first line's number and, past two, swaps its icon for the escape picture.</summary>
    public void UpdateTask(int repairNum)
    {
        var first = playerTaskUI.transform.GetChild(0);
        SetText(first.GetChild(1).GetChild(0), repairNum);
        if (repairNum > 2)
            first.GetChild(0).GetComponent<Image>().sprite = AssetManager.instance.GetIconSprite2D(EscapeIconPath);
    }
}
