namespace SchoolEscape.Game.progress;

/// <summary>The save file's record; field order is the key order of the file.</summary>
public class Data
{
    public int money;
    public int day;
    public int level;
    public int levelPrg;
    public bool[] unlockCharacter = new bool[4];
    public int[] characterChip = new int[4];
    public int bloodBag;
    public int speedShoes;
    public int perspectivePowder;
    public int flashCamera;
    public int ITill;
    public int invisibleClothes;
    public int maxcount;
}
