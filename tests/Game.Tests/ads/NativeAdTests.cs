/*
 * Covers the native ad from its screen area and material text to the objects that show it, along
 * with two small components that act on being enabled. Each engine test first builds the manager
 * with an ad type, because the ad asks the host during the frames the Ad helper ticks. Tests then
 * play the host's part by handing material text to OnMaterial and look at the ad's background
 * object. The area and parsing tests call static methods and need no manager.
 */
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.UI;
using SchoolEscape.Engine.Web;
using SchoolEscape.Game.ads;
using SchoolEscape.Game.scenes;
using Xunit;

namespace SchoolEscape.Game.Tests.ads;

public class NativeAdTests : AdFixture
{
    /// <summary>
    /// Made by the first Ad call and reused, so two ads in one test share a canvas.
    /// </summary>
    private Canvas _canvas;

    private Native_Selfad Ad(string name, float x)
    {
        if (_canvas == null)
        {
            var go = new GameObject("Canvas", typeof(RectTransform));
            _canvas = go.AddComponent<Canvas>();
            _canvas.referenceResolution = new Vector2(1280f, 720f);
        }
        var ad = NativeAdBuilder.Build(_canvas.transform, name, x, 10f, 200f, name, 0);
        // Within these two frames the ad sends its request and starts fetching the button picture,
        // so tests can assert straight after the helper returns.
        Tick(2);
        return ad;
    }

    [Fact]
    public void AreaString_HundredUnitsOnA1080PixelScreenWith720UnitCanvas_Is150Wide()
    {
        // Screen over canvas is 1080/720 = 1.5, so 100 by 50 units become 150 by 75 pixels. The
        // vertical position is measured from the opposite edge: 1080 - 970 = 110.
        Assert.Equal("30;110;150;75", NativeAdArea.Of(new Vector2(30f, 970f), new Vector2(100f, 50f), 1080f, 1080f, 720f, 720f));
        // Each axis has its own scale: the width is 1 * 4/3 = 1.3333334, the height 1 * 2.25/1.125
        // = 2, and the vertical position 2.25 - 2 = 0.25.
        Assert.Equal("0.5;0.25;1.3333334;2", NativeAdArea.Of(new Vector2(0.5f, 2f), new Vector2(1f, 1f), 4f, 2.25f, 3f, 1.125f));
    }

    [Fact]
    public void Show_AdsOn_SendsBothAreasAndTheButtonPictureName()
    {
        Build(ggType: 1);
        Ad("menu", 100f);
        var call = Assert.Single(Fake.Calls, c => c.StartsWith("showNativeImage_selfId("));
        // 1280x720 screen, 1280x720 canvas: the area is at (100, 10), 200 by 112 (16:9); the button sits in its corner.
        Assert.Equal("showNativeImage_selfId(menu,100;10;200;112,182;80;112;36;nativead_btn,0)", call);
    }

    /// <summary>
    /// Semicolons part the entries and commas the key from its value; text after a second comma is
    /// dropped, as in "Go,extra". The first row loses its ".short.webp" ending, and the second
    /// falls back to the icon because img is empty.
    /// </summary>
    [Theory]
    [InlineData("clickBnText,Go;logo,file:///l.png;img,file:///a.png.short.webp;", "Go", "file:///l.png", "file:///a.png")]
    [InlineData("clickBnText,Go;logo,;img,;icon,file:///i.png", "Go", "", "file:///i.png")]
    [InlineData(";,x;clickBnText,Go,extra;;img,file:///b.png,more;", "Go", "", "file:///b.png")]
    [InlineData("img,file:///c.png;colour,red;", "", "", "file:///c.png")]
    public void Parse_Material_ReadsTheKnownKeys(string text, string button, string logo, string picture)
    {
        Assert.True(NativeMaterial.TryParse(text, out var m, out _));
        Assert.Equal((button, logo, picture), (m.clickBnText, m.logo, m.Picture));
    }

    /// <summary>
    /// Well-formed pairs are not enough: "colour,red;size,big" is refused since neither key is
    /// known. A refusal must also hand back a non-empty error text.
    /// </summary>
    [Theory]
    [InlineData("no commas at all")]
    [InlineData(";;;,,,;")]
    [InlineData("colour,red;size,big")]
    [InlineData("")]
    public void Parse_MaterialWithoutKnownKeys_IsRefused(string text)
    {
        Assert.False(NativeMaterial.TryParse(text, out _, out var error));
        Assert.False(string.IsNullOrEmpty(error));
    }

