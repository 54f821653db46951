using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.UI;
using SchoolEscape.Game.content.pictures;
using SchoolEscape.Game.survivor;
using SchoolEscape.Game.ui;

namespace SchoolEscape.Game.scenes;

public sealed partial class GameSceneBuilder
{
    private static readonly Color ReachColor = new(1f, 0.92f, 0.3f);

    /// <summary>One marker per machine, beneath the buttons: a decoding machine's picture with an arrow under it.</summary>
    private static void BuildDecodeMarkers(GameObject root, Canvas canvas)
    {
        var layer = UiBuilder.Stretch("DecodeMarkers", root.transform);
        layer.SetSiblingIndex(1);
        var markers = layer.gameObject.AddComponent<DecodeMarkers>();
        markers.canvas = canvas;
        markers.markers = new RectTransform[5];
        markers.arrows = new Text[5];
        for (int i = 0; i < markers.markers.Length; i++)
        {
            var marker = UiBuilder.Node("Marker_" + i, layer, 0f, 0f, 56f, 56f);
            marker.anchorMin = marker.anchorMax = Vector2.zero;
            marker.pivot = new Vector2(0.5f, 0.5f);
            UiBuilder.Picture("Icon", marker, 0f, 0f, 56f, 56f, HudPictures.DecodeMark);
            markers.arrows[i] = UiBuilder.ShadowLabel("Arrow", marker, 0f, 50f, 56f, 30f, "", 26, ReachColor);
            marker.gameObject.SetActive(false);
            markers.markers[i] = marker;
        }
    }

    /// <summary>
    /// What lights while a survivor is within the swing: a ring round the attack button and a small mark at the
    /// view's centre, where the hunter looks. Both stay hidden otherwise.
    /// </summary>
    private static void BuildReachCue(Transform root, Transform attack, CharacterManager character)
    {
        var glow = UiBuilder.Picture("ReachGlow", attack, -10f, -10f, 180f, 180f, ControlPictures.Ring);
        glow.color = ReachColor;
        glow.transform.SetAsFirstSibling();
        glow.gameObject.SetActive(false);
        var mark = UiBuilder.Picture("ReachMark", root, 622f, 342f, 36f, 36f, ControlPictures.Ring);
        mark.color = ReachColor;
        mark.gameObject.SetActive(false);
        character.reachGlow = glow.gameObject;
        character.reachMark = mark.gameObject;
    }
}
