using System.Globalization;
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.UI;
using SchoolEscape.Game.content.pictures;
using SchoolEscape.Game.match;
using SchoolEscape.Game.progress;
using SchoolEscape.Game.lang;
using SchoolEscape.Game.root;

namespace SchoolEscape.Game.ui;

public partial class AwardPanel
{
    private const string CoinPrefix = "金币*";
    private const string FragmentPrefix = "碎片*";
    private const int FullFragment = 3;
    /// <summary>What a fragment gift gives instead when every fragment slot is already full.</summary>
    public const int FullFragmentsCoins = 200;

    /// <summary>A coin gift of <paramref name="num"/> coins.</summary>
    public void GetMoneyByNum(GameObject gift, int num)
    {
        money += num;
        SetGift(gift, imageMoney, LanguageManager.getLanguageText(CoinPrefix) + num.ToString(CultureInfo.InvariantCulture));
    }

    public void GetRangeMoney(GameObject gift) => GetMoneyByNum(gift, GameRandom.Current.Range(10, 100));

    public void GetRangeMoney(GameObject gift, int num) => GetMoneyByNum(gift, num);

    public void LevelUpReward(int level) => GetMoneyByNum(props[0], 400);

    /// <summary>One of item <paramref name="index"/>, credited to the save at once; any other number leaves the slot as it is.</summary>
    public void PropPool(GameObject gift, int index)
    {
        if (index < 0 || index >= Constants.propName.Length) return;
        GameManager.Instance.playerData.AddItemCount(index, 1);
        SetGift(gift, AssetManager.instance.GetIconSprite2D(PanelPictures.ItemIcon(index)), LanguageManager.getLanguageText(Constants.propName[index]) + "*1");
    }

    /// <summary>The chest draw: six in ten an item, otherwise coins from 100 up to 1999.</summary>
    public void OrdinaryPool(GameObject gift)
    {
        var random = GameRandom.Current;
        int r = random.Range(0, 99);
        if (r < 60) PropPool(gift, random.Range(0, 5));
        else if (r < 65) GetMoneyByNum(gift, 1000);
        else if (r < 80) GetMoneyByNum(gift, random.Range(100, 199));
        else if (r < 95) GetMoneyByNum(gift, random.Range(200, 299));
        else GetMoneyByNum(gift, 1999);
    }

    /// <summary>A fragment for slot <paramref name="index"/>; a full (or unknown) slot passes the gift to a random open slot.</summary>
    public void GetCharacterClip(GameObject gift, int num, int index)
    {
        if (index < 0 || index >= characterClip.Length || characterClip[index] >= FullFragment)
        {
            GetCharacterClip(gift, num);
            return;
        }
        GiveFragment(gift, num, index);
    }

    /// <summary>
    /// A fragment for a slot drawn evenly among those below three; when all are full the gift becomes coins,
    /// so a player who holds every fragment still gets something.
    /// </summary>
    public void GetCharacterClip(GameObject gift, int num)
    {
        int open = 0;
        for (int i = 0; i < characterClip.Length; i++)
            if (characterClip[i] < FullFragment) open++;
        if (open == 0)
        {
            GetMoneyByNum(gift, FullFragmentsCoins);
            return;
        }
        int pick = GameRandom.Current.Range(0, open - 1);
        for (int i = 0; i < characterClip.Length; i++)
        {
            if (characterClip[i] >= FullFragment) continue;
            if (pick-- == 0)
            {
                GiveFragment(gift, num, i);
                return;
            }
        }
    }

    private void GiveFragment(GameObject gift, int num, int slot)
    {
        characterClip[slot] += 1;
        SetGift(gift, imageCharacterClip[slot], LanguageManager.getLanguageText(FragmentPrefix) + num.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The slot's picture is child 0 of its child 0; its caption is its first text.</summary>
    private static void SetGift(GameObject gift, Sprite picture, string caption)
    {
        gift.transform.GetChild(0).GetChild(0).GetComponent<Image>().sprite = picture;
        gift.GetComponentInChildren<Text>(true).text = caption;
    }
}
