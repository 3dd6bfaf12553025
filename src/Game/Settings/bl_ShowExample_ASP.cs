using FrontlineDelta.Engine.Objects;

namespace FrontlineDelta.Game.Settings;

/// <summary>An example of asking the key registry for a function: it polls "Pause" every frame and does nothing with it.</summary>
public class bl_ShowExample_ASP : Component
{
    public bl_AllOptionsPro? AllSettings;

    protected override void Start() => AllSettings = GameObject.Scene.FindObjectOfType<bl_AllOptionsPro>();

    protected override void Update() => _ = bl_Input.GetKeyDown(bl_Input.PauseFunction);
}
