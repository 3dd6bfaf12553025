namespace FrontlineDelta.Engine.Networking;

/// <summary>How a web request ended.</summary>
public enum WebRequestStatus
{
    /// <summary>Still running.</summary>
    Pending,

    /// <summary>A 2xx answer whose body fit the size bound.</summary>
    Succeeded,

    /// <summary>The address is not an absolute http or https address.</summary>
    BadAddress,

    /// <summary>No answer within the time bound.</summary>
    TimedOut,

    /// <summary>The answer is larger than the size bound (declared or counted).</summary>
    TooLarge,

    /// <summary>A non-2xx status, a refused connection or another network failure.</summary>
    Failed,

    /// <summary>Stopped by its owner.</summary>
    Aborted,
}
