using SchoolEscape.Engine.Hosting;
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.Timing;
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

    /// <summary>Moves an image's fill amount to a value, with no handle to keep: the tween is reused once it ends.</summary>
    public static void PlayFillAmount(this Image image, float to, float duration) =>
        Manager(image).AddReused(TweenKind.FillAmount, image, new Vector3(to, 0f, 0f), duration);

    /// <summary>Moves an image's fill amount to a value and then calls <paramref name="onComplete"/> with <paramref name="state"/>, with no handle to keep.</summary>
    public static void PlayFillAmount<T>(this Image image, float to, float duration, Action<T> onComplete, T state) where T : class
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        Manager(image).AddReused(TweenKind.FillAmount, image, new Vector3(to, 0f, 0f), duration)
            .OnComplete(DeferredCall.Of<T>.Instance, onComplete, state, null);
    }

    /// <summary>Moves an image's fill amount to a value and then calls <paramref name="onComplete"/> with two states, with no handle to keep.</summary>
    public static void PlayFillAmount<T1, T2>(this Image image, float to, float duration, Action<T1, T2> onComplete, T1 first, T2 second)
        where T1 : class where T2 : class
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        Manager(image).AddReused(TweenKind.FillAmount, image, new Vector3(to, 0f, 0f), duration)
            .OnComplete(DeferredCall.Of<T1, T2>.Instance, onComplete, first, second);
    }

    /// <summary>Fades a text's or an image's colour alpha to a value after a delay, with no handle to keep.</summary>
    public static void PlayAlpha(this Graphic graphic, float to, float duration, float delay = 0f) =>
        Manager(graphic).AddReused(TweenKind.Alpha, graphic, new Vector3(to, 0f, 0f), duration).SetDelay(delay);

    /// <summary>Fades to a value and then calls <paramref name="onComplete"/> with <paramref name="state"/>, with no handle to keep.</summary>
    public static void PlayAlpha<T>(this Graphic graphic, float to, float duration, Action<T> onComplete, T state) where T : class
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        Manager(graphic).AddReused(TweenKind.Alpha, graphic, new Vector3(to, 0f, 0f), duration)
            .OnComplete(DeferredCall.Of<T>.Instance, onComplete, state, null);
    }

    /// <summary>Kills every tween on this component without calling back; returns how many.</summary>
    public static int KillTweens(this Component target) => Manager(target).Kill(target);

    private static TweenManager Manager(Component c)
    {
        if (c is null) throw new ArgumentNullException(nameof(c), "A tween needs a target.");
        return TweenManager.For(c.gameObject?._engine ?? GameEngine.Current);
    }
}
