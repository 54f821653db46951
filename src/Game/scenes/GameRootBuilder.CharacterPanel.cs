/*
 * Builds the character-selection panel of the game root and wires its buttons to CharacterPanel,
 * which answers the clicks. BuildCharacterPanel places everything from back to front;
 * CharacterGroup and ItemButton make the repeated buttons, and BuildUnlockAsk the dialog on top.
 * Positions are pixels of the 1280x720 layout, counted from the parent's top-left corner, so
 * nested elements move with their parent. Creation order matters twice: later siblings lie over
 * earlier ones, and the panel's lists and child numbers follow it. Nothing here reads saved
 * progress, so locks and counts start at fixed values.
 */
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.UI;
using SchoolEscape.Game.content.models;
using SchoolEscape.Game.content.pictures;
using SchoolEscape.Game.match;
using SchoolEscape.Game.ui;

namespace SchoolEscape.Game.scenes;

public static partial class GameRootBuilder
{
    /// <summary>
    /// Two columns fill the 290-wide plate exactly: 14 + 124 + 14 + 124 + 14. The 138 column step
    /// in CharacterGroup depends on this size.
    /// </summary>
    private const float CharacterButtonSize = 124f;
    /// <summary>
    /// The icon and count offsets in ItemButton are fixed numbers chosen against this size and do
    /// not scale with it.
    /// </summary>
    private const float ItemButtonSize = 110f;

    /// <summary>
    /// Character selection over the menu: the side's characters on the left, the items and the start on the
    /// right, and the menu's stage left open between them, where the chosen model stands.
    /// </summary>
    private static CharacterPanel BuildCharacterPanel(Transform ui, MainPanel main)
    {
        var panelTransform = UiBuilder.Stretch("CharacterPanel", ui);
        var panel = panelTransform.gameObject.AddComponent<CharacterPanel>();
        var p = panelTransform;
        // The menu's own backdrop again: on a screen of another shape the menu's groups sit elsewhere than these.
        UiBuilder.Picture("Background", p, 0f, 0f, 1280f, 720f, PictureLibrary.MenuBackground);
        UiBuilder.Block("Mask", p, new Color(0f, 0f, 0f, 0f));
        UiBuilder.Picture("TitlePlate", p, 320f, 0f, 520f, 110f, PanelPictures.BannerVictory);
        // Inset by one tail at each end, so the text stays centred on the plate, at x = 580.
        UiBuilder.ShadowLabel("Title", p, 320f + BannerTail, 0f, 520f - 2f * BannerTail, 86f, "选择角色", 44, Color.white);

        UiBuilder.Picture("CharacterPlate", p, 20f, 100f, 290f, 520f, PanelPictures.SidePlate);
        // Both groups occupy the same rectangle and come back inactive, so only the chosen side's
        // group should be activated. The ranges are half-open and meet at FirstHunter, so no
        // character is skipped or doubled.
        panel.hiderBtnParent = CharacterGroup(p, panel, "hiderBtnParent", "逃生者", 0, CharacterModels.FirstHunter, panel.hiderBtn);
        panel.hunterBtnParent = CharacterGroup(p, panel, "hunterBtnParent", "追捕者", CharacterModels.FirstHunter, CharacterModels.Count, panel.hunterBtn);
        panel.characterInfo = UiBuilder.Label("characterInfo", p, 40f, 452f, 250f, 160f, "", 20, Ink, TextAnchor.UpperLeft);
        // A long description shrinks to its box rather than being cut off mid-sentence.
        panel.characterInfo.resizeTextForBestFit = true;
        panel.characterInfo.resizeTextMinSize = 12;
        panel.characterInfo.resizeTextMaxSize = 20;
        // Hiders first, then hunters: with lists that start empty, a button's position in
        // allCharacter equals its character number.
        foreach (var button in panel.hiderBtn) panel.allCharacter.Add(button.GetComponent<Button>());
        foreach (var button in panel.hunterBtn) panel.allCharacter.Add(button.GetComponent<Button>());

        UiBuilder.Picture("PropPlate", p, 860f, 16f, 400f, 484f, PanelPictures.SidePlate);
        UiBuilder.Label("PropCaption", p, 860f, 28f, 400f, 44f, "携带道具", 30, Ink);
        // Three to a row; i / 3 is an integer division, done before the float product. Item 5
        // lands at x = 875 + 2 * 130 = 1135, y = 84 + 124 = 208 and ends at 318, above the slot
        // caption at 334. A seventh item would start at 332 and run into it.
        for (int i = 0; i < Constants.propKey.Length; i++)
            panel.allProp.Add(ItemButton(p, panel, i, 875f + i % 3 * 130f, 84f + i / 3 * 124f));
        UiBuilder.Label("SlotCaption", p, 860f, 334f, 400f, 36f, "已选道具（最多3个）", 24, Ink);
        // The count must agree with the maximum named in the caption above.
        for (int i = 0; i < 3; i++)
        {
            var slot = UiBuilder.Button("usedProp_" + i, p, 890f + i * 120f, 376f, 100f, 100f, PanelPictures.Slot, null, 0, null, null);
            // The listener takes the slot itself as its argument, which exists only after the
            // Button call; hence the nulls there.
            slot.onClick.AddPersistentListener(panel, nameof(CharacterPanel.RemoveUsedProp), slot);
            UiBuilder.Picture("Icon", slot.transform, 12f, 12f, 76f, 76f, PanelPictures.Null);
            panel.usedProp.Add(slot);
        }

        UiBuilder.Button("start_btn", p, 870f, 504f, 380f, 96f, PictureLibrary.StartButton, "开始游戏", 40, panel, nameof(CharacterPanel.StartGame));
        UiBuilder.Button("close_btn", p, 1198f, 22f, 56f, 56f, PictureLibrary.CloseButton, null, 0, panel, nameof(CharacterPanel.CloseCharacterPanel));
        // Created last, so that it covers every other element of the panel.
        panel.unlockAsk = BuildUnlockAsk(p, panel);
        panel.mainPanel = main;
        panelTransform.gameObject.SetActive(false);
        return panel;
    }

