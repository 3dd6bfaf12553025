namespace FrontlineDelta.Kits.Ads;

/// <summary>
/// One interstitial of a network's stand-in: asked for, then, after the network's latency of real time,
/// filled (ready to show) or not. Tests drive it by hand with <see cref="Complete"/>.
/// </summary>
public sealed class StandInLoad
{
    private readonly AdPlatform _platform;
    private readonly NetworkStandInSettings _settings;
    private double _dueAt;

    internal StandInLoad(AdPlatform platform, NetworkStandInSettings settings)
    {
        _platform = platform;
        _settings = settings;
    }

    public bool IsLoading { get; private set; }

    public bool IsReady { get; private set; }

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
        IsReady = filled;
        Finished?.Invoke(filled);
        return true;
    }

    /// <summary>Starts a load unless one is running or an interstitial is held.</summary>
    internal void Begin()
    {
        if (IsLoading || IsReady)
        {
            return;
        }

        IsLoading = true;
        _dueAt = _platform.Now + _settings.LatencySeconds;
        _platform.Track(this);
    }

    /// <summary>The held interstitial is shown: the network holds none until the next load.</summary>
    internal bool Consume()
    {
        var was = IsReady;
        IsReady = false;
        return was;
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
