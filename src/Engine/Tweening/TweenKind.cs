namespace SchoolEscape.Engine.Tweening;

/// <summary>The value a tween drives.</summary>
internal enum TweenKind
{
    FillAmount,
    Alpha,
    Scale,
    Custom,
}
