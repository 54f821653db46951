using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.UI;
using SchoolEscape.Game.Tests.scenes;
using SchoolEscape.Game.ui;
using Xunit;

namespace SchoolEscape.Game.Tests.ui;

[Collection(MenuCollection.Name)]
public class WindowManagerTests : MenuFixture
{
    private sealed class RecordingPanel : WindowManager
    {
        public readonly List<string> clicked = new();
        public override void OnBtnClick(GameObject go) => clicked.Add(go.name);
    }

    [Fact]
    public void OnAwake_ButtonInsideInactiveChild_IsRoutedBesideItsOwnListener()
    {
        var panel = new GameObject("Panel", typeof(RectTransform));
        panel.SetActive(false);
        var recorder = panel.AddComponent<RecordingPanel>();
        var hidden = new GameObject("Hidden", typeof(RectTransform));
        hidden.transform.SetParent(panel.transform, false);
        hidden.SetActive(false);
        var buttonObject = new GameObject("hidden_btn", typeof(RectTransform));
        buttonObject.transform.SetParent(hidden.transform, false);
        var button = buttonObject.AddComponent<Button>();
        int own = 0;
        button.onClick.AddListener(() => own++);

        panel.SetActive(true);
        hidden.SetActive(true);
        Assert.True(EventSystem.For(Engine).Click(buttonObject));

        Assert.Equal(new[] { "hidden_btn" }, recorder.clicked);
        Assert.Equal(1, own);
    }

    [Theory]
    [InlineData(0, "0")]
    [InlineData(-12, "-12")]
    [InlineData(305, "305")]
    public void SetText_Number_ShowsPlainDecimal(int number, string shown)
    {
        var text = new GameObject("t", typeof(RectTransform)).AddComponent<Text>();
        Game.loadingPanel.SetText(text, number);
        Assert.Equal(shown, text.text);
    }
}
