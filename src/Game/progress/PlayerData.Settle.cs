namespace SchoolEscape.Game.progress;

public partial class PlayerData
{
    /// <summary>The owned count of an item by item number (0 bloodBag … 5 invisibleClothes); 0 for any other number.</summary>
    public int GetItemCount(int item) => (uint)item < (uint)SaveRecord.Items.Length ? SaveRecord.Items[item].Of(_record) : 0;

    /// <summary>Adds <paramref name="delta"/> to an item's count by item number; any other number changes nothing. Does not save.</summary>
    public void AddItemCount(int item, int delta)
    {
        if ((uint)item < (uint)SaveRecord.Items.Length) SaveRecord.Items[item].Of(_record) += delta;
    }
}
