using FrontlineDelta.Engine.Input;
using FrontlineDelta.Engine.Objects;

namespace FrontlineDelta.Kits.WeaponsPack;

/// <summary>
/// The soldier's weapons: one shows at a time, the number keys choose it, and the whole rig hides
/// while the soldier's controller says so (climbing a ladder).
/// </summary>
public class WeaponInventory : Component
{
    public PackWeapon[] Weapons = [];

    private int _current;
    private bool _hidden;

    public int CurrentIndex => _current;

    public PackWeapon? Current => _current < Weapons.Length ? Weapons[_current] : null;

    public bool IsHidden => _hidden;

    /// <summary>Hides every weapon (true) or shows the chosen one again (false); the controller calls it every frame.</summary>
    public void HideWeapons(bool hide)
    {
        if (_hidden == hide)
        {
            return;
        }

        _hidden = hide;
        Apply();
    }

    public void Select(int index)
    {
        if (index < 0 || index >= Weapons.Length)
        {
            return;
        }

        _current = index;
        Apply();
    }

    protected override void Start() => Apply();

    protected override void Update()
    {
        for (var i = 0; i < Weapons.Length && i < 9; i++)
        {
            if (Input.GetKeyDown(KeyCode.Alpha1 + i))
            {
                Select(i);
            }
        }
    }

    private void Apply()
    {
        for (var i = 0; i < Weapons.Length; i++)
        {
            Weapons[i].GameObject.SetActive(!_hidden && i == _current);
        }
    }
}
