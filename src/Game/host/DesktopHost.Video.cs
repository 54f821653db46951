namespace SchoolEscape.Game.host;

public sealed partial class DesktopHost
{
    /// <summary>Length of a rewarded video, in real seconds.</summary>
    public const float VideoSeconds = 5f;

    /// <summary>
    /// The host has no fill for a video asked for while one plays or within this many real seconds after the
    /// previous one ended (watched or closed); the game hears onVideoFailed.
    /// </summary>
    public const float NoFillSeconds = 3f;

    private float _lastVideoEnd = float.NegativeInfinity;

    public VideoState Video { get; private set; }

    /// <summary>Real seconds until the playing video ends.</summary>
    public float VideoLeft { get; private set; }

    /// <summary>Whole seconds shown on the countdown.</summary>
    public int VideoCountdown => (int)MathF.Ceiling(VideoLeft);

    public bool HasVideoFill => Video == VideoState.Idle && Clock - _lastVideoEnd >= NoFillSeconds;

    /// <summary>The user closed the video before its end: no reward.</summary>
    public void CloseVideo()
    {
        if (Video != VideoState.Playing) return;
        EndVideo();
        Post("onVideoClose");
    }

    private void RequestVideo()
    {
        if (!HasVideoFill)
        {
            Post("onVideoFailed");
            return;
        }
        Video = VideoState.Playing;
        VideoLeft = VideoSeconds;
        Changed();
        Post("onVideoShow");
    }

    private void TickVideo(float realSeconds)
    {
        if (Video != VideoState.Playing) return;
        VideoLeft -= realSeconds;
        if (VideoLeft > 1e-4f) return;
        EndVideo();
        Post("onVideoComplete");
    }

    private void EndVideo()
    {
        Video = VideoState.Idle;
        VideoLeft = 0f;
        _lastVideoEnd = Clock;
        Changed();
    }
}
