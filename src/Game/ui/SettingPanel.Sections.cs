/*
 * Shows one settings section at a time and tints its tab: OnBtnClick has TabOf turn a button name
 * such as "tab_2" into 2, and ShowSection activates that section and switches the others off.
 */
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.UI;

namespace SchoolEscape.Game.ui;

/// <summary>The settings window's sections: a tab each, one shown at a time.</summary>
public partial class SettingPanel
{
    public const string TabPrefix = "tab_";
    public const int SoundSection = 0, ControlsSection = 1, DisplaySection = 2, KeysSection = 3, GameSection = 4;
    public static readonly string[] SectionCaptions = { "声音", "操作", "画面", "按键", "游戏" };

    public GameObject[] sections;
    public Image[] tabs;

    private static readonly Engine.Mathematics.Color ShownTab = new(1f, 0.85f, 0.45f);
    private static readonly Engine.Mathematics.Color OtherTab = Engine.Mathematics.Color.white;

    /// <summary>The section shown now.</summary>
    public int shownSection { get; private set; }

    public void ShowSection(int index)
    {
        // With five sections, the 9 from "tab_9" changes nothing here, though OnBtnClick still
        // counts the click as handled.
        if (sections == null || index < 0 || index >= sections.Length) return;
        // A key binding still waiting must not take a press after its section is hidden.
        CancelKeyCapture();
        shownSection = index;
        for (int i = 0; i < sections.Length; i++)
        {
            sections[i].SetActive(i == index);
            if (tabs != null && i < tabs.Length) tabs[i].color = i == index ? ShownTab : OtherTab;
        }
    }

    /// <summary>A tab button's section, or -1 for another button.</summary>
    private static int TabOf(string buttonName) =>
        buttonName.StartsWith(TabPrefix, StringComparison.Ordinal) && int.TryParse(buttonName.AsSpan(TabPrefix.Length), out int i) ? i : -1;
}
