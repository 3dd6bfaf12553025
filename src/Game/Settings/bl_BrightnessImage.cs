using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.UI;

namespace FrontlineDelta.Game.Settings;

/// <summary>
/// The full-screen brightness overlay: its canvas group's opacity is (1 − <see cref="Value"/>) ×
/// <see cref="DarkestOpacity"/>. It never catches the pointer, and it keeps the scene's opacity until
/// <see cref="SetValue"/> is called.
/// </summary>
public class bl_BrightnessImage : Component
{
    /// <summary>1 is full brightness (overlay transparent), 0 is black.</summary>
    public float Value = 1f;

    /// <summary>The overlay's opacity at brightness 0: dim, never black, so a player can still find the slider and play.</summary>
    public float DarkestOpacity = 0.6f;

    private CanvasGroup? _Alpha;

    private CanvasGroup? Alpha => _Alpha ??= GetComponent<CanvasGroup>();

    public void SetValue(float val)
    {
        Value = val;
        if (Alpha is { } group)
        {
            group.Alpha = (1f - Math.Clamp(Value, 0f, 1f)) * DarkestOpacity;
        }
    }

    protected override void Start()
    {
        Transform.SetAsLastSibling();
        if (GetComponent<Image>() is { } image)
        {
            image.Enabled = true;
        }
    }
}
