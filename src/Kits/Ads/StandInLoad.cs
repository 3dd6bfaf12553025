namespace FrontlineDelta.Kits.Ads;

/// <summary>
/// One ad of a network's stand-in: asked for, then, after the network's latency of real time, filled or not.
/// A full-screen one is ready to show only while the platform's pacing allows a full-screen ad; meanwhile it
/// keeps its fill. Tests drive it by hand with <see cref="Complete"/>.
/// </summary>
public sealed class StandInLoad
{
    private readonly AdPlatform _platform;
    private readonly NetworkStandInSettings _settings;
    private readonly bool _fullScreen;
    private double _dueAt;

    internal StandInLoad(AdPlatform platform, NetworkStandInSettings settings, bool fullScreen = false)
    {
        _platform = platform;
        _settings = settings;
        _fullScreen = fullScreen;
    }

    public bool IsLoading { get; private set; }

    /// <summary>The network holds a filled ad, whether or not it may show now.</summary>
    public bool IsFilled { get; private set; }

    /// <summary>The held ad can be shown now.</summary>
    public bool IsReady => IsFilled && (!_fullScreen || _platform.Pacing.IsOpen);

    /// <summary>Raised when a load ends: true when filled.</summary>
    internal event Action<bool>? Finished;

    /// <summary>Ends the load now, filled or not, as the network would after its latency; false when nothing was loading.</summary>
    public bool Complete(bool filled)
    {
        if (!IsLoading)
        {
            return false;
        }

        IsLoading = false;
        IsFilled = filled;
        Finished?.Invoke(filled);
        return true;
    }

    /// <summary>Starts a load unless one is running or an interstitial is held.</summary>
    internal void Begin()
    {
        if (IsLoading || IsFilled)
        {
            return;
        }

        IsLoading = true;
        _dueAt = _platform.Now + _settings.LatencySeconds;
        _platform.Track(this);
    }

    /// <summary>The held ad is shown, if it may be: the network then holds none until the next load.</summary>
    internal bool Consume()
    {
        if (!IsReady)
        {
            return false;
        }

        IsFilled = false;
        return true;
    }

    /// <summary>Finishes the load once its latency is over; false once there is nothing left to wait for.</summary>
    internal bool Tick(double now)
    {
        if (!IsLoading)
        {
            return false;
        }

        if (_platform.Settings.DrivenByHand || now < _dueAt)
        {
            return true;
        }

        Complete(_platform.Roll(_settings.FillRate));
        return false;
    }
}
