using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.UI;

namespace FrontlineDelta.Game.Armoury;

/// <summary>
/// While the armoury screen is open: shows its 3D preview (camera and models) and puts away the menu
/// interface that would cover the picture, since the interface draws over every camera. What must keep
/// running meanwhile (a banner waiting for its answer) is only made invisible.
/// </summary>
public class ArmouryPreviewSwitch : Component
{
    public GameObject? Preview;
    public GameObject? Covered;
    public CanvasGroup? Faded;

    protected override void OnEnable()
    {
        Preview?.SetActive(true);
        Covered?.SetActive(false);
        if (Faded is not null)
        {
            Faded.Alpha = 0f;
        }
    }

    protected override void OnDisable()
    {
        if (Preview is { IsDestroyed: false })
        {
            Preview.SetActive(false);
        }

        if (Covered is { IsDestroyed: false })
        {
            Covered.SetActive(true);
        }

        if (Faded is { GameObject.IsDestroyed: false })
        {
            Faded.Alpha = 1f;
        }
    }
}
