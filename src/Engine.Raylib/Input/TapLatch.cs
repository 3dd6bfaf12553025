namespace FrontlineDelta.Engine.Raylib.Input;

/// <summary>
/// Turns per-frame device samples into the held states the engine sees, so that a press and release that both
/// happened between two polls (a touchpad tap, a fast key tap) still reach the game as one frame down and one
/// frame up. The backend says, for each sample, whether an edge pair was hidden since the last poll.
/// </summary>
internal sealed class TapLatch
{
    private readonly bool[] _reported;
    private readonly bool[] _tapShown;
    private readonly bool[] _tapWaiting;

    public TapLatch(int count)
    {
        _reported = new bool[count];
        _tapShown = new bool[count];
        _tapWaiting = new bool[count];
    }

    /// <summary>What the engine should see as held for <paramref name="index"/> this poll.</summary>
    /// <param name="down">The device's state now.</param>
    /// <param name="hiddenEdges">A press and a release came and went since the last poll without showing in <paramref name="down"/>.</param>
    public bool Next(int index, bool down, bool hiddenEdges)
    {
        var reported = _reported[index];
        bool next;
        if (_tapShown[index])
        {
            // The tap's release already happened: show it now; another tap meanwhile goes down next poll.
            _tapShown[index] = false;
            _tapWaiting[index] = hiddenEdges && !down;
            next = false;
        }
        else if (_tapWaiting[index])
        {
            _tapWaiting[index] = false;
            _tapShown[index] = !down;
            next = true;
        }
        else if (hiddenEdges && reported == down)
        {
            // Held and still held: a release and press went by, so show the release now and the press next poll.
            // Up and still up: a whole tap went by, so show the press now and the release next poll.
            _tapShown[index] = !reported;
            next = !reported;
        }
        else
        {
            next = down;
        }

        _reported[index] = next;
        return next;
    }
}
