using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.UI;
using SchoolEscape.Game.lang;
using SchoolEscape.Game.root;
using SchoolEscape.Game.match;
using SchoolEscape.Game.progress;

namespace SchoolEscape.Game.ui;

/// <summary>
/// The lines that say why: how the match ended, the base points of a win or of taking part, and on the hunter side
/// the machines the survivors decoded, so the lines add up to what the bar gains.
/// </summary>
public partial class SettlePanel
{
    public const string VictoryBaseLine = "赢得比赛";
    public const string DefeatBaseLine = "参与比赛";
    public const string DecodedLine = "幸存者破译密码机";

    /// <summary>How the match ended, under the emblem.</summary>
    public Text endingText;

    /// <summary>The base points' line: child 0 its words, child 1 its points.</summary>
    public GameObject baseLine;

    /// <summary>The hunter side's line of machines the survivors decoded (no points): child 0 its words, child 1 the count.</summary>
    public GameObject decodedLine;

    /// <summary>The three teammates' portraits on the survivor side.</summary>
    public Image[] teammateHeads = new Image[0];

    /// <summary>The words for how a match ended; an ending the game does not name reads as the plain result.</summary>
    public static string EndingLine(string ending, bool victory) => ending switch
    {
        MatchRecord.Escape => "成功逃出学校大门",
        MatchRecord.ReviveTimeout => "倒地后未能及时获救",
        MatchRecord.Clock => "比赛时间已耗尽",
        MatchRecord.AllStopped => "所有幸存者都已被阻止",
        MatchRecord.MachinesDecoded => "三台密码机已被破译",
        MatchRecord.Quit => "中途离开了比赛",
        _ => victory ? "游戏胜利" : "游戏失败",
    };

    private void InitLines(GameManager game)
    {
        if (endingText != null) endingText.text = "";
        if (baseLine != null) baseLine.SetActive(false);
        if (decodedLine != null) decodedLine.SetActive(false);
        if (!game.isHidden) return;
        for (int i = 0; i < teammateHeads.Length; i++)
        {
            var data = CharacterDataManager.instance.characterDic[Teammates.Character(i, true, game.currentHideIndex)];
            teammateHeads[i].sprite = AssetManager.instance.GetIconSprite2D(data.iconGameDir);
        }
    }

    // The banner comes with the reason and the base points it stands for.
    private void ShowEndingAndBase(bool victory)
    {
        if (endingText != null)
            endingText.text = LanguageManager.getLanguageText(EndingLine(gameSys != null ? gameSys.record.ending : null, victory));
        if (baseLine == null) return;
        baseLine.SetActive(true);
        SetText(baseLine.transform.GetChild(0), LanguageManager.getLanguageText(victory ? VictoryBaseLine : DefeatBaseLine));
        SetText(baseLine.transform.GetChild(1), Points(victory ? VictoryPoints : DefeatPoints));
    }

    // What the hunter let through earns nothing, but the settlement says it.
    private void ShowDecoded()
    {
        if (decodedLine == null || GameManager.Instance.isHidden) return;
        // Right under the last stopped survivor's line.
        int stopped = GameSys.Instance != null ? GameSys.Instance.aiDeathNum : 0;
        if (stopped < resultMachine.Length && decodedLine.transform is RectTransform place && resultMachine[stopped].transform is RectTransform next)
            place.anchoredPosition = next.anchoredPosition;
        decodedLine.SetActive(true);
        int decoded = gameSys != null ? gameSys.repairNum : 0;
        SetText(decodedLine.transform.GetChild(1), decoded + " / 3");
    }

    private static string Points(int points) => "+" + points;
}
