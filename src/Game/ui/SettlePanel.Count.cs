using System.Collections;
using SchoolEscape.Engine.Diagnostics;
using SchoolEscape.Engine.Timing;
using SchoolEscape.Engine.Tweening;
using SchoolEscape.Game.match;
using SchoolEscape.Game.root;

namespace SchoolEscape.Game.ui;

public partial class SettlePanel
{
    /// <summary>Progress points of one level.</summary>
    public const int LevelPoints = 1000;
    public const int VictoryPoints = 900;
    public const int DefeatPoints = 500;
    /// <summary>Points of each decoded machine or stopped survivor.</summary>
    public const int LinePoints = 100;
    private static readonly WaitForSeconds LineTime = new(0.3f);
    private const float BarSeconds = 1f;

    private Coroutine _counting;
    private bool _counted;
    private bool _saved;
    private Tween _fullBar;

    /// <summary>Shows the result banner, then one line per decoded machine or stopped survivor, then moves the level bar.</summary>
    public IEnumerator ResultAni(int repairNum)
    {
        ShowBanner();
        yield return LineTime;
        for (int i = 0; i < LineCount(repairNum); i++)
        {
            levelNum += LinePoints;
            ShowLine(i);
            yield return LineTime;
        }
        ShowDecoded();
        yield return LineTime;
        _counting = null;
        GetLevelPrg();
    }

    /// <summary>Adds the match's points to the bar; a full bar raises the level once and carries the rest over.</summary>
    public void GetLevelPrg()
    {
        _counted = true;
        int reached = levelPrgData + levelNum;
        if (reached < LevelPoints)
        {
            levelPrgData = reached;
            levelPrg.TweenFillAmount(BarFill(reached), BarSeconds);
            SetText(textLevelPrg, reached);
            SaveData();
            return;
        }
        _fullBar = levelPrg.TweenFillAmount(1f, BarSeconds).OnComplete(LevelUp);
    }

    public void SaveData()
    {
        var data = GameManager.Instance.playerData;
        Log.Info("GameManager.Instance.playerData.levelPrg:" + data.levelPrg);
        data.levelPrg = levelPrgData;
        Log.Info("GameManager.Instance.playerData.levelPrg:" + data.levelPrg);
        data.level = levelData;
        data.SaveData();
        _saved = true;
    }

    /// <summary>Whether this settlement has saved what it counted (a level-up saves once its bar has filled).</summary>
    public bool Saved => _saved;

    // Closing the game during the count saves what was won before the process ends.
    protected override void OnApplicationQuit()
    {
        if (!_saved) FinishCounting();
    }

    private void LevelUp()
    {
        _fullBar = null;
        AddLevel = true;
        levelPrgData = levelPrgData + levelNum - LevelPoints;
        levelData += 1;
        levelPrg.fillAmount = 0f;
        textLevel.text = nextLevel.text;
        SetText(nextLevel, levelData + 1);
        SetText(textLevelPrg, levelPrgData);
        levelPrg.TweenFillAmount(BarFill(levelPrgData), BarSeconds);
        SaveData();
    }

    private void StartCounting(int repairNum)
    {
        _counted = false;
        _saved = false;
        _fullBar = null;
        _counting = StartCoroutine(ResultAni(repairNum));
    }

    /// <summary>Completes whatever of the count is still to come, at once: the lines, the bar, the level-up and the save.</summary>
    private void FinishCounting()
    {
        if (_counting != null)
        {
            StopCoroutine(_counting);
            _counting = null;
            ShowBanner();
            int lines = LineCount(gameSys != null ? gameSys.repairNum : 0);
            for (int i = 0; i < lines; i++) ShowLine(i);
            ShowDecoded();
            levelNum = (Victory ? VictoryPoints : DefeatPoints) + LinePoints * lines;
        }
        if (!_counted) GetLevelPrg();
        _fullBar?.Kill(complete: true);
    }

    private void ShowBanner()
    {
        bool victory = Victory;
        youxishengli.SetActive(victory);
        youxishibai.SetActive(!victory);
        levelNum = victory ? VictoryPoints : DefeatPoints;
        ShowEndingAndBase(victory);
    }

    private void ShowLine(int i)
    {
        if (i < resultMachine.Length) resultMachine[i].SetActive(true);
    }

    // The hunter side counts the stopped survivors as they stand now, read again before every line.
    private static int LineCount(int repairNum)
    {
        if (GameManager.Instance.isHidden) return repairNum;
        return GameSys.Instance != null ? GameSys.Instance.aiDeathNum : 0;
    }

    /// <summary>The bar's fill for some points: their share of a level, to two decimals, a half going to the even side.</summary>
    private static float BarFill(int points) => (float)Math.Round(points / (double)LevelPoints, 2, MidpointRounding.ToEven);
}
