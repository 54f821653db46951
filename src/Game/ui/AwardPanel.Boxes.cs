using System.Collections;
using SchoolEscape.Engine.Timing;
using SchoolEscape.Game.core;
using SchoolEscape.Game.progress;
using SchoolEscape.Game.root;

namespace SchoolEscape.Game.ui;

public partial class AwardPanel
{
    private static readonly WaitForSeconds RevealTime = new(0.2f);
    private const int HighLevelCoins = 500;
    /// <summary>The last level the level table is read for; above it every level-up gives the fixed award.</summary>
    private const int LastTableLevel = 20;

    /// <summary>The gifts of reaching <paramref name="level"/>: the table's coins, item and fragment, or the fixed award above level 20.</summary>
    public void GetLevelUpBox(int level)
    {
        BeginAward();
        if (level <= LastTableLevel && LevelRewardManager.instance.levelDataDir.TryGetValue(level - 2, out var data))
        {
            GetMoneyByNum(props[0], data.money);
            PropPool(props[1], data.prop);
            // A level with no fragment of its own still gives one, drawn at random.
            if (data.character < 0) GetCharacterClip(props[2], 1);
            else GetCharacterClip(props[2], 1, data.character);
        }
        else
        {
            GetMoneyByNum(props[0], HighLevelCoins);
            OrdinaryPool(props[1]);
            GetCharacterClip(props[2], 1);
        }
        EndAward(3);
    }

    public void GetOrdinaryBox()
    {
        BeginAward();
        OrdinaryPool(props[0]);
        GetCharacterClip(props[1], 1);
        EndAward(2);
    }

    public void GetSuperBox()
    {
        BeginAward();
        OrdinaryPool(props[0]);
        OrdinaryPool(props[1]);
        GetCharacterClip(props[2], 1);
        EndAward(3);
    }

    /// <summary>Credits the award's coins and the fragment counts (items were credited as they were drawn), then saves.</summary>
    public void SaveData()
    {
        var data = GameManager.Instance.playerData;
        data.money += money;
        data.AddCharacterClip(characterClip);
        data.SaveData();
    }

    public IEnumerator GiftAni()
    {
        for (int i = 0; i < propList.Count; i++)
        {
            propList[i].SetActive(true);
            SoundManager.instance.PlayEffect(SoundName.UnpackItems, SoundManager.EffectVolume);
            yield return RevealTime;
        }
    }

    // A second award while the first is still revealing starts its reveal afresh.
    private void BeginAward()
    {
        StopCoroutine(nameof(GiftAni));
        HideGifts();
        // The first award can come in the very frame the panel is first shown, before its first-frame hook.
        characterClip ??= GameManager.Instance.playerData.characterChip;
        money = 0;
        propList.Clear();
    }

    private void EndAward(int slots)
    {
        for (int i = 0; i < slots; i++) propList.Add(props[i]);
        StartCoroutine(nameof(GiftAni));
        SaveData();
    }
}
