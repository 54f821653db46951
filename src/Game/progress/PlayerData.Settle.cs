namespace SchoolEscape.Game.progress;

public partial class PlayerData
{
    /// <summary>The owned count of an item by item number (0 bloodBag … 5 invisibleClothes); 0 for any other number.</summary>
    public int GetItemCount(int item) => item switch
    {
        0 => bloodBag,
        1 => speedShoes,
        2 => perspectivePowder,
        3 => flashCamera,
        4 => ITill,
        5 => invisibleClothes,
        _ => 0,
    };

    /// <summary>Adds <paramref name="delta"/> to an item's count by item number; any other number changes nothing. Does not save.</summary>
    public void AddItemCount(int item, int delta)
    {
        switch (item)
        {
            case 0: bloodBag += delta; break;
            case 1: speedShoes += delta; break;
            case 2: perspectivePowder += delta; break;
            case 3: flashCamera += delta; break;
            case 4: ITill += delta; break;
            case 5: invisibleClothes += delta; break;
        }
    }
}
