using SchoolEscape.Engine.UI;
using SchoolEscape.Game.lang;
using SchoolEscape.Game.progress;
using SchoolEscape.Game.root;

namespace SchoolEscape.Game.ui;

public partial class GamePanel
{
    public const string EscapeIconPath = "PeekIcon/yxcz-mb_2";
    private const string RepairBefore = "破译密码机（<color=#0EFF00>";
    private const string RepairAfter = "</color> / 3）";
    private const string StopBefore = "阻止玩家破译（<color=#0EFF00>";
    private const string StopAfter = "</color> /4）";
    private const string EscapeLine = "逃出学校大门";

    /// <summary>Writes the task lines: decoded machines out of 3 for a survivor, stopped survivors out of 4 for the hunter.</summary>
    public void InitTaskInfo(int repairNum)
    {
        ForgetLinesOfAnotherLanguage();
        var first = playerTaskUI.transform.GetChild(0);
        var second = playerTaskUI.transform.GetChild(1);
        if (GameManager.Instance.isHidden)
        {
            first.GetChild(1).GetComponent<Text>().text = TaskLine(_repairLines, repairNum, RepairBefore, RepairAfter);
            // A hunter match before this one hid the line; a survivor always has the gate to reach.
            second.gameObject.SetActive(true);
            second.GetChild(1).GetComponent<Text>().text = LanguageManager.getLanguageText(EscapeLine);
        }
        else
        {
            first.GetChild(1).GetComponent<Text>().text = TaskLine(_stopLines, repairNum, StopBefore, StopAfter);
            second.gameObject.SetActive(false);
        }
    }

    // Each count's line is built once, the counts a match reaches as the HUD opens: the count changes at decodes and
    // downs, which then build no string.
    private const int CountsJoinedAhead = 6;
    private readonly Dictionary<int, string> _repairLines = new();
    private readonly Dictionary<int, string> _stopLines = new();
    private int _linesLanguage;

    private void ForgetLinesOfAnotherLanguage()
    {
        int language = LanguageManager.getLanguageType();
        if (language == _linesLanguage) return;
        _linesLanguage = language;
        _repairLines.Clear();
        _stopLines.Clear();
    }

    private void JoinTaskLines()
    {
        ForgetLinesOfAnotherLanguage();
        for (int n = 0; n < CountsJoinedAhead; n++)
        {
            TaskLine(_repairLines, n, RepairBefore, RepairAfter);
            TaskLine(_stopLines, n, StopBefore, StopAfter);
        }
    }

    private static string TaskLine(Dictionary<int, string> lines, int count, string before, string after)
    {
        if (lines.TryGetValue(count, out var line)) return line;
        line = LanguageManager.getLanguageText(before) + count.ToString(System.Globalization.CultureInfo.InvariantCulture) + LanguageManager.getLanguageText(after);
        lines[count] = line;
        return line;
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
