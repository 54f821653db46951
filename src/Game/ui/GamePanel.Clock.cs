using System.Collections;
using SchoolEscape.Engine.Timing;
using SchoolEscape.Game.match;

namespace SchoolEscape.Game.ui;

public partial class GamePanel
{
    private static readonly WaitForSeconds ClockStep = new(1f);

    // "00".."59": the clock writes one of these each second instead of building a string.
    private static readonly string[] TwoDigits = BuildTwoDigits();

    /// <summary>Runs or stops the match clock; a stopped clock ends its routine at the next second.</summary>
    public void CountDown(bool start)
    {
        isStart = start;
        StartCoroutine(nameof(StartCountDown));
    }

    public IEnumerator StartCountDown()
    {
        while (isStart)
        {
            SetTime();
            yield return ClockStep;
        }
    }

    /// <summary>
    /// One second off the match clock; the step after 01:00 on the counters ends the match by time-out. The display
    /// shows the time left, so it reads 09:00 when the match starts and 00:00 when the clock ends it.
    /// </summary>
    public void SetTime()
    {
        var sys = gameSys;
        sys.sce -= 1;
        if (sys.min == 10)
        {
            sys.min = 9;
            sys.sce = 59;
        }
        else if (sys.sce < 0)
        {
            sys.min -= 1;
            if (sys.min == 0) sys.EndGame(false);
            sys.sce = 59;
        }
        ShowTimeLeft(sys);
    }

    /// <summary>Seconds of play left on the counters: 540 before the first step, 0 once the clock ended the match.</summary>
    public static int SecondsLeft(int min, int sce)
    {
        if (min >= 10) return 540;
        if (min <= 0) return 0;
        return (min - 1) * 60 + sce + 1;
    }

    private void ShowTimeLeft(GameSys sys)
    {
        int left = sys != null ? SecondsLeft(sys.min, sys.sce) : SecondsLeft(10, 0);
        timeMin.text = TwoDigits[left / 60];
        timeSce.text = TwoDigits[left % 60];
    }

    private static string[] BuildTwoDigits()
    {
        var digits = new string[60];
        for (int i = 0; i < digits.Length; i++) digits[i] = i.ToString("00", System.Globalization.CultureInfo.InvariantCulture);
        return digits;
    }
}