    /// <summary>
    /// The key is a known one, so length alone decides: the prefix puts the text four characters
    /// over the limit.
    /// </summary>
    [Fact]
    public void Parse_VeryLongMaterial_IsRefused() =>
        Assert.False(NativeMaterial.TryParse("img," + new string('a', NativeMaterial.MaxLength), out _, out _));

    [Fact]
    public void Show_AdsOn_FetchesTheButtonPicture()
    {
        Build(ggType: 1);
        Ad("menu", 0f);
        Assert.Equal(1, WebRequest.underWay);
    }

    [Fact]
    public void Answer_TwoAdsInTurn_OnlyTheSecondStaysVisible()
    {
        Build(ggType: 1);
        var first = Ad("menu", 0f);
        var second = Ad("settlement", 400f);
        // Both ads are already set up when the answers come, so it is the second answer that has
        // to hide the first ad.
        first.OnMaterial("clickBnText,One;");
        second.OnMaterial("clickBnText,Two;");
        Assert.False(first.bg.gameObject.activeSelf);
        Assert.True(second.bg.gameObject.activeSelf);
        Assert.Equal("Two", second.adtext.text);
    }

    /// <summary>
    /// Null and empty material mean no ad and stay silent, while text that cannot be read costs one
    /// warning.
    /// </summary>
    [Theory]
    [InlineData(null, false, 0)]
    [InlineData("", false, 0)]
    [InlineData("no commas", false, 1)]
    [InlineData("clickBnText,Play;", true, 0)]
    public void Answer_ByMaterial_ShowsTheAreaOrLeavesItWithAtMostOneWarning(string material, bool shown, int warnings)
    {
        Build(ggType: 1);
        var ad = Ad("menu", 0f);
        // Warnings logged during setup are subtracted below.
        int before = Engine.Log.WarningCount;
        ad.OnMaterial(material);
        Assert.Equal(shown, ad.bg.gameObject.activeSelf);
        Assert.Equal(warnings, Engine.Log.WarningCount - before);
    }

    [Fact]
    public void Show_AdsOff_ShowsNoAreaAndAsksNothing()
    {
        Build(ggType: 0);
        var ad = Ad("menu", 0f);
        Tick(5);
        Assert.False(ad.bg.gameObject.activeSelf);
        Assert.Equal(0, Fake.CountMethod("showNativeImage_selfId"));
        Assert.Equal(0, WebRequest.underWay);
    }

    [Fact]
    public void OnAdClick_ShownAd_ReportsTheClickAndHides()
    {
        Build(ggType: 1);
        var ad = Ad("menu", 0f);
        ad.OnMaterial("clickBnText,Play;");
        ad.onAdClick();
        Assert.Equal(1, Fake.Count("nativeImageBtnClicked_self()"));
        Assert.False(ad.bg.gameObject.activeSelf);
    }

    [Fact]
    public void InertEnable_StartAdtime3_AsksFromTheThirdShowOn()
    {
        Build(ggType: 3);
        Manager.startAdtime = 3;
        var asked = new List<int>();
        var go = new GameObject("Panel");
        // Inactive while the component is added, so that adding it does not count as a show.
        go.SetActive(false);
        go.AddComponent<InertEnable>();
        for (int show = 1; show <= 4; show++)
        {
            go.SetActive(true);
            // Read before any tick, so the request has to go out during activation itself. With a
            // start of 3, shows 1 and 2 ask nothing, show 3 asks once and show 4 brings the total
            // to 2.
            asked.Add(Fake.CountMethod("showInsert"));
            go.SetActive(false);
            TickSeconds(1.5f);
        }
        Assert.Equal(new[] { 0, 0, 1, 2 }, asked);
    }

    [Fact]
    public void LoadingEnable_TwoSecondsAfterStart_HidesItsObject()
    {
        Build();
        var go = new GameObject("Loading");
        go.AddComponent<loadingEnable>();
        // The checks at 1.9 s and 2.1 s bracket the two-second limit without depending on the
        // exact frame.
        TickSeconds(1.9f);
        Assert.True(go.activeSelf);
        TickSeconds(0.2f);
        Assert.False(go.activeSelf);
    }
}
