using FrontlineDelta.Engine.Localization;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.UI;

namespace FrontlineDelta.Game.Armoury;

/// <summary>Names the item the armoury shows under its preview; the text changes only when the item does.</summary>
public class ArmouryItemName : Component
{
    public WeaponSelection? Selection;
    public Text? Label;
    private int _shown = -1;

    protected override void LateUpdate()
    {
        if (Selection is null || Label is null || Selection.Shown == _shown || Selection.Shown >= ArmouryItems.Count)
        {
            return;
        }

        _shown = Selection.Shown;
        Label.Say(WeaponNames.CapitalsOf(ArmouryItems.Stats(_shown)));
    }
}
