using SchoolEscape.Engine.Assets;
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.UI;

namespace SchoolEscape.Game.content.pictures;

/// <summary>Paints the menus' pictures and registers them under their resource paths.</summary>
public static class PictureLibrary
{
    /// <summary>Picture number of each character's portraits ("PeekIcon/xzjs_juesetx_n", "PeekIcon/yxcz_tx_n"), by character index.</summary>
    public static readonly int[] PortraitNumber = { 2, 5, 1, 6, 7, 4, 3 };

    /// <summary>The folder of the other language's versions of pictures with words, as the translation looks them up.</summary>
    public const string EnglishPictures = "chinese/UI 2.0/2.0/";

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
    /// <summary>
    /// The fill is 628 by 28 against a track of 640 by 40, so a centred fill leaves 6 pixels of
    /// track on each side.
    /// </summary>
    public const string BarFill = "UI/bar_fill";
    public const string TipPlate = "UI/tip";
    public const string PortraitPlate = "UI/portrait_plate";

    /// <summary>
    /// The index goes through PortraitNumber, so character 2 gets "PeekIcon/xzjs_juesetx_1". An
    /// index outside 0 to 6 throws.
    /// </summary>
    public static string SelectionPortrait(int characterIndex) => "PeekIcon/xzjs_juesetx_" + PortraitNumber[characterIndex];
    public static string MatchPortrait(int characterIndex) => "PeekIcon/yxcz_tx_" + PortraitNumber[characterIndex];

    // Painting is deterministic and takes a noticeable moment, so it happens once per process; each engine gets its own textures.
    internal static readonly PaintedSet Painted = new(Recipes());

    /// <summary>Starts painting the pictures in the background, so the first draw of each waits less or not at all.</summary>
    public static void StartPainting() => Painted.StartPainting();

    /// <summary>
    /// Can be called once for each engine: each call makes new sprites and textures, while the
    /// painted pixels come from the one shared set.
    /// </summary>
    public static void RegisterAll(AssetRegistry assets) => Register(assets, Painted);

    /// <summary>Registers a sprite per picture of the set; the pixels are made when first read.</summary>
    public static void Register(AssetRegistry assets, PaintedSet set)
    {
        for (int i = 0; i < set.Recipes.Count; i++)
        {
            var sprite = ToSprite(set, i);
            assets.Register(set.Recipes[i].Path, sprite);
            // Done after Register so that the texture gets the name the sprite has by then.
            sprite.texture.name = sprite.name;
        }
    }

    private static List<PictureRecipe> Recipes()
    {
        var all = new List<PictureRecipe>();
        for (int i = 0; i < CharacterLook.All.Length; i++)
        {
            var look = CharacterLook.All[i];
            all.Add(PictureRecipe.Square(SelectionPortrait(i), 256, size => PortraitPainter.Paint(look, size, round: false)));
            all.Add(PictureRecipe.Square(MatchPortrait(i), 128, size => PortraitPainter.Paint(look, size, round: true)));
        }
        all.Add(new("PeekIcon/sz_kai", WidgetPainter.SwitchWidth, WidgetPainter.SwitchHeight, () => WidgetPainter.Switch(on: true)));
        all.Add(new("PeekIcon/sz_guan", WidgetPainter.SwitchWidth, WidgetPainter.SwitchHeight, () => WidgetPainter.Switch(on: false)));
        // The switches carry words: their English versions, by the same names, are what the translation swaps in.
        all.Add(new(EnglishPictures + "sz_kai", WidgetPainter.SwitchWidth, WidgetPainter.SwitchHeight, () => WidgetPainter.Switch(on: true, english: true)));
        all.Add(new(EnglishPictures + "sz_guan", WidgetPainter.SwitchWidth, WidgetPainter.SwitchHeight, () => WidgetPainter.Switch(on: false, english: true)));
        all.Add(new(MenuBackground, MenuBackgroundPainter.Width, MenuBackgroundPainter.Height, MenuBackgroundPainter.Paint));
        all.Add(Button(StartButton, 380, 120, new Color(1f, 0.55f, 0.18f)));
        all.Add(Button(BlueButton, 180, 100, new Color(0.27f, 0.6f, 0.92f)));
        all.Add(Button(GreenButton, 180, 100, new Color(0.33f, 0.72f, 0.38f)));
        all.Add(Button(PurpleButton, 180, 100, new Color(0.58f, 0.42f, 0.85f)));
        all.Add(Button(PinkButton, 180, 100, new Color(0.95f, 0.42f, 0.58f)));
        all.Add(Button(SmallButton, 210, 56, new Color(0.2f, 0.62f, 0.66f)));
        all.Add(Button(SettingsButton, 150, 64, new Color(0.62f, 0.42f, 0.3f)));
        all.Add(Button(ConfirmButton, 240, 84, new Color(1f, 0.55f, 0.18f)));
        all.Add(PictureRecipe.Sized(Window, 760, 520, (w, h) => WidgetPainter.Window(w, h, new Color(0.96f, 0.56f, 0.3f))));
        all.Add(PictureRecipe.Square(CloseButton, 64, WidgetPainter.Close));
        all.Add(PictureRecipe.Sized(PlayerCard, 240, 300,
            (w, h) => WidgetPainter.SideCard(w, h, new Color(0.55f, 0.82f, 1f), new Color(0.2f, 0.5f, 0.9f), hunter: false)));
        all.Add(PictureRecipe.Sized(EnemyCard, 240, 300,
            (w, h) => WidgetPainter.SideCard(w, h, new Color(0.85f, 0.32f, 0.4f), new Color(0.3f, 0.08f, 0.18f), hunter: true)));
        all.Add(PictureRecipe.Sized(BarTrack, 640, 40, (w, h) => WidgetPainter.Bar(w, h, new Color(0.3f, 0.18f, 0.12f), track: true)));
        all.Add(PictureRecipe.Sized(BarFill, 628, 28, (w, h) => WidgetPainter.Bar(w, h, new Color(1f, 0.7f, 0.2f), track: false)));
        all.Add(Plate(TipPlate, 640, 72, new Color(0.12f, 0.08f, 0.06f, 0.8f), 30f));
        all.Add(Plate(PortraitPlate, 260, 300, new Color(1f, 0.96f, 0.86f, 0.92f), 30f));
        all.AddRange(HudPictures.Recipes());
        return all;
    }

    /// <summary>
    /// Size and colour are only stored here; the button is painted when the set first needs its
    /// pixels.
    /// </summary>
    private static PictureRecipe Button(string path, int width, int height, Color face) =>
        PictureRecipe.Sized(path, width, height, (w, h) => WidgetPainter.Button(w, h, face));

    /// <summary>A plate of <see cref="WidgetPainter.Plate"/> as a recipe.</summary>
    public static PictureRecipe Plate(string path, int width, int height, Color color, float radius) =>
        PictureRecipe.Sized(path, width, height, (w, h) => WidgetPainter.Plate(w, h, color, radius));

    /// <summary>A sprite over a texture of a picture of the set, painted when first read; the texture shares the painted rows.</summary>
    public static Sprite ToSprite(PaintedSet set, int index)
    {
        var recipe = set.Recipes[index];
        var texture = Texture2D.FromTopRowFirst(recipe.Width, recipe.Height, () => set.Rgba(index));
        texture.Apply();
        return Sprite.Create(texture);
    }
}
