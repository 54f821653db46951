using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.Storage;
using SchoolEscape.Engine.UI;

namespace SchoolEscape.Game.scenes;

public static partial class GameRootBuilder
{
    public const string SaveNoticeText = "数据目录无法使用：本次的进度不会保存";

    /// <summary>When the data directory cannot hold files, a strip along the top says so on every screen.</summary>
    private static void BuildSaveNotice(Transform ui)
    {
        if (!DataDirectory.Current.InMemoryOnly) return;
        var strip = UiBuilder.Node("SaveNotice", ui, 0f, 0f, 1280f, 34f);
        // A band to read the words on, which lets every tap through to the screen beneath.
        var band = strip.gameObject.AddComponent<Image>();
        band.color = new Color(0.45f, 0.05f, 0.05f, 0.8f);
        band.raycastTarget = false;
        UiBuilder.Label("Text", strip, 0f, 0f, 1280f, 34f, SaveNoticeText, 22, Color.white);
    }
}
