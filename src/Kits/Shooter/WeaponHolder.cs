using FrontlineDelta.Engine.Input;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.UI;

namespace FrontlineDelta.Kits.Shooter;

/// <summary>
/// The player's guns in nine slots. Slot 0 is the sidearm; the game decides which others are owned
/// and which one is in hand when the player spawns (<see cref="FirstSlot"/>, or the sidearm when that
/// slot holds no owned weapon). Reads the fire, aim, reload and weapon-switch controls while the player lives and time runs.
/// </summary>
public class WeaponHolder : Component
{
    public const int SlotCount = 9;

    public Weapon?[] Slots = new Weapon?[SlotCount];
    /// <summary>The slot in hand when the player spawns.</summary>
    public int FirstSlot;
    public Text? AmmoText;

    private FpsPlayer? _player;

    // A press that began while the game's controls were held (the click on a dialog's Resume button) never fires.
    private bool _fireNeedsRelease;
    private int _shownAmmo = -1;
    private int _shownReserve = -1;
    private readonly AmmoLabels?[] _labels = new AmmoLabels?[SlotCount];

    public int CurrentSlot { get; private set; } = -1;

    public Weapon? Current => CurrentSlot is >= 0 and < SlotCount ? Slots[CurrentSlot] : null;

    /// <summary>The camera the shots leave from; found among the children when not set.</summary>
    public CameraControl? Look { get; set; }

    public WeaponEffects? Effects { get; set; }

    public bool IsAiming { get; private set; }

    /// <summary>Makes <paramref name="slot"/> the weapon in hand if it holds an owned weapon.</summary>
    public bool Select(int slot)
    {
        if (slot is < 0 or >= SlotCount || Slots[slot] is not { Owned: true } weapon)
        {
            return false;
        }

        for (var i = 0; i < SlotCount; i++)
        {
            if (Slots[i] is { } other && other != weapon)
            {
                other.GameObject.SetActive(false);
            }
        }

        weapon.Holder = this;
        weapon.GameObject.SetActive(true);
        CurrentSlot = slot;
        RefreshAmmoText();
        return true;
    }

    /// <summary>Switches to the next owned weapon after the current one (or before it, with <paramref name="step"/> -1).</summary>
    public bool SelectNext(int step = 1)
    {
        var from = CurrentSlot < 0 ? 0 : CurrentSlot;
        for (var i = 1; i <= SlotCount; i++)
        {
            var slot = ((from + (step * i)) % SlotCount + SlotCount) % SlotCount;
            if (slot != CurrentSlot && Select(slot))
            {
                return true;
            }
        }

        return false;
    }

    protected override void Awake()
    {
        if (Slots.Length != SlotCount)
        {
            Array.Resize(ref Slots, SlotCount);
        }
    }

    protected override void Start()
    {
        _player = GetComponent<FpsPlayer>();
        Look ??= GameObject.GetComponentInChildren<CameraControl>();
        Effects ??= GetComponent<WeaponEffects>();
        for (var slot = 0; slot < SlotCount; slot++)
        {
            if (Slots[slot] is { } weapon)
            {
                weapon.Holder = this;
                if (weapon.Owned)
                {
                    // Every count the gun can show, made now rather than on the first shot or reload.
                    _labels[slot] = AmmoLabels.For(weapon.MagazineSize, weapon.ReserveAmmo);
                }
            }
        }

        if (!Select(FirstSlot))
        {
            Select(0);
        }
    }

    protected override void Update()
    {
        if (_player is { InputHeld: true } || (Input.GetButton("Fire1") && _fireNeedsRelease))
        {
            _fireNeedsRelease = true;
        }
        else
        {
            _fireNeedsRelease = false;
        }

        if (_player is { IsDead: true } || Time.DeltaTime <= 0f || _fireNeedsRelease)
        {
            IsAiming = false;
            ApplyAim();
            return;
        }

        ReadSwitching();
        var weapon = Current;
        IsAiming = Input.GetButton("Fire2");
        ApplyAim();
        if (weapon is not null && Look is not null)
        {
            var wantsShot = weapon.Automatic ? Input.GetButton("Fire1") : Input.GetButtonDown("Fire1");
            if (Input.GetButtonDown("Reload"))
            {
                weapon.Reload();
            }
            else if (wantsShot)
            {
                weapon.Fire(Look.Transform, SpreadScale());
            }
        }

        RefreshAmmoText();
    }

    private float SpreadScale()
    {
        var scale = IsAiming ? 0.35f : 1f;
        if (_player is { IsCrouching: true })
        {
            scale *= 0.75f;
        }

        if (_player is not null && _player.HorizontalSpeed > 5f)
        {
            scale *= 1.6f;
        }

        return scale;
    }

    private void ApplyAim()
    {
        if (Look is not null)
        {
            Look.AimFieldOfView = IsAiming ? Current?.AimFieldOfView : null;
        }
    }

    private void ReadSwitching()
    {
        for (var i = 0; i < SlotCount; i++)
        {
            if (Input.GetKeyDown(KeyCode.Alpha1 + i) && i != CurrentSlot)
            {
                Select(i);
            }
        }

        if (Input.GetButtonDown("NextWeapon") || Input.MouseScrollDelta < 0f)
        {
            SelectNext(1);
        }
        else if (Input.MouseScrollDelta > 0f)
        {
            SelectNext(-1);
        }
    }

    private void RefreshAmmoText()
    {
        if (AmmoText is null || Current is not { } weapon || (weapon.Ammo == _shownAmmo && weapon.ReserveAmmo == _shownReserve))
        {
            return;
        }

        _shownAmmo = weapon.Ammo;
        _shownReserve = weapon.ReserveAmmo;
        var labels = _labels[CurrentSlot] ??= AmmoLabels.For(weapon.MagazineSize, weapon.ReserveAmmo);
        AmmoText.Value = labels.Of(weapon.Ammo, weapon.ReserveAmmo);
    }
}
