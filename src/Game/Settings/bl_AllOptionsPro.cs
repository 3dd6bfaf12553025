using FrontlineDelta.Engine.Objects;

namespace FrontlineDelta.Game.Settings;

/// <summary>The options screen. For now it shows and hides its panel; the option controls come with it later.</summary>
public class bl_AllOptionsPro : Component
{
    /// <summary>The options panel shown and hidden by <see cref="ShowMenu"/>.</summary>
    public GameObject? Panel;

    /// <summary>Stored key bindings reach the registry here, when the menu starts.</summary>
    protected override void Start() => bl_Input.Instance?.InitInput();

    /// <summary>Shows the options screen if hidden and hides it if shown.</summary>
    public void ShowMenu()
    {
        if (Panel is not null)
        {
            Panel.SetActive(!Panel.ActiveSelf);
        }
    }
}
