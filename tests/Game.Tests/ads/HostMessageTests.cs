/*
 * Posts host messages by object and method name into the engine's queue, then checks which reach
 * the game. A post is delivered on a later tick, so each test posts, ticks and only then looks.
 * The first test expects names outside the host interface to be refused with one log entry and no
 * change to the scene. The second hooks a counter to the ad manager's callbacks and expects an
 * accepted message to fire one.
 */
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.ads;
using SchoolEscape.Game.core;
using SchoolEscape.Game.root;
using SchoolEscape.Game.Tests.scenes;
using Xunit;

namespace SchoolEscape.Game.Tests.ads;

public class HostMessageTests : MenuFixture
{
    public HostMessageTests() : base(new GameOptions { GgType = 1 }) { }

    [Theory]
    [InlineData("ADManager", "Awake")]
    [InlineData("ADManager", "OnDestroy")]
    [InlineData("ADManager", "showVideo")]
    [InlineData("GameManager", "DestroyObj")]
    [InlineData("GameManager", "Awake")]
    [InlineData("ADManager", null)]
    [InlineData(null, null)]
    public void HostMessage_OutsideTheHostInterface_ReachesNothingAndTheGamePlaysOn(string objectName, string method)
    {
        var ads = ADManager._instance;
        var root = Game;

        Engine.Messages.PostToObject(objectName, method, "x");
        // Delivery happens on a tick, so a harmful message would show its effect within these
        // frames.
        Tick(3);

        Assert.True(ads != null && !ads.Equals(null) && ads.gameObject.activeInHierarchy);
        Assert.Same(ads, ADManager._instance);
        Assert.Same(root, GameManager.Instance);
        Assert.True(GameObject.Find("GameManager") != null);
        Assert.Equal(0, Engine.ExceptionCount);
        Assert.Equal(1, Engine.Log.Entries.Count(e => e.Message.Contains("is not one the host may send")));
    }

    [Theory]
    [InlineData("onVideoShow")]
    [InlineData("onVideoComplete")]
    [InlineData("onVideoFailed")]
    [InlineData("onVideoClose")]
    [InlineData("onBannerClose")]
    [InlineData("onRetrurnBtnStr")]
    [InlineData("enterQuarnGameCenterSucccess")]
    [InlineData("hostExitGame")]
    public void HostMessage_NamedByTheHostInterface_Arrives(string method)
    {
        int heard = 0;
        var ads = ADManager._instance;
        ads.baneradcallback = () => heard++;
        ads.snircb = _ => heard++;
        ads.evgcsuccb = () => heard++;
        ads.exitcb = () => heard++;
        // The video answers need a pending request to have a callback to call.
        ads.showVideo(() => heard++, () => heard++);
        // Counting restarts here, so a call made while asking cannot pass for the message's.
        heard = 0;

        Engine.Messages.PostToObject("ADManager", method, null);
        Tick();

        Assert.Equal(0, Engine.ExceptionCount);
        Assert.DoesNotContain(Engine.Log.Entries, e => e.Message.Contains("is not one the host may send"));
        // Showing a video ends no request, so that row checks just acceptance and the lack of
        // exceptions.
        if (method != "onVideoShow") Assert.Equal(1, heard);
    }
}
