using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.UI;

namespace SchoolEscape.Game.scenes;

public sealed partial class GameSceneBuilder
{
    public const string DangerViewName = "DangerousView";
    public const string TransferName = "TranferBg";
    public const string CountTextName = "CountText";

    /// <summary>
    /// The overlays on the match canvas: the red danger vignette beneath the controls, the big countdown number,
    /// and the cutscene's cover over everything: two black bands with the match's opening line between them, which
    /// also keeps the pointer off the controls while the cutscene plays.
    /// </summary>
    private static void BuildOverlays(MatchControls ui)
    {
        var canvas = ui.canvas.transform;
        var danger = UiBuilder.Stretch(DangerViewName, canvas);
        var vignette = danger.gameObject.AddComponent<Image>();
        vignette.sprite = Engine.Assets.Resources.Load<Sprite>(ControlPictures.Vignette);
        vignette.raycastTarget = false;
        danger.SetSiblingIndex(0);
        danger.gameObject.SetActive(false);
        ui.dangerousView = danger.gameObject;

        ui.countText = UiBuilder.Label(CountTextName, canvas, 440f, 200f, 400f, 260f, "3", 180, new Color(1f, 0.86f, 0.3f));
        ui.countText.gameObject.SetActive(false);

        var cover = UiBuilder.Stretch(TransferName, canvas);
        var blocker = cover.gameObject.AddComponent<Image>();
        blocker.color = new Color(0f, 0f, 0f, 0f);
        blocker.raycastTarget = true;
        Band(cover, "Top", 0f);
        Band(cover, "Bottom", 620f);
        UiBuilder.ShadowLabel("Line", cover, 0f, 10f, 1280f, 80f, "猎人已经来到学校……", 40, Color.white);
        ui.tranferBg = cover.gameObject;
    }

    private static void Band(Transform cover, string name, float y)
    {
        var band = UiBuilder.Node(name, cover, 0f, y, 1280f, 100f).gameObject.AddComponent<Image>();
        band.color = Color.black;
        band.raycastTarget = false;
    }
}
