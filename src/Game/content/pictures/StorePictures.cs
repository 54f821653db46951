/*
 * Ties each resource path to a size and a painting function, and keeps the resulting recipes in
 * one PaintedSet for the process. The set is built when the class's static fields are initialised;
 * building it only lists the recipes, and the painters run later. StartPainting begins that work
 * early, and RegisterAll passes the same set to PictureLibrary so that the pictures can be found
 * by path. A new picture needs both a path constant and an entry in Recipes.
 */
using SchoolEscape.Engine.Assets;
using SchoolEscape.Engine.Mathematics;

namespace SchoolEscape.Game.content.pictures;

/// <summary>The pictures of the sign-in calendar, the chests and the two stores, under their resource paths.</summary>
public static class StorePictures
{
    public const string GiftCard = "UI/gift_card";
    public const string GiftCardBig = "UI/gift_card_big";
    /// <summary>
    /// Both glows are 16 pixels larger than their card in each direction, so a centred glow reaches
    /// 8 pixels past every side: 156 by 206 around the 140 by 190 gift.
    /// </summary>
    public const string GiftGlow = "UI/gift_glow";
    public const string GiftGlowBig = "UI/gift_glow_big";
    public const string TakenStamp = "UI/taken_stamp";
    public const string ChestCard = "UI/chest_card";
    /// <summary>
    /// Both chests are painted at 220 by 180, so one can take the other's place without a change of
    /// layout.
    /// </summary>
    public const string OrdinaryChest = "UI/chest_ordinary";
    public const string SuperChest = "UI/chest_super";
    public const string VideoBadge = "UI/video_badge";
    public const string ItemCard = "UI/item_card";
    public const string CoinPlate = "UI/coin_plate";
    public const string CaptionCover = "UI/caption_cover";
    /// <summary>
    /// Sized to the inner panel that StorePainter.Card paints, which is width - 8 by height - 11
    /// with radius 17. For a gift card that gives 132 by 179; placed at (4, 4) it darkens the face
    /// and leaves the outline bare.
    /// </summary>
    public const string SmallVeil = "UI/veil_small";
    public const string ViewingFrame = "UI/frame_viewing";
    /// <summary>
    /// The same fit for the chest card: 322 by 389.
    /// </summary>
    public const string LargeVeil = "UI/veil_large";
    public const string StorePlate = "UI/store_plate";
    public const string DialogWindow = "UI/dialog_window";
    public const string VideoButton = "UI/btn_video";

    /// <summary>
    /// The card, glow and veil recipes all derive from these sizes, so changing one keeps the three
    /// in step.
    /// </summary>
    public const int GiftWidth = 140, GiftHeight = 190, BigGiftWidth = 250, BigGiftHeight = 394;
    public const int ChestWidth = 330, ChestHeight = 400;

    /// <summary>
    /// Must stay above Painted: static fields are initialised in textual order, and Recipes reads
    /// this colour while Painted is being built. Declared lower, it would still hold its default
    /// value and the veils would lose their tint.
    /// </summary>
    private static readonly Color Veil = new(0.1f, 0.06f, 0.04f, 0.45f);

    /// <summary>
    /// Shared by StartPainting and RegisterAll, so pictures painted early are the ones that get
    /// registered.
    /// </summary>
    internal static readonly PaintedSet Painted = new(Recipes());

    /// <summary>Starts painting the pictures in the background, so the first draw of each waits less or not at all.</summary>
    public static void StartPainting() => Painted.StartPainting();

    public static void RegisterAll(AssetRegistry assets) => PictureLibrary.Register(assets, Painted);

    private static List<PictureRecipe> Recipes()
    {
        var pink = new Color(0.95f, 0.45f, 0.58f);
        var gold = new Color(1f, 0.72f, 0.12f);
        // The lambdas may run on a background thread, so each should draw on the canvas it creates
        // and read nothing that changes.
        return new List<PictureRecipe>
        {
            PictureRecipe.Sized(GiftCard, GiftWidth, GiftHeight, (w, h) => StorePainter.Card(w, h, pink)),
            PictureRecipe.Sized(GiftCardBig, BigGiftWidth, BigGiftHeight, (w, h) => StorePainter.Card(w, h, new Color(0.62f, 0.42f, 0.9f))),
            PictureRecipe.Sized(GiftGlow, GiftWidth + 16, GiftHeight + 16, (w, h) => StorePainter.Glow(w, h, gold)),
            PictureRecipe.Sized(GiftGlowBig, BigGiftWidth + 16, BigGiftHeight + 16, (w, h) => StorePainter.Glow(w, h, gold)),
            PictureRecipe.Square(TakenStamp, 96, StorePainter.TakenStamp),
            PictureRecipe.Square(ViewingFrame, 136, size => PanelPainter.Frame(size, new Color(0.35f, 0.72f, 1f), 7f, glow: true)),
            PictureRecipe.Sized(ChestCard, ChestWidth, ChestHeight, (w, h) => StorePainter.Card(w, h, new Color(0.96f, 0.56f, 0.3f))),
            PictureRecipe.Sized(OrdinaryChest, 220, 180, (w, h) => StorePainter.Chest(w, h, super: false)),
            PictureRecipe.Sized(SuperChest, 220, 180, (w, h) => StorePainter.Chest(w, h, super: true)),
            PictureRecipe.Square(VideoBadge, 48, StorePainter.VideoBadge),
            PictureRecipe.Sized(ItemCard, 224, 196, (w, h) => StorePainter.Card(w, h, new Color(0.33f, 0.72f, 0.38f))),
            PictureLibrary.Plate(CoinPlate, 240, 56, new Color(0.3f, 0.18f, 0.12f, 0.85f), 28f),
            PictureLibrary.Plate(CaptionCover, 240, 110, new Color(0.36f, 0.22f, 0.15f), 16f),
            PictureLibrary.Plate(SmallVeil, GiftWidth - 8, GiftHeight - 11, Veil, 17f),
            PictureLibrary.Plate(LargeVeil, ChestWidth - 8, ChestHeight - 11, Veil, 17f),
            PictureLibrary.Plate(StorePlate, 420, 520, new Color(1f, 0.96f, 0.86f), 30f),
            PictureRecipe.Sized(DialogWindow, 560, 360, (w, h) => WidgetPainter.Window(w, h, new Color(0.9f, 0.4f, 0.35f))),
            PictureRecipe.Sized(VideoButton, 240, 76, (w, h) => WidgetPainter.Button(w, h, new Color(0.58f, 0.42f, 0.85f))),
        };
    }
}
