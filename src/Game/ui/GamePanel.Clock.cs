using System.Collections;
using SchoolEscape.Engine.Timing;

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

    /// <summary>One second off the match clock; the step after 01:00 ends the match by time-out.</summary>
    public void SetTime()
    {
        var sys = gameSys;
        sys.sce -= 1;
        if (sys.min == 10)
        {
            sys.min = 9;
            sys.sce = 59;
            timeMin.text = LeadingZero(sys.min);
            timeSce.text = TwoDigits[59];
            return;
        }
        if (sys.sce >= 0)
        {
            timeSce.text = sys.sce > 9 ? Plain(sys.sce) : LeadingZero(sys.sce);
            return;
        }
        sys.min -= 1;
        if (sys.min == 0) sys.EndGame(false);
        timeMin.text = LeadingZero(sys.min);
        timeSce.text = TwoDigits[59];
        sys.sce = 59;
    }

    private static string LeadingZero(int n) =>
        n >= 0 && n <= 9 ? TwoDigits[n] : "0" + n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static string Plain(int n) =>
        n >= 10 && n < TwoDigits.Length ? TwoDigits[n] : n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static string[] BuildTwoDigits()
    {
        var digits = new string[60];
        for (int i = 0; i < digits.Length; i++) digits[i] = i.ToString("00", System.Globalization.CultureInfo.InvariantCulture);
        return digits;
    }
}
