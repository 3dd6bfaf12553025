using FrontlineDelta.Engine.Objects;

namespace FrontlineDelta.Engine.Scripting;

/// <summary>Clicks an object the way a player would (through hit testing); the user interface provides it.</summary>
public interface IClickDriver
{
    /// <summary>Presses and releases the pointer over <paramref name="target"/>. False, with a reason, if the player could not have clicked it.</summary>
    bool Click(GameObject target, out string reason);
}