    /// <summary>The question before a locked character's video, over the whole panel.</summary>
    private static GameObject BuildUnlockAsk(Transform p, CharacterPanel panel)
    {
        var ask = UiBuilder.Stretch("unlockAsk", p);
        UiBuilder.Block("Mask", ask, Dim);
        // Centred on the layout: 390 + 500 / 2 = 640 and 230 + 260 / 2 = 360.
        var box = UiBuilder.Picture("Box", ask, 390f, 230f, 500f, 260f, PanelPictures.SidePlate).transform;
        UiBuilder.Label("Question", box, 20f, 40f, 460f, 80f, CharacterPanel.UnlockQuestion, 32, Ink);
        UiBuilder.Button("unlock_yes", box, 40f, 160f, 190f, 70f, PictureLibrary.ConfirmButton, "确定", 32, panel, nameof(CharacterPanel.UnlockAskYes));
        UiBuilder.Button("unlock_no", box, 270f, 160f, 190f, 70f, PictureLibrary.SmallButton, "取消", 32, panel, nameof(CharacterPanel.UnlockAskNo));
        ask.gameObject.SetActive(false);
        return ask.gameObject;
    }

    /// <summary>
    /// One side's buttons, two to a row: a portrait whose child 0 is the selection frame, child 1 the name and
    /// child 2 the lock. The side's default character (the first) starts framed.
    /// </summary>
    private static GameObject CharacterGroup(Transform p, CharacterPanel panel, string name, string caption, int first, int end, List<GameObject> buttons)
    {
        // Same rectangle as CharacterPlate, so the buttons are placed from the plate's corner.
        var group = UiBuilder.Node(name, p, 20f, 100f, 290f, 520f);
        UiBuilder.Label("Caption", group, 0f, 10f, 290f, 40f, caption, 30, Ink);
        for (int k = first; k < end; k++)
        {
            // Place within the side, so hunters also start at the top left. For n = 3 the button
            // is at x = 152, y = 210. A fifth one would begin at y = 360, which is 460 on the
            // panel, over the description at 452.
            int n = k - first;
            var button = UiBuilder.Button("character_" + k, group, 14f + n % 2 * 138f, 60f + n / 2 * 150f, CharacterButtonSize, CharacterButtonSize,
                PictureLibrary.SelectionPortrait(k), null, 0, null, null);
            button.onClick.AddPersistentListener(panel, nameof(CharacterPanel.SetDisplayModelImage), button);
            // Reaches 6 pixels past the portrait on each side.
            var frame = UiBuilder.Picture("Frame", button.transform, -6f, -6f, CharacterButtonSize + 12f, CharacterButtonSize + 12f,
                k == first ? PanelPictures.CharacterFrameChosen : PanelPictures.CharacterFrame);
            frame.gameObject.SetActive(k == first);
            var plate = UiBuilder.Picture("Name", button.transform, 0f, CharacterButtonSize - 32f, CharacterButtonSize, 32f, PictureLibrary.TipPlate);
            UiBuilder.Label("Text", plate.transform, 0f, 0f, CharacterButtonSize, 32f, CharacterLook.All[k].Name, 22, Color.white);
            // Put on every button, free characters included.
            UiBuilder.Picture("Lock", button.transform, 0f, 0f, CharacterButtonSize, CharacterButtonSize, PanelPictures.Lock);
            buttons.Add(button.gameObject);
        }
        group.gameObject.SetActive(false);
        return group.gameObject;
    }

    /// <summary>An item button named after its key: child 0 the frame holding the icon, child 1 the owned count.</summary>
    private static Button ItemButton(Transform p, CharacterPanel panel, int item, float x, float y)
    {
        var button = UiBuilder.Button(Constants.propKey[item], p, x, y, ItemButtonSize, ItemButtonSize, PanelPictures.ItemPlate, null, 0, null, null);
        button.onClick.AddPersistentListener(panel, nameof(CharacterPanel.ChoiceProp), button);
        var frame = UiBuilder.Picture("Frame", button.transform, 0f, 0f, ItemButtonSize, ItemButtonSize, PanelPictures.ItemFrame);
        // Nested in the frame rather than the button, which keeps the count at child 1.
        UiBuilder.Picture("Icon", frame.transform, 13f, 8f, 84f, 84f, PanelPictures.ItemIcon(item));
        UiBuilder.Label("Count", button.transform, 0f, 78f, ItemButtonSize - 10f, 32f, "x0", 24, Ink, TextAnchor.MiddleRight);
        return button;
    }
}
