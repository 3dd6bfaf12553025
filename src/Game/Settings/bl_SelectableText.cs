using FrontlineDelta.Engine.Mathematics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.UI;

namespace FrontlineDelta.Game.Settings;

/// <summary>Highlights a menu entry while the pointer is over it: the label fades on real time, the button takes a highlight colour set.</summary>
public class bl_SelectableText : Component
{
    public Color OnEnterColor = Color.White;

    /// <summary>Seconds of the label's fade, 0.1 to 3.</summary>
    public float Duration = 1f;

    public Text? m_Text;
    public Button? m_Button;
    public Color defaultColor;
    public ColorBlock defaultColorBlock;
    public ColorBlock OnSelectColorBlock;

    public void OnEnter()
    {
        // The label's colour is carried by its tint (see Start), so the fade reaches the colour itself.
        m_Text?.CrossFadeColor(OnEnterColor, Duration, ignoreTimeScale: true, useAlpha: true);
        if (m_Button is not null)
        {
            m_Button.Colors = OnSelectColorBlock;
        }
    }

    public void OnExit()
    {
        m_Text?.CrossFadeColor(defaultColor, Duration, ignoreTimeScale: true, useAlpha: true);
        if (m_Button is not null)
        {
            m_Button.Colors = defaultColorBlock;
        }
    }

    protected override void Start()
    {
        if (GetComponent<Text>() is { } text)
        {
            m_Text = text;
            defaultColor = text.Color;
            // A fade moves the tint, which multiplies the colour: keep the colour white and put it in the tint.
            text.Color = Color.White;
            text.Tint = defaultColor;
        }

        if (GetComponent<Button>() is { } button)
        {
            m_Button = button;
            defaultColorBlock = button.Colors;
            OnSelectColorBlock = button.Colors with { NormalColor = OnEnterColor };
        }
    }
}
