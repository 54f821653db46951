/*
 * Holds the plain values of one catalogue character, set together by the long constructor or one
 * by one after the empty one.
 */
namespace SchoolEscape.Game.progress;

/// <summary>One entry of the character catalogue.</summary>
public class CharacterData
{
    public int id;
    public string name;
    public string iconDir;
    public string iconGameDir;
    public string chineseName;
    public string Description;
    /// <summary>
    /// In the catalogue this is true for survivors 0 to 3 and false for hunters 4 to 6.
    /// </summary>
    public bool isHidden;
    public bool isMan;

    public CharacterData() { }

    public CharacterData(int id, string name, string iconDir, string iconGameDir, string chineseName, string description, bool isHidden, bool isMan)
    {
        this.id = id;
        this.name = name;
        this.iconDir = iconDir;
        this.iconGameDir = iconGameDir;
        this.chineseName = chineseName;
        Description = description;
        this.isHidden = isHidden;
        this.isMan = isMan;
    }
}
