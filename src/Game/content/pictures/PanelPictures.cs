using SchoolEscape.Engine.Assets;
using SchoolEscape.Engine.Mathematics;

namespace SchoolEscape.Game.content.pictures;

/// <summary>The pictures of character selection, the settlement and the award panel, under their resource paths.</summary>
public static class PanelPictures
{
    public const string Null = "PeekIcon/null";
    public const string ItemFrame = "PeekIcon/xzjs_daoju_1";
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

    public static string ItemIcon(int item) => "PeekIcon/sd_daoju_" + ItemIconNumber[item];

    public static string Fragment(int slot) => "UI/chip_" + slot;

    // Painted once per process, like the menus' pictures; each engine gets its own textures.
    private static readonly Lazy<List<(string Path, PixelCanvas Canvas)>> Painted = new(PaintAll);

    public static void RegisterAll(AssetRegistry assets)
    {
        foreach (var (path, canvas) in Painted.Value)
        {
            var sprite = PictureLibrary.ToSprite(canvas);
            assets.Register(path, sprite);
            sprite.texture.name = sprite.name;
        }
    }

    private static List<(string, PixelCanvas)> PaintAll()
    {
        var all = new List<(string, PixelCanvas)>
        {
            (Null, new PixelCanvas(4, 4)),
            (ItemFrame, PanelPainter.Frame(120, new Color(0.62f, 0.45f, 0.32f), 4f, glow: false)),
            (ItemFrameChosen, PanelPainter.Frame(120, new Color(1f, 0.72f, 0.12f), 9f, glow: true)),
            (CharacterFrame, PanelPainter.Frame(136, new Color(0.62f, 0.45f, 0.32f), 4f, glow: false)),
            (CharacterFrameChosen, PanelPainter.Frame(136, new Color(1f, 0.72f, 0.12f), 10f, glow: true)),
            (Lock, PanelPainter.Lock(136)),
            (Slot, PanelPainter.Slot(104)),
            (SidePlate, WidgetPainter.Plate(400, 520, new Color(1f, 0.96f, 0.86f), 30f)),
            (ItemPlate, WidgetPainter.Plate(120, 120, new Color(0.98f, 0.88f, 0.7f), 20f)),
            (Coin, PanelPainter.Coin(112)),
            (EmblemVictory, PanelPainter.Emblem(220, victory: true)),
            (EmblemDefeat, PanelPainter.Emblem(220, victory: false)),
            (BannerVictory, PanelPainter.Banner(520, 110, new Color(1f, 0.62f, 0.16f))),
            (BannerDefeat, PanelPainter.Banner(520, 110, new Color(0.45f, 0.47f, 0.58f))),
            (ResultLine, WidgetPainter.Plate(420, 52, new Color(0.99f, 0.86f, 0.62f), 18f)),
            (GiftPlate, PanelPainter.GiftPlate(180, 220)),
            (SettleWindow, WidgetPainter.Window(1000, 560, new Color(0.96f, 0.56f, 0.3f))),
            (AwardWindow, WidgetPainter.Window(760, 460, new Color(0.95f, 0.45f, 0.45f))),
        };
        for (int item = 0; item < ItemIconNumber.Length; item++) all.Add((ItemIcon(item), ItemIconPainter.Paint(item, 112)));
        for (int slot = 0; slot < FragmentCharacter.Length; slot++)
            all.Add((Fragment(slot), PanelPainter.Fragment(CharacterLook.All[FragmentCharacter[slot]], 112)));
        return all;
    }
}
