/*
 * Checks how the language manager walks a screen and rewrites its texts, fonts and pictures. Build
 * fixes the authored and the target language, and changeTextPart then handles the given root and
 * everything below it, hidden objects included. When the two languages are equal the walk must
 * leave the screen alone. Choose switches the language later and has to bring back the authored
 * form, so translating must not lose it.
 */
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.UI;
using SchoolEscape.Game.lang;
using Xunit;

namespace SchoolEscape.Game.Tests.lang;

public class LanguageManagerWalkTests : LanguageFixture
{
    private readonly Font _authoredFont = new("ui");

    /// <summary>A panel with a shown and a hidden label, and a hidden child of a hidden parent.</summary>
    private (GameObject root, Text shown, Text hidden, Text deep) Panel(string shownText, string hiddenText, string deepText)
    {
        var root = new GameObject("Panel", typeof(RectTransform));
        var shown = Label("Shown", root.transform, shownText, _authoredFont);
        var hidden = Label("Hidden", root.transform, hiddenText, _authoredFont);
        hidden.gameObject.SetActive(false);
        // Deep hangs below the inactive label and is not switched off itself. A walk that skips
        // inactive objects, or stops at them, would miss it.
        var deep = Label("Deep", hidden.transform, deepText, _authoredFont);
        return (root, shown, hidden, deep);
    }

    [Fact]
    public void ChangeTextPart_ChineseScreensInEnglishMarket_TranslatesHiddenTextsAndSetsTheFont()
    {
        Build("EN", authoredInChinese: true);
        var (root, shown, hidden, deep) = Panel("开始游戏", "简单", "不在表里");
        Manager.changeTextPart(root);
        // The last text has no row in the table and keeps its wording, yet it still gets the Latin
        // font.
        Assert.Equal(new[] { "Start Game", "Easy Room", "不在表里" }, new[] { shown.text, hidden.text, deep.text });
        Assert.All(new[] { shown, hidden, deep }, t => Assert.Same(LatinFont, t.font));
    }

    [Fact]
    public void ChangeTextPart_EnglishScreensInDomesticMarket_TurnsThemChineseAndGivesUnknownTextsTheFont()
    {
        Build("CN", authoredInChinese: false);
        var (root, shown, _, deep) = Panel("100 Gold Coins", "x", "Not in the table");
        Manager.changeTextPart(root);
        Assert.Equal("100金币", shown.text);
        Assert.Equal("Not in the table", deep.text);
        Assert.Same(LatinFont, deep.font);
    }

    [Fact]
    public void ChangeTextPart_Twice_LeavesTheSubtreeAsAfterOnce()
    {
        Build("EN", authoredInChinese: true);
        // "BG" becomes "加载", the same text the third label starts with. The second walk meets
        // texts that are already translated and must not translate them again or turn them back.
        var (root, shown, hidden, deep) = Panel("开始游戏", "BG", "加载");
        Manager.changeTextPart(root);
        var once = new[] { shown.text, hidden.text, deep.text };
        Manager.changeTextPart(root);
        Assert.Equal(once, new[] { shown.text, hidden.text, deep.text });
        Assert.Equal(new[] { "Start Game", "加载", "加载" }, once);
    }

    [Theory]
    [InlineData("EN", false)]
    [InlineData("CN", true)]
    public void ChangeTextPart_TargetIsTheAuthoredLanguage_ChangesNothingNotEvenFonts(string area, bool authoredInChinese)
    {
        Build(area, authoredInChinese);
        // Each text has a row in the table, so an unwanted lookup would show. Font, best-fit
        // setting and the absence of an AuthoredForm prove that the labels were not touched at
        // all.
        var (root, shown, hidden, _) = Panel("Top Girl", "简单", "x");
        Manager.changeTextPart(root);
        Assert.Equal(("Top Girl", "简单"), (shown.text, hidden.text));
        Assert.Same(_authoredFont, shown.font);
        Assert.False(shown.resizeTextForBestFit);
        Assert.Null(shown.GetComponent<AuthoredForm>());
    }

    [Fact]
    public void ChangeEnglishImage_PictureOnlyInAnEarlierFolder_KeepsItsPicture()
    {
        // All three are registered before Build, as the manager reads its folders when created.
        // "start" lies in two folders, "title" in an earlier one only.
        var early = Picture("chinese/Textures/title");
        var lastFolder = Picture("chinese/UI 2.0/2.0/start");
        Picture("chinese/UI 2.0/start");
        Build("EN", authoredInChinese: true);
        var titleImage = new GameObject("Title").AddComponent<Image>();
        var authoredTitle = Picture("UI/title");
        titleImage.sprite = authoredTitle;
        var startImage = new GameObject("Start").AddComponent<Image>();
        startImage.sprite = Picture("UI/start");

        Manager.changeEnglishImage(titleImage);
        Manager.changeEnglishImage(startImage);

        // The title picture is known to ht but missing from spriteArr, and its image keeps the
        // authored sprite. The start image gets the version from the last folder, the single entry
        // in spriteArr.
        Assert.Same(authoredTitle, titleImage.sprite);
        Assert.Same(lastFolder, startImage.sprite);
        Assert.Same(early, Manager.ht["title"]);
        Assert.Equal(new[] { lastFolder }, Manager.spriteArr);
    }

    [Fact]
    public void Choose_BackToTheAuthoredLanguage_RestoresTextsFontsAndPictures()
    {
        Picture("chinese/UI 2.0/2.0/start");
        // The launch choice "en" overrides the domestic market, so the Chinese screens are
        // translated to English first and there is something to restore.
        var manager = Build("CN", authoredInChinese: true, "en");
        var (root, shown, _, _) = Panel("开始游戏", "x", "y");
        root.AddComponent<Canvas>();
        var image = new GameObject("Picture", typeof(RectTransform));
        image.transform.SetParent(root.transform, false);
        var picture = image.AddComponent<Image>();
        var authored = Picture("UI/start");
        picture.sprite = authored;
        manager.changeTextPart(root);
        Assert.Equal("Start Game", shown.text);
        Assert.NotSame(authored, picture.sprite);

        manager.Choose(LanguageChoice.Chinese);

        // Text, font, best-fit setting and picture must all return to the authored state. Choosing
        // English again checks that a restored text can still be translated.
        Assert.Equal("开始游戏", shown.text);
        Assert.Same(_authoredFont, shown.font);
        Assert.False(shown.resizeTextForBestFit);
        Assert.Same(authored, picture.sprite);
        manager.Choose(LanguageChoice.English);
        Assert.Equal("Start Game", shown.text);
    }

    [Fact]
    public void ChangeText_TranslatesTheObjectNamedCanvasOnly()
    {
        Build("EN", authoredInChinese: true);
        // The root has no Canvas component, so changeText must find it by its name. The label
        // outside it has the same text and stays Chinese.
        var canvas = new GameObject("Canvas", typeof(RectTransform));
        var inside = Label("Title", canvas.transform, "商店");
        var outside = Label("Other", null, "商店");
        Manager.changeText();
        Assert.Equal(("Store", "商店"), (inside.text, outside.text));
    }
}
