using SchoolEscape.Engine.Hosting;
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.UI;

namespace SchoolEscape.Engine.Tweening;

/// <summary>Tweens of the values the UI animates: fill amounts, alpha and scale.</summary>
public static class TweenExtensions
{
    /// <summary>Moves an image's fill amount to a value; the fill stays clamped to 0..1 on the way.</summary>
    public static Tween TweenFillAmount(this Image image, float to, float duration) =>
        Manager(image).Add(new Tween(TweenKind.FillAmount, image, new Vector3(to, 0f, 0f), duration));

    /// <summary>Fades a text's or an image's colour alpha to a value.</summary>
    public static Tween TweenAlpha(this Graphic graphic, float to, float duration) =>
        Manager(graphic).Add(new Tween(TweenKind.Alpha, graphic, new Vector3(to, 0f, 0f), duration));

    /// <summary>Scales a transform to a local scale.</summary>
    public static Tween TweenScale(this Transform transform, Vector3 to, float duration) =>
        Manager(transform).Add(new Tween(TweenKind.Scale, transform, to, duration));

    /// <summary>Scales a transform uniformly.</summary>
    public static Tween TweenScale(this Transform transform, float to, float duration) =>
        TweenScale(transform, new Vector3(to, to, to), duration);

    /// <summary>Kills every tween on this component without calling back; returns how many.</summary>
    public static int KillTweens(this Component target) => Manager(target).Kill(target);

    private static TweenManager Manager(Component c)
    {
        if (c is null) throw new ArgumentNullException(nameof(c), "A tween needs a target.");
        return TweenManager.For(c.gameObject?._engine ?? GameEngine.Current);
    }
}
