using FrontlineDelta.Engine.Objects;

namespace FrontlineDelta.Game.Armoury;

/// <summary>
/// While the armoury screen is open: shows its 3D preview (camera and models) and puts away the menu
/// interface that would cover the picture, since the interface draws over every camera.
/// </summary>
public class ArmouryPreviewSwitch : Component
{
    public GameObject? Preview;
    public GameObject? Covered;

    protected override void OnEnable()
    {
        Preview?.SetActive(true);
        Covered?.SetActive(false);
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
    }
}
