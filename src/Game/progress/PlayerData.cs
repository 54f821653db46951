using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Game.progress;

/// <summary>The player's progress in memory, on the game root; screens change it and call SaveData.</summary>
public partial class PlayerData : MonoBehaviour
{
    // The progress lives in one record, the shape the file has; the members below are its names for the screens.
    private readonly Data _record = new() { day = 1, maxcount = 1, unlockCharacter = new bool[0], characterChip = new int[0] };

    public int money { get => _record.money; set => _record.money = value; }
    public int day { get => _record.day; set => _record.day = value; }
    public int maxcount { get => _record.maxcount; set => _record.maxcount = value; }
    public int level { get => _record.level; set => _record.level = value; }
    public int levelPrg { get => _record.levelPrg; set => _record.levelPrg = value; }
    public bool[] unlockCharacter { get => _record.unlockCharacter; set => _record.unlockCharacter = value; }
    public int[] characterChip { get => _record.characterChip; set => _record.characterChip = value; }
    public int bloodBag { get => _record.bloodBag; set => _record.bloodBag = value; }
    public int speedShoes { get => _record.speedShoes; set => _record.speedShoes = value; }
    public int perspectivePowder { get => _record.perspectivePowder; set => _record.perspectivePowder = value; }
    public int flashCamera { get => _record.flashCamera; set => _record.flashCamera = value; }
    public int ITill { get => _record.ITill; set => _record.ITill = value; }
    public int invisibleClothes { get => _record.invisibleClothes; set => _record.invisibleClothes = value; }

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
