/*
 * Checks buttons from pointer press to listener: the order of listeners, what blocks a click, how
 * a press changes the look, and what a copied button keeps. A click comes from two Pointer calls,
 * down and then up, at a point inside the button, or directly from EventSystem.Click. Persistent
 * listeners are stored as a target plus a method name, while run-time ones are plain delegates,
 * which is why copying treats them differently.
 */
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.UI;
using Xunit;

namespace SchoolEscape.Engine.Tests.UI;

public class ButtonTests : UiFixture
{
    /// <summary>
    /// Its methods are called through persistent listeners by name. Each instance has its own list,
    /// so a test can tell the original from a copy.
    /// </summary>
    private sealed class Panel : MonoBehaviour
    {
        public readonly List<string> Calls = new();
        public void OnBtnClick() => Calls.Add("scene");
        /// <summary>
        /// Adds the button's name to the record, which shows that the stored argument arrived.
        /// </summary>
        public void OpenBuyingTips(Button b) => Calls.Add("tips:" + b.name);
    }

    /// <summary>
    /// At 200 by 100 from the origin, the button covers the point (50, 50) that the tests press.
    /// </summary>
    private Button MakeButton(Transform parent, string name = "Btn")
    {
        var rt = MakeElement(name, parent, 0, 0, 200, 100, typeof(Image), typeof(Button));
        return rt.GetComponent<Button>();
    }

    [Fact]
    public void Click_SceneListenersRunBeforeRunTimeOnes()
    {
        var canvas = MakeCanvas();
        var panel = canvas.gameObject.AddComponent<Panel>();
        var button = MakeButton(canvas.transform, "BuyBtn");
        // Added first on purpose: it must still run last, so the order follows the kind of
        // listener and not the order of adding.
        button.onClick.AddListener(() => panel.Calls.Add("runtime"));
        button.onClick.AddPersistentListener(panel, nameof(Panel.OnBtnClick));
        button.onClick.AddPersistentListener(panel, nameof(Panel.OpenBuyingTips), button);

        Pointer(50, 50, true);
        Pointer(50, 50, false);

        Assert.Equal(new[] { "scene", "tips:BuyBtn", "runtime" }, panel.Calls);
    }

    public static TheoryData<string> Blockers => new() { "component disabled", "not interactable", "object hidden" };

    [Theory]
    [MemberData(nameof(Blockers))]
    public void Click_BlockedButton_RunsNoListener(string blocker)
    {
        var canvas = MakeCanvas();
        var button = MakeButton(canvas.transform);
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        switch (blocker)
        {
            case "component disabled": button.enabled = false; break;
            case "not interactable": button.interactable = false; break;
            // Stands for "object hidden", the one blocker without a case of its own.
            default: button.gameObject.SetActive(false); break;
        }

        Pointer(50, 50, true);
        Pointer(50, 50, false);
        // The direct route skips the hit test, so it must check the same blockers by itself.
        EventSystem.For(Engine).Click(button);

        Assert.Equal(0, clicks);
    }

    [Fact]
    public void Click_ByObject_PressesLikeAPointer()
    {
        var canvas = MakeCanvas();
        var button = MakeButton(canvas.transform);
        // The label has no button of its own, so a click on it must climb to the parent. True
        // reports that a handler was found.
        var child = MakeElement("Label", button.transform, 0, 0, 10, 10, typeof(Text));
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);

        Assert.True(EventSystem.For(Engine).Click(child.gameObject));
        Assert.True(EventSystem.For(Engine).Click(button));
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void Press_SpriteSwap_ShowsPressedSpriteUntilRelease()
    {
        var canvas = MakeCanvas();
        var button = MakeButton(canvas.transform);
        var image = button.GetComponent<Image>();
        var normal = Sprite.Create(new Texture2D(4, 4));
        var pressed = Sprite.Create(new Texture2D(4, 4));
        var disabled = Sprite.Create(new Texture2D(4, 4));
        // The three sprites are separate instances, because the checks below compare by reference.
        image.sprite = normal;
        button.targetGraphic = image;
        button.transition = Transition.SpriteSwap;
        button.spriteState = new SpriteState { pressedSprite = pressed, disabledSprite = disabled };

        Pointer(50, 50, true);
        Assert.Same(pressed, image.activeSprite);
        // The swap shows only in activeSprite; the assigned sprite stays as it was, so releasing
        // has something to return to.
        Assert.Same(normal, image.sprite);
        Pointer(50, 50, false);
        Assert.Same(normal, image.activeSprite);

        button.interactable = false;
        // No tick lies between the change and this check, so the setter itself must refresh the
        // sprite.
        Assert.Same(disabled, image.activeSprite);
    }

    [Fact]
    public void Press_ColorTint_TintsTheTargetWhileHeld()
    {
        var canvas = MakeCanvas();
        var button = MakeButton(canvas.transform);
        var image = button.GetComponent<Image>();
        image.color = new Color(1, 0, 0, 1);

        Pointer(50, 50, true);
        Assert.Equal(button.colors.pressedColor.g, image.drawColor.r, 3);
        Pointer(50, 50, false);
        // Moves the released pointer off the button, so that neither a press nor hovering can
        // colour the image when it is checked.
        Pointer(900, 600, false);
        // The tint is applied to drawColor only, so without it the image's own red comes back
        // exactly.
        Assert.Equal(new Color(1, 0, 0, 1), image.drawColor);
    }

    [Fact]
    public void Instantiate_KeepsSceneListenersOnTheCopyAndDropsRunTimeOnes()
    {
        var canvas = MakeCanvas();
        // The panel sits on the root that gets copied, with the button beneath it, so the
        // listener's target and argument both lie inside the copy.
        var item = MakeElement("Item", canvas.transform, 0, 0, 100, 100, typeof(Panel));
        var button = MakeButton(item, "Btn");
        var panel = item.GetComponent<Panel>();
        button.onClick.AddPersistentListener(panel, nameof(Panel.OpenBuyingTips), button);
        int runtime = 0;
        button.onClick.AddListener(() => runtime++);

        var copy = EngineObject.Instantiate(item.gameObject, canvas.transform);
        // Renames the root only. The copied button is still called "Btn", as the expected record
        // shows.
        copy.name = "Copy";
        var copyButton = copy.GetComponentInChildren<Button>();
        copyButton.onClick.Invoke();

        // A shared event object would let listeners added to one button fire on the other.
        Assert.NotSame(button.onClick, copyButton.onClick);
        // The call lands on the copy's panel, so the listener's target was redirected from the
        // original to its counterpart in the copy.
        Assert.Equal(new[] { "tips:Btn" }, copy.GetComponent<Panel>().Calls);
        Assert.Empty(panel.Calls);
        Assert.Equal(0, runtime);
    }
}
