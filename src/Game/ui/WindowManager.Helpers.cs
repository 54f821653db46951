/*
 * Shorthands that panels inherit for the click sound, image tints, visibility and text. Overloads
 * reduce whichever reference a panel holds to the same assignment or call, and none checks for
 * null, so the target must exist.
 */
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.UI;
using SchoolEscape.Game.core;

namespace SchoolEscape.Game.ui;

public partial class WindowManager
{
    private static readonly Color SelectedColor = new(1f / 3f, 0f, 0f, 1f);

    /// <summary>The click a panel's button plays, at the effects volume.</summary>
    protected static void PlayClick() => SoundManager.instance.PlayEffect(SoundName.click, SoundManager.EffectVolume);

    public void SetSelectedImageColor(Image image) => image.color = SelectedColor;

    public void SetDafaultImageColor(Image image) => image.color = Color.white;

    /// <summary>
    /// The component overloads switch the game object that carries the component, not the component
    /// alone.
    /// </summary>
    public void SetActive(GameObject target, bool state) => target.SetActive(state);
    public void SetActive(Transform target, bool state) => target.gameObject.SetActive(state);
    public void SetActive(RectTransform target, bool state) => target.gameObject.SetActive(state);
    public void SetActive(Image target, bool state) => target.gameObject.SetActive(state);
    public void SetActive(Text target, bool state) => target.gameObject.SetActive(state);

    public void SetText(Text text, string context) => text.text = context;
    /// <summary>
    /// Invariant culture keeps digits and the minus sign alike on every device, without group
    /// separators: 1234 gives 1234.
    /// </summary>
    public void SetText(Text text, int num) => text.text = num.ToString(System.Globalization.CultureInfo.InvariantCulture);
    /// <summary>
    /// The text component must sit on this very transform.
    /// </summary>
    public void SetText(Transform transform, string context) => SetText(transform.GetComponent<Text>(), context);
    public void SetText(Transform transform, int num) => SetText(transform.GetComponent<Text>(), num);
}
