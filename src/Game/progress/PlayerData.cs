using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Game.progress;

/// <summary>The player's progress in memory, on the game root; screens change it and call SaveData.</summary>
public partial class PlayerData : MonoBehaviour
{
    public int money { get; set; }
    public int day = 1;
    public int maxcount = 1;
    public int level { get; set; }
    public int levelPrg { get; set; }
    public bool[] unlockCharacter = new bool[0];
    public int[] characterChip = new int[0];
    public int bloodBag { get; set; }
    public int speedShoes { get; set; }
    public int perspectivePowder { get; set; }
    public int flashCamera { get; set; }
    public int ITill { get; set; }
    public int invisibleClothes { get; set; }

    /// <summary>Copies the fragment counts from the given array (it copies, the name notwithstanding); does not save.</summary>
    public void AddCharacterClip(int[] clips)
    {
        for (int i = 0; i < characterChip.Length; i++) characterChip[i] = clips[i];
    }

    /// <summary>Turns on every character flagged in <paramref name="unLock"/> (never turns one off), then saves.</summary>
    public void AddUnLockCharacter(bool[] unLock)
    {
        for (int i = 0; i < unlockCharacter.Length; i++)
            if (unLock[i]) unlockCharacter[i] = true;
        SaveData();
    }

    public bool[] GetUnlockCharacter() => unlockCharacter;
}
