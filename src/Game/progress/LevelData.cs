namespace SchoolEscape.Game.progress;

/// <summary>The gifts of one level-up: coins, one item (by item number) and one fragment slot (or -1).</summary>
public class LevelData
{
    public int money;
    public int prop;
    public int character;

    public LevelData(int _money, int _prop, int _character)
    {
        money = _money;
        prop = _prop;
        character = _character;
    }
}
