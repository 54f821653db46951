using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Rendering;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.UI;
using SchoolEscape.Game.match;

namespace SchoolEscape.Game.ui;

/// <summary>
/// The hunter's way to the survivors: a marker for every machine being decoded, over the machine while it is in
/// view, else at the edge of the screen on the side it lies, with an arrow pointing there; and on the HUD's machine
/// icons, one mark for each machine being decoded.
/// </summary>
public sealed class DecodeMarkers : MonoBehaviour
{
    /// <summary>
    /// How far inside each edge of the screen an edge marker sits, in canvas units: clear of the task box and the
    /// status rows on the left, the clock on top and the buttons' margin elsewhere.
    /// </summary>
    public const float LeftInset = 330f, RightInset = 48f, TopInset = 150f, BottomInset = 48f;

    /// <summary>Height above a machine's base the marker points at.</summary>
    public const float MarkHeight = 1.8f;

    public Canvas canvas;
    public RectTransform[] markers = new RectTransform[0];
    public Text[] arrows = new Text[0];

    private Machine[] _machines;

    /// <summary>The place for a marker on a canvas of <paramref name="size"/>, and the arrow that points to the machine.</summary>
    public static Vector2 Place(Vector3 screen, Vector2 size, out string arrow)
    {
        float left = LeftInset, right = size.x - RightInset, bottom = BottomInset, top = size.y - TopInset;
        var p = new Vector2(screen.x, screen.y);
        arrow = "";
        if (screen.z > 0f && p.x >= left && p.x <= right && p.y >= bottom && p.y <= top) return p;
        var centre = new Vector2((left + right) * 0.5f, (bottom + top) * 0.5f);
        var d = p - centre;
        // Behind the camera the projection mirrors through the centre.
        if (screen.z <= 0f) d = -d;
        if (d.sqrMagnitude < 1e-6f) d = new Vector2(0f, -1f);
        var half = new Vector2((right - left) * 0.5f, (top - bottom) * 0.5f);
        float scale = MathF.Min(MathF.Abs(d.x) > 1e-6f ? half.x / MathF.Abs(d.x) : float.MaxValue,
            MathF.Abs(d.y) > 1e-6f ? half.y / MathF.Abs(d.y) : float.MaxValue);
        bool sideways = MathF.Abs(d.x) * half.y >= MathF.Abs(d.y) * half.x;
        arrow = sideways ? (d.x > 0f ? "▶" : "◀") : (d.y > 0f ? "▲" : "▼");
        return centre + d * scale;
    }

    protected override void LateUpdate()
    {
        var rules = GameSys.Instance;
        var camera = Camera.main;
        if (rules == null || camera == null || canvas == null || GameSys.IsSurvivorSide) { HideAll(); return; }
        int decoding = 0;
        _machines ??= rules.machines;
        int shown = 0;
        var size = canvas.size;
        float toCanvas = 1f / canvas.scaleFactor;
        for (int i = 0; _machines != null && i < _machines.Length && shown < markers.Length; i++)
        {
            var machine = _machines[i];
            if (machine == null || !machine.isStart || machine.RepairComplete) continue;
            decoding++;
            var screen = camera.WorldToScreenPoint(machine.transform.position + Vector3.up * MarkHeight);
            var place = Place(new Vector3(screen.x * toCanvas, screen.y * toCanvas, screen.z), size, out var arrow);
            var marker = markers[shown];
            marker.anchoredPosition = place;
            if (!marker.gameObject.activeSelf) marker.gameObject.SetActive(true);
            arrows[shown].text = arrow;
            shown++;
        }
        for (int i = shown; i < markers.Length; i++)
            if (markers[i].gameObject.activeSelf) markers[i].gameObject.SetActive(false);
        if (rules.gamePanel != null) rules.gamePanel.ShowDecoding(decoding);
    }

    private void HideAll()
    {
        for (int i = 0; i < markers.Length; i++)
            if (markers[i].gameObject.activeSelf) markers[i].gameObject.SetActive(false);
    }
}
