namespace FrontlineDelta.Engine.Input;

/// <summary>
/// A trigger that answers only presses begun while play runs: the press that closed a dialog (the button still
/// down once play resumes) does not count until it has been let go.
/// </summary>
public struct FreshPress
{
    private bool _released;

    /// <summary>Whether the trigger counts as pressed this frame; <paramref name="held"/> is true while a dialog holds the controls.</summary>
    public bool Pressed(bool down, bool held)
    {
        if (held)
        {
            _released = false;
            return false;
        }

        _released |= !down;
        return _released && down;
    }
}
