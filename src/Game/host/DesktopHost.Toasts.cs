namespace SchoolEscape.Game.host;

public sealed partial class DesktopHost
{
    public const float ToastSeconds = 2f;

    /// <summary>Toasts fade out over the last part of their time.</summary>
    public const float ToastFadeSeconds = 0.5f;

    /// <summary>The oldest toast gives way when more are on screen.</summary>
    public const int MaxToasts = 4;

    private readonly List<HostToast> _toasts = new(MaxToasts + 1);

    /// <summary>Toasts on screen, oldest first.</summary>
    public IReadOnlyList<HostToast> Toasts => _toasts;

    /// <summary>Opacity of a toast: full, then fading to nothing at the end of its time.</summary>
    public static float ToastAlpha(in HostToast toast) =>
        Math.Clamp((ToastSeconds - toast.Age) / ToastFadeSeconds, 0f, 1f);

    private void AddToast(string text)
    {
        if (string.IsNullOrEmpty(text)) return;
        _toasts.Add(new HostToast { Text = text });
        if (_toasts.Count > MaxToasts) _toasts.RemoveAt(0);
        Changed();
    }

    private void TickToasts(float realSeconds)
    {
        for (int i = _toasts.Count - 1; i >= 0; i--)
        {
            var t = _toasts[i];
            t.Age += realSeconds;
            if (t.Age >= ToastSeconds)
            {
                _toasts.RemoveAt(i);
                Changed();
            }
            else _toasts[i] = t;
        }
    }
}
