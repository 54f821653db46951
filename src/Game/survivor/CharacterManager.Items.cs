/*
 * Puts the items taken into a match on the item bar and carries out their use. SetPropInGame pairs
 * list entries with slots by position and gives each filled slot a click action; the click passes
 * the entry's key to OnPropClick, which calls the matching method on PropManager. The invisibility
 * pair works on skinMeshRender, which is set when a character model is shown, and a delayed call
 * ends the effect.
 */
using SchoolEscape.Engine.Rendering;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.UI;
using SchoolEscape.Game.match;
using SchoolEscape.Game.progress;

namespace SchoolEscape.Game.survivor;

public partial class CharacterManager
{
    private const float InvisibleSeconds = 5f;
    private const float InvisibleAlpha = 0.3f;

    // The bar icon of each item, in the order of the item keys.
    private static readonly string[] PropIconPath =
    {
        "PeekIcon/yxcz_daoju_1", "PeekIcon/yxcz_daoju_2", "PeekIcon/yxcz_daoju_5",
        "PeekIcon/yxcz_daoju_6", "PeekIcon/yxcz_daoju_7", "PeekIcon/yxcz_daoju_8",
    };

    /// <summary>Fills the item bar with the items taken into the match; each slot works once and then hides.</summary>
    public void SetPropInGame(List<string> props)
    {
        usePropInGameList = props ?? new List<string>();
        if (propShopList == null) return;
        // The shorter side sets the limit: three items on five slots fill slots 0 to 2 and leave
        // the other two untouched.
        int count = Math.Min(usePropInGameList.Count, propShopList.Length);
        for (int i = 0; i < count; i++)
        {
            var slot = propShopList[i];
            if (slot == null) continue;
            int item = Array.IndexOf(Constants.propKey, usePropInGameList[i]);
            var image = slot.GetComponent<Image>();
            // An unlisted key gives -1, so its slot keeps the icon it had but is still shown.
            // PropIconPath needs an entry at the position of each key in propKey.
            if (item >= 0 && image != null && AssetManager.instance != null)
                image.sprite = AssetManager.instance.GetIconSprite2D(PropIconPath[item]);
            slot.SetActive(true);
            var button = slot.GetComponent<Button>();
            if (button != null) button.onClick.AddListener(SlotAction(i, slot));
        }
    }

    /// <summary>
    /// The parameters give each click its own index and slot; a lambda over the loop's i would see
    /// the final value. The key is read at the click, from the list held then.
    /// </summary>
    private Action SlotAction(int index, GameObject slot) => () =>
    {
        OnPropClick(usePropInGameList[index]);
        slot.SetActive(false);
    };

    /// <summary>Uses the item with that key; an unknown or empty key does nothing.</summary>
    public void OnPropClick(string propBtnName)
    {
        var props = PropManager.Instance;
        if (props == null) return;
        switch (propBtnName)
        {
            case "bloodBag": props.BloodBag(); break;
            case "speedShoes": props.SpeedShoes(); break;
            case "perspectivePowder": props.PerspectivePowder(); break;
            case "flashCamera": props.FlashCamera(); break;
            case "ITill": props.ITill(); break;
            case "invisibleClothes": props.InvisibleClothes(); break;
        }
    }

    /// <summary>The invisibility cloak: the shown model turns see-through for 5 s.</summary>
    public void Invisible()
    {
        isInvisible = true;
        SetBodyAlpha(skinMeshRender, InvisibleAlpha);
        Invoke(nameof(CancelInvisible), InvisibleSeconds);
    }

    public void CancelInvisible()
    {
        isInvisible = false;
        // With no mesh remembered, it is looked up on the shown model's first child.
        if (skinMeshRender == null && currentGo != null && currentGo.transform.childCount > 0)
            skinMeshRender = currentGo.transform.GetChild(0).GetComponent<SkinnedMeshRenderer>();
        SetBodyAlpha(skinMeshRender, 1f);
    }

    private static void SetBodyAlpha(SkinnedMeshRenderer mesh, float alpha)
    {
        if (mesh == null) return;
        foreach (var material in mesh.materials) material.SetFloat(Material.AlphaScaleName, alpha);
    }
}
