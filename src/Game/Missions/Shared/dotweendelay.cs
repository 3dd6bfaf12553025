using FrontlineDelta.Engine.Objects;

namespace FrontlineDelta.Game.Missions;

/// <summary>
/// The completion relay of an animated text: wired as a tween's completion handler, it hides its own
/// object (which the scene may show again) or removes an object handed to it. It keeps no state.
/// </summary>
#pragma warning disable CS8981 // the handler's name is wired in the scenes as it is
public class dotweendelay : Component
#pragma warning restore CS8981
{
    /// <summary>The text's animation has ended: hide the text's own object, not destroy it.</summary>
    public void OnDOtweenCompletion()
    {
        Log.Info("Entered inside");
        GameObject.SetActive(false);
        Log.Info(GameObject.Name);
    }

    /// <summary>Removes <paramref name="Obj"/> at once, that is at the end of this frame like every destruction.</summary>
    public void GetText(GameObject? Obj) => Destroy(Obj);
}
