using SchoolEscape.Engine.Assets;
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.UI;

namespace SchoolEscape.Game.content.pictures;

/// <summary>Paints the menus' pictures and registers them under their resource paths.</summary>
public static class PictureLibrary
{
    /// <summary>Picture number of each character's portraits ("PeekIcon/xzjs_juesetx_n", "PeekIcon/yxcz_tx_n"), by character index.</summary>
    public static readonly int[] PortraitNumber = { 2, 5, 1, 6, 7, 4, 3 };

    public const string MenuBackground = "UI/menu_bg";
    public const string StartButton = "UI/btn_start";
    public const string BlueButton = "UI/btn_blue";
    public const string GreenButton = "UI/btn_green";
    public const string PurpleButton = "UI/btn_purple";
    public const string PinkButton = "UI/btn_pink";
    public const string SmallButton = "UI/btn_small";
    public const string SettingsButton = "UI/btn_settings";
    public const string ConfirmButton = "UI/btn_confirm";
    public const string Window = "UI/window";
    public const string CloseButton = "UI/close";
    public const string PlayerCard = "UI/card_player";
    public const string EnemyCard = "UI/card_enemy";
    public const string BarTrack = "UI/bar_track";
    public const string BarFill = "UI/bar_fill";
    public const string TipPlate = "UI/tip";
    public const string PortraitPlate = "UI/portrait_plate";

    public static string SelectionPortrait(int characterIndex) => "PeekIcon/xzjs_juesetx_" + PortraitNumber[characterIndex];
    public static string MatchPortrait(int characterIndex) => "PeekIcon/yxcz_tx_" + PortraitNumber[characterIndex];

    // Painting is deterministic and takes a noticeable moment, so it happens once per process; each engine gets its own textures.
    private static readonly Lazy<List<(string Path, int Width, int Height, byte[] Rgba)>> Painted = new(PaintAllOnce);

    public static void RegisterAll(AssetRegistry assets)
    {
        foreach (var (path, width, height, rgba) in Painted.Value)
        {
            var sprite = ToSprite(width, height, rgba);
            assets.Register(path, sprite);
            sprite.texture.name = sprite.name;
        }
    }

    private static List<(string, int, int, byte[])> PaintAllOnce()
    {
        var painted = new List<(string, int, int, byte[])>();
        foreach (var (path, canvas) in PaintAll()) painted.Add((path, canvas.Width, canvas.Height, canvas.ToRgba32()));
        return painted;
    }

    private static List<(string, PixelCanvas)> PaintAll()
    {
        var all = new List<(string, PixelCanvas)>();
        for (int i = 0; i < CharacterLook.All.Length; i++)
        {
            all.Add((SelectionPortrait(i), PortraitPainter.Paint(CharacterLook.All[i], 256, round: false)));
            all.Add((MatchPortrait(i), PortraitPainter.Paint(CharacterLook.All[i], 128, round: true)));
        }
        all.Add(("PeekIcon/sz_kai", WidgetPainter.Switch(on: true)));
        all.Add(("PeekIcon/sz_guan", WidgetPainter.Switch(on: false)));
        all.Add((MenuBackground, MenuBackgroundPainter.Paint()));
        all.Add((StartButton, WidgetPainter.Button(380, 120, new Color(1f, 0.55f, 0.18f))));
        all.Add((BlueButton, WidgetPainter.Button(180, 100, new Color(0.27f, 0.6f, 0.92f))));
        all.Add((GreenButton, WidgetPainter.Button(180, 100, new Color(0.33f, 0.72f, 0.38f))));
        all.Add((PurpleButton, WidgetPainter.Button(180, 100, new Color(0.58f, 0.42f, 0.85f))));
        all.Add((PinkButton, WidgetPainter.Button(180, 100, new Color(0.95f, 0.42f, 0.58f))));
        all.Add((SmallButton, WidgetPainter.Button(210, 56, new Color(0.2f, 0.62f, 0.66f))));
        all.Add((SettingsButton, WidgetPainter.Button(150, 64, new Color(0.62f, 0.42f, 0.3f))));
        all.Add((ConfirmButton, WidgetPainter.Button(240, 84, new Color(1f, 0.55f, 0.18f))));
        all.Add((Window, WidgetPainter.Window(760, 520, new Color(0.96f, 0.56f, 0.3f))));
        all.Add((CloseButton, WidgetPainter.Close(64)));
        all.Add((PlayerCard, WidgetPainter.SideCard(240, 300, new Color(0.55f, 0.82f, 1f), new Color(0.2f, 0.5f, 0.9f), hunter: false)));
        all.Add((EnemyCard, WidgetPainter.SideCard(240, 300, new Color(0.85f, 0.32f, 0.4f), new Color(0.3f, 0.08f, 0.18f), hunter: true)));
        all.Add((BarTrack, WidgetPainter.Bar(640, 40, new Color(0.3f, 0.18f, 0.12f), track: true)));
        all.Add((BarFill, WidgetPainter.Bar(628, 28, new Color(1f, 0.7f, 0.2f), track: false)));
        all.Add((TipPlate, WidgetPainter.Plate(640, 72, new Color(0.12f, 0.08f, 0.06f, 0.8f), 30f)));
        all.Add((PortraitPlate, WidgetPainter.Plate(260, 300, new Color(1f, 0.96f, 0.86f, 0.92f), 30f)));
        all.AddRange(HudPictures.PaintAll());
        return all;
    }

    /// <summary>A texture of the canvas (flipped so row 0 is the bottom) with a sprite over all of it.</summary>
    public static Sprite ToSprite(PixelCanvas canvas) => ToSprite(canvas.Width, canvas.Height, canvas.ToRgba32());

    private static Sprite ToSprite(int width, int height, byte[] rgba)
    {
        var texture = new Texture2D(width, height);
        int row = width * 4;
        for (int y = 0; y < height; y++)
            Array.Copy(rgba, y * row, texture.pixels, (height - 1 - y) * row, row);
        texture.Apply();
        return Sprite.Create(texture);
    }
}
