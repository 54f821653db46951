/*
 * Checks the small components that adapt one object to the target language by hiding it, swapping
 * its text or picture, or translating its subtree. Each test builds the language manager first,
 * then sets the component's fields, then lets it run. When it runs differs: TranslateObject_enable
 * works as its object is activated, while the others are checked after a Tick. The fields must
 * therefore be set before that moment.
 */
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.UI;
using SchoolEscape.Game.lang;
using Xunit;

namespace SchoolEscape.Game.Tests.lang;

public class LanguageComponentTests : LanguageFixture
{
    [Theory]
    [InlineData("CN", showType.chinese_show, true)]
    [InlineData("CN", showType.english_show, false)]
    [InlineData("EN", showType.chinese_show, false)]
    [InlineData("EN", showType.english_show, true)]
    public void ChineseShow_ByTargetLanguage_ShowsOrHidesItsObject(string area, showType kind, bool shown)
    {
        Build(area, authoredInChinese: true);
        var go = new GameObject("Flag");
        // The object is switched on before the Tick in every case, so a hidden result is the
        // component's own doing. For the shown cases it is inactive while the component is added
        // and its kind is set.
        go.SetActive(!shown);
        go.AddComponent<Chinese_show>().chinaShow = kind;
        go.SetActive(true);
        Tick();
        Assert.Equal(shown, go.activeSelf);
    }

    [Fact]
    public void Guoneishow_TwoWithLoadingObjects_OnlyTheFirstStartedShowsItsLoading()
    {
        Build("CN", authoredInChinese: true);
        var loadings = new GameObject[2];
        for (int i = 0; i < 2; i++)
        {
            loadings[i] = new GameObject("loading" + i);
            loadings[i].SetActive(false);
            // A Tick after each component fixes the order in which they start. They share the
            // static hasshow flag, so the one that starts first claims the loading object and the
            // second leaves its own hidden.
            new GameObject("guonei" + i).AddComponent<guoneishow>().loading = loadings[i];
            Tick();
        }
        Assert.True(loadings[0].activeSelf);
        Assert.False(loadings[1].activeSelf);
        Assert.True(guoneishow.hasshow);
    }

    [Fact]
    public void Guoneishow_EnglishTarget_HidesItselfAndItsLoading()
    {
        Build("EN", authoredInChinese: true);
        // The loading object starts active here, so finding it inactive proves that the component
        // switched it off.
        var loading = new GameObject("loading");
        var go = new GameObject("guonei");
        go.AddComponent<guoneishow>().loading = loading;
        Tick();
        Assert.False(go.activeSelf);
        Assert.False(loading.activeSelf);
    }

    [Theory]
    [InlineData("EN", "Speed", true)]
    [InlineData("CN", "速度", false)]
    public void ItemTransalte_ByTarget_SetsTheOtherLanguageFormAndPicture(string area, string expected, bool swapped)
    {
        Build(area, authoredInChinese: true);
        var authoredPicture = Picture("UI/speed");
        var english = Picture("UI/speed_en");
        // The label has no font of its own, so finding the Latin font on it shows that a swap took
        // place. With the authored language as target, text, font and picture must all stay as
        // they were.
        var label = Label("Speed", null, "速度");
        var item = label.gameObject.AddComponent<ItemTransalte>();
        item.transstr = "Speed";
        var picture = new GameObject("Icon").AddComponent<Image>();
        picture.sprite = authoredPicture;
        var icon = picture.gameObject.AddComponent<ItemTransalte>();
        icon.trancsprite = english;
        Tick();
        Assert.Equal(expected, label.text);
        Assert.Equal(swapped, ReferenceEquals(label.font, LatinFont));
        Assert.Same(swapped ? english : authoredPicture, picture.sprite);
    }

    [Fact]
    public void TranslateObject_AtItsFirstFrame_TranslatesItsSubtree()
    {
        Build("EN", authoredInChinese: true);
        var root = new GameObject("Canvas", typeof(RectTransform));
        var label = Label("Title", root.transform, "设置");
        root.AddComponent<TranslateObject>();
        // Adding the component changes nothing yet; the translation comes with the first frame.
        Assert.Equal("设置", label.text);
        Tick();
        Assert.Equal("Settings", label.text);
    }

    [Fact]
    public void TranslateObjectEnable_EachShow_TranslatesWhatWasWrittenSince()
    {
        Build("EN", authoredInChinese: true);
        var label = Label("Caption", null, "设置");
        var go = label.gameObject;
        // The component is added while the object is off, so activation is what triggers the
        // translation. No Tick runs in this test, and a text written while hidden is translated at
        // the next activation.
        go.SetActive(false);
        go.AddComponent<TranslateObject_enable>();
        go.SetActive(true);
        Assert.Equal("Settings", label.text);
        go.SetActive(false);
        label.text = "商店";
        go.SetActive(true);
        Assert.Equal("Store", label.text);
    }
}
