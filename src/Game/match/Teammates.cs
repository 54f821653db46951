namespace SchoolEscape.Game.match;

/// <summary>
/// Who the computer survivors are. Against the user's hunter they are characters 2, 1, 3 and 0; beside the user's
/// survivor they are the three survivors the user is not playing, in that same order, so nobody meets their own face.
/// </summary>
public static class Teammates
{
    private static readonly int[] Order = { 2, 1, 3, 0 };

    /// <summary>The character index of the computer survivor in <paramref name="slot"/> (0 to 3).</summary>
    public static int Character(int slot, bool survivorSide, int userCharacter)
    {
        if (!survivorSide) return Order[slot];
        for (int i = 0, seen = 0; i < Order.Length; i++)
        {
            if (Order[i] == userCharacter) continue;
            if (seen++ == slot) return Order[i];
        }
        return Order[slot];
    }
}
