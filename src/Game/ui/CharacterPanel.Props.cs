using System.Globalization;
using SchoolEscape.Engine.UI;
using SchoolEscape.Game.match;
using SchoolEscape.Game.root;
using SchoolEscape.Game.survivor;

namespace SchoolEscape.Game.ui;

public partial class CharacterPanel
{
    private const string NullName = "null";

    public int usedPropIndex;
    /// <summary>The six item buttons in item order; each is named after its item key.</summary>
    public List<Button> allProp = new();
    /// <summary>The three chosen-item slots, left to right.</summary>
    public List<Button> usedProp = new();
    public int[] propsNum = new int[6];
    /// <summary>Item keys of the filled slots, in slot order.</summary>
    public List<string> usedPropList = new();
    public Sprite nullSprite;
    public Sprite selectImage;
    public Sprite cancelImage;

    /// <summary>An item button was tapped: it fills the next slot unless three are filled or it is already chosen.</summary>
    public void ChoiceProp(Button prop)
    {
        if (usedPropIndex >= usedProp.Count || usedPropList.Contains(prop.name)) return;
        SlotIcon(usedProp[usedPropIndex]).sprite = PropIcon(prop).sprite;
        usedPropIndex++;
        usedPropList.Add(prop.name);
        for (int i = 0; i < allProp.Count; i++) PropFrame(allProp[i]).sprite = cancelImage;
        PropFrame(prop).sprite = selectImage;
        PlayClick();
    }

    /// <summary>A slot was tapped: its item goes back, and the filled slots close up to the left.</summary>
    public void RemoveUsedProp(Button usedPropBtn)
    {
        var icon = SlotIcon(usedPropBtn);
        if (!IsEmpty(icon))
        {
            icon.sprite = nullSprite;
            usedPropIndex--;
            usedPropList.RemoveAt(usedProp.IndexOf(usedPropBtn));
        }
        for (int i = 0; i < usedProp.Count - 1; i++)
        {
            var here = SlotIcon(usedProp[i]);
            if (!IsEmpty(here)) continue;
            var right = SlotIcon(usedProp[i + 1]);
            here.sprite = right.sprite;
            right.sprite = nullSprite;
        }
        PlayClick();
    }

    /// <summary>Starts the match: the Game scene loads behind the loading bar, then the chosen items leave the save for the item bar.</summary>
    public void StartGame()
    {
        CloseCharacterPanel();
        mainPanel.SetWndState(false);
        ResSvc.Instance.AsyncLoadScene("Game", TakeItemsIntoMatch);
    }

    private void TakeItemsIntoMatch()
    {
        var game = GameManager.Instance;
        game.FindGameSys();
        var data = game.playerData;
        for (int i = 0; i < usedPropList.Count; i++)
            data.AddItemCount(Array.IndexOf(Constants.propKey, usedPropList[i]), -1);
        data.SaveData();
        if (CharacterManager.Instance != null) CharacterManager.Instance.SetPropInGame(new List<string>(usedPropList));
    }

    private void ShowOwnedProps()
    {
        var data = GameManager.Instance.playerData;
        for (int i = 0; i < propsNum.Length; i++)
        {
            propsNum[i] = data.GetItemCount(i);
            if (i >= allProp.Count) continue;
            allProp[i].gameObject.SetActive(propsNum[i] != 0);
            var count = allProp[i].transform.childCount > 1 ? allProp[i].transform.GetChild(1).GetComponent<Text>() : null;
            if (count != null) count.text = "x" + propsNum[i].ToString(CultureInfo.InvariantCulture);
        }
    }

    private void EmptySlots()
    {
        for (int i = 0; i < usedProp.Count; i++) SlotIcon(usedProp[i]).sprite = nullSprite;
        usedPropList.Clear();
        usedPropIndex = 0;
    }

    private static bool IsEmpty(Image icon) => icon.sprite == null || icon.sprite.name == NullName;

    private static Image SlotIcon(Button slot) => slot.transform.GetChild(0).GetComponent<Image>();

    private static Image PropFrame(Button prop) => prop.transform.GetChild(0).GetComponent<Image>();

    private static Image PropIcon(Button prop) => prop.transform.GetChild(0).GetChild(0).GetComponent<Image>();
}
