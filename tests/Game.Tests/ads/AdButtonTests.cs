/*
 * Checks which ad-related controls stay visible for a given market, ad type and build kind. Each
 * test first builds the manager with AdFixture.Build, then places a control, whose own script
 * decides on its visibility in the frames that follow. The order matters, since the controls take
 * their answer from the manager's settings.
 */
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.ads;
using Xunit;

namespace SchoolEscape.Game.Tests.ads;

public sealed class AdButtonTests : AdFixture
{
    /// <summary>
    /// Runs one frame after adding the script, so the returned object already reflects a check made
    /// in its first frame.
    /// </summary>
    private GameObject Place<T>() where T : MonoBehaviour, new()
    {
        var go = new GameObject(typeof(T).Name);
        go.AddComponent<T>();
        Host.Tick();
        return go;
    }

    /// <summary>
    /// All three conditions must hold: the CN area, hasMore set and isApplication not set. Each
    /// later row breaks one of them.
    /// </summary>
    [Theory]
    [InlineData("CN", true, false, true)]
    [InlineData("EN", true, false, false)]
    [InlineData("CN", false, false, false)]
    [InlineData("CN", true, true, false)]
    public void MoreButton_ShownOnlyInDomesticBuildsWithThePage(string area, bool hasMore, bool isApplication, bool shown)
    {
        var ad = Build(area: area, hasMore: hasMore);
        ad.isApplication = isApplication;

        Assert.Equal(shown, Place<MoreScript>().activeSelf);
    }

    [Theory]
    [InlineData("CN", true)]
    [InlineData("EN", false)]
    public void PrivacyButton_ShownOnlyInDomesticMarket(string area, bool shown)
    {
        Build(area: area);
        var button = Place<YszcScripte>();
        Assert.Equal(shown, button.activeSelf);

        // Called directly, so the request reaches the host even in the EN case, where the button
        // is inactive.
        button.GetComponent<YszcScripte>().clickMore();
        Assert.Equal(new[] { "yszc()" }, Fake.Calls);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void AdOnlyControl_HiddenShortlyAfterShownWhenAdsOff(int ggType, bool shown)
    {
        Build(ggType: ggType);
        var control = Place<ADGGType>();
        // Two more frames are allowed because this control hides shortly after it appears, not in
        // its first frame.
        Host.Tick(2);

        Assert.Equal(shown, control.activeSelf);
    }

    [Fact]
    public void AdOnlyControl_ShownAgain_ChecksAgain()
    {
        var ad = Build(ggType: 1);
        var control = Place<ADGGType>();
        control.SetActive(false);
        // Changed while the control is inactive, so only a check repeated on activation can notice
        // that ads are now off.
        ad.ggtype = 0;
        control.SetActive(true);
        Host.Tick(2);

        Assert.False(control.activeSelf);
    }

    [Fact]
    public void LogoHidden_WhenBuiltAsApplication()
    {
        Fake.GgType = 1;
        var root = new GameObject("ADManager");
        // Kept inactive until the children, host and isApplication are in place, so the manager
        // starts with all of them set.
        root.SetActive(false);
        var canvas = new GameObject("Canvas_AD");
        canvas.transform.SetParent(root.transform, false);
        var logo = new GameObject("Image");
        logo.transform.SetParent(canvas.transform, false);
        logo.SetActive(false);
        SchoolEscape.Game.ads.HostBridge.Registry.Install(Fake);
        var ad = root.AddComponent<ADManager>();
        ad.isApplication = true;
        root.SetActive(true);
        Host.Tick();

        Assert.Same(logo, ad.logoimg);
        Assert.False(logo.activeSelf);
        // Shown by hand, the logo must stay for 3 s, which is past the 2.5 s hide delay of other
        // builds; no such timer may be running here.
        logo.SetActive(true);
        Host.TickSeconds(3f);
        Assert.True(logo.activeSelf);
    }
}
