using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.UI;

namespace SchoolEscape.Game.ui;

public partial class SignPanel
{
    private const int Highlight = 0;
    private const int TakenMark = 3;
    private const int WaitNote = 5;

    /// <summary>Gifts before the due one look taken, the due one due, the rest later; only the due one can be tapped.</summary>
    public void SetGiftArrayActive()
    {
        for (int i = 0; i < gifts.Length; i++)
        {
            if (i < day - 1) SetPreviousGift(gifts[i]);
            else if (i == day - 1) SetCurrentGift(gifts[i]);
            else SetLaterGift(gifts[i]);
        }
    }

    public void SetPreviousGift(Transform gift)
    {
        Show(gift, Highlight, false);
        Show(gift, TakenMark, true);
        Show(gift, WaitNote, false);
        SetButtonEnable(gift, false);
    }

    /// <summary>The due gift; when today is already used it says so, and a tap tells the user to come back tomorrow.</summary>
    public void SetCurrentGift(Transform gift)
    {
        Show(gift, Highlight, true);
        Show(gift, TakenMark, false);
        Show(gift, WaitNote, !DetectTime());
        SetButtonEnable(gift, true);
    }

    public void SetLaterGift(Transform gift)
    {
        Show(gift, Highlight, false);
        Show(gift, TakenMark, false);
        Show(gift, WaitNote, false);
        SetButtonEnable(gift, false);
    }

    public void SetButtonEnable(Transform gift, bool enable) => gift.GetComponent<Button>().interactable = enable;

    private static void Show(Transform gift, int child, bool shown)
    {
        if (child < gift.childCount) gift.GetChild(child).gameObject.SetActive(shown);
    }
}
