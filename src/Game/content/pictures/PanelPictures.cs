/*
 * Ties resource paths to painters for the selection, settlement and award pictures. Recipes lists
 * path, size and paint callback for each, and the static Painted set holds that list and the
 * pixels once made. RegisterAll hands the set to PictureLibrary, which registers sprites whose
 * pixels are painted on first read; StartPainting may be called to get that work going earlier on
 * the thread pool. Either can come first, because both work on the same set.
 */
using SchoolEscape.Engine.Assets;
using SchoolEscape.Engine.Mathematics;

namespace SchoolEscape.Game.content.pictures;

/// <summary>The pictures of character selection, the settlement and the award panel, under their resource paths.</summary>
public static class PanelPictures
{
    /// <summary>
    /// A 4 by 4 canvas on which nothing is painted.
    /// </summary>
    public const string Null = "PeekIcon/null";
    public const string ItemFrame = "PeekIcon/xzjs_daoju_1";
    /// <summary>
    /// Registered at the same size as the plain frame, 120 pixels, so the two can be swapped
    /// without a change of size; the character frames and the lock share 136 in the same way.
    /// </summary>
    public const string ItemFrameChosen = "PeekIcon/xzjs_daoju_2";
    public const string CharacterFrame = "PeekIcon/xzjs_juese1_1";
    public const string CharacterFrameChosen = "PeekIcon/xzjs_juese1_2";
    public const string Lock = "UI/lock";
    public const string Slot = "UI/slot";
    public const string SidePlate = "UI/side_plate";
    public const string ItemPlate = "UI/item_plate";
    public const string Coin = "UI/coin";
    public const string EmblemVictory = "UI/emblem_victory";
    public const string EmblemDefeat = "UI/emblem_defeat";
    public const string BannerVictory = "UI/banner_victory";
    public const string BannerDefeat = "UI/banner_defeat";
    public const string ResultLine = "UI/result_line";
    public const string GiftPlate = "UI/gift_plate";
    public const string SettleWindow = "UI/settle_window";
    public const string AwardWindow = "UI/award_window";

    /// <summary>Picture numbers of the item icons "PeekIcon/sd_daoju_n", by item number.</summary>
    public static readonly int[] ItemIconNumber = { 1, 2, 5, 6, 7, 8 };

    /// <summary>Character index whose fragments each fragment slot holds.</summary>
    public static readonly int[] FragmentCharacter = { 1, 2, 3, 5, 6 };

    /// <summary>
    /// The item number is an index, not the number in the path: item 2 gives "PeekIcon/sd_daoju_5".
    /// Items outside 0 to 5 throw.
    /// </summary>
    public static string ItemIcon(int item) => "PeekIcon/sd_daoju_" + ItemIconNumber[item];

    /// <summary>
    /// Takes the slot, not the character: slot 3 is "UI/chip_3" and shows character 5. The slot is
    /// not range-checked here.
    /// </summary>
    public static string Fragment(int slot) => "UI/chip_" + slot;

    // Painted once per process, like the menus' pictures; each engine gets its own textures.
    internal static readonly PaintedSet Painted = new(Recipes());

    /// <summary>Starts painting the pictures in the background, so the first draw of each waits less or not at all.</summary>
    public static void StartPainting() => Painted.StartPainting();

    public static void RegisterAll(AssetRegistry assets) => PictureLibrary.Register(assets, Painted);

    /// <summary>
    /// Runs while the class's static fields are being set, in the order they are written. It reads
    /// ItemIconNumber and FragmentCharacter, so both must stay declared above Painted; below it
    /// they would still be null and the class would fail to initialise.
    /// </summary>
    private static List<PictureRecipe> Recipes()
    {
        var frame = new Color(0.62f, 0.45f, 0.32f);
        var chosen = new Color(1f, 0.72f, 0.12f);
        var all = new List<PictureRecipe>
        {
            PictureRecipe.Square(Null, 4, size => new PixelCanvas(size, size)),
            PictureRecipe.Square(ItemFrame, 120, size => PanelPainter.Frame(size, frame, 4f, glow: false)),
            PictureRecipe.Square(ItemFrameChosen, 120, size => PanelPainter.Frame(size, chosen, 9f, glow: true)),
            PictureRecipe.Square(CharacterFrame, 136, size => PanelPainter.Frame(size, frame, 4f, glow: false)),
            PictureRecipe.Square(CharacterFrameChosen, 136, size => PanelPainter.Frame(size, chosen, 10f, glow: true)),
            PictureRecipe.Square(Lock, 136, PanelPainter.Lock),
            PictureRecipe.Square(Slot, 104, PanelPainter.Slot),
            PictureLibrary.Plate(SidePlate, 400, 520, new Color(1f, 0.96f, 0.86f), 30f),
            PictureLibrary.Plate(ItemPlate, 120, 120, new Color(0.98f, 0.88f, 0.7f), 20f),
            PictureRecipe.Square(Coin, 112, PanelPainter.Coin),
            PictureRecipe.Square(EmblemVictory, 220, size => PanelPainter.Emblem(size, victory: true)),
            PictureRecipe.Square(EmblemDefeat, 220, size => PanelPainter.Emblem(size, victory: false)),
            PictureRecipe.Sized(BannerVictory, 520, 110, (w, h) => PanelPainter.Banner(w, h, new Color(1f, 0.62f, 0.16f))),
            PictureRecipe.Sized(BannerDefeat, 520, 110, (w, h) => PanelPainter.Banner(w, h, new Color(0.45f, 0.47f, 0.58f))),
            PictureLibrary.Plate(ResultLine, 420, 52, new Color(0.99f, 0.86f, 0.62f), 18f),
            PictureRecipe.Sized(GiftPlate, 180, 220, PanelPainter.GiftPlate),
            PictureRecipe.Sized(SettleWindow, 1000, 560, (w, h) => WidgetPainter.Window(w, h, new Color(0.96f, 0.56f, 0.3f))),
            PictureRecipe.Sized(AwardWindow, 760, 460, (w, h) => WidgetPainter.Window(w, h, new Color(0.95f, 0.45f, 0.45f))),
        };
        for (int item = 0; item < ItemIconNumber.Length; item++)
        {
            // The callback runs after the loop has ended, and a for variable is shared by the
            // callbacks that capture it. Without this copy they would all see 6 and paint the
            // cloak.
            int number = item;
            all.Add(PictureRecipe.Square(ItemIcon(item), 112, size => ItemIconPainter.Paint(number, size)));
        }
        for (int slot = 0; slot < FragmentCharacter.Length; slot++)
        {
            // Looked up while the list is built, so an index beyond CharacterLook.All fails at
            // class initialisation and not at first draw. Being declared inside the loop, each
            // callback keeps its own look.
            var look = CharacterLook.All[FragmentCharacter[slot]];
            all.Add(PictureRecipe.Square(Fragment(slot), 112, size => PanelPainter.Fragment(look, size)));
        }
        return all;
    }
}
