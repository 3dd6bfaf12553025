using System.Globalization;
using FrontlineDelta.Engine.Localization;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.UI;
using FrontlineDelta.Game.Flow;

namespace FrontlineDelta.Game.Armoury;

/// <summary>
/// The armoury screen: steps through the items, shows the preview, stat bars and price of the one
/// shown, buys items with coins and leaves the item shown last chosen ("V") for infantry missions.
/// The points label shows the star total, except right after a purchase, when it shows the coins left.
/// </summary>
public class WeaponSelection : Component
{
    public Image? _Power;
    public Image? _Accuracy;
    public Image? _Range;
    public GameObject? _lock;
    public GameObject? Buy;
    public GameObject? Select;
    public GameObject? LessCoinsDia;
    public float[] _AccurayValue = [];
    public float[] _RangeValue = [];
    public float[] _PowerValue = [];
    public GameObject[] _AllWeapon = [];
    public Text? _Points;

    /// <summary>Names what <see cref="_Points"/> shows: the stars, or right after a purchase the coins left.</summary>
    public Text? _PointsCaption;
    public Text? Price;
    public int[] _vehiclePrice = [];
    private int _WeaponNumber;

    /// <summary>The keys of the two captions of <see cref="_Points"/>.</summary>
    public const string StarsCaption = "armoury.stars";
    public const string CoinsLeftCaption = "armoury.coinsleft";

    /// <summary>The index of the item shown.</summary>
    public int Shown => _WeaponNumber;

    /// <summary>Refresh: the item's stats, its preview alone, its ownership, the star total and its price.</summary>
    public void Bar()
    {
        var n = _WeaponNumber;
        var store = Host.Store;
        SetFill(_Accuracy, _AccurayValue, n);
        SetFill(_Range, _RangeValue, n);
        SetFill(_Power, _PowerValue, n);
        for (var i = 0; i < _AllWeapon.Length; i++)
        {
            _AllWeapon[i].SetActive(false);
            _AllWeapon[n].SetActive(true);
        }

        if (n == 0)
        {
            ShowOwned(true);
        }
        else if (n is >= ArmouryLoadout.FirstKeyedItem and <= ArmouryLoadout.LastKeyedItem)
        {
            ShowOwned(store.GetInt(ProgressKeys.Owned(n)) == 1);
        }

        ShowPoints(store.GetInt(ProgressKeys.Stars), StarsCaption);
        SetText(Price, n < _vehiclePrice.Length ? _vehiclePrice[n] : 0);
    }

    /// <summary>Next item, stopping at the last; stores the choice. It does not refresh.</summary>
    public void Pos()
    {
        _WeaponNumber = Math.Min(_WeaponNumber + 1, Math.Max(0, _AllWeapon.Length - 1));
        Host.Store.SetInt(ProgressKeys.ChosenWeapon, _WeaponNumber);
        Log.Info(_WeaponNumber.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Previous item, stopping at the first; stores the choice. It does not refresh.</summary>
    public void Nag()
    {
        _WeaponNumber = Math.Max(_WeaponNumber - 1, 0);
        Log.Info(_WeaponNumber.ToString(CultureInfo.InvariantCulture));
        Host.Store.SetInt(ProgressKeys.ChosenWeapon, _WeaponNumber);
    }

    /// <summary>Buys the item shown if it is for sale, not owned yet and affordable; otherwise says the coins are short, or does nothing.</summary>
    public void OnClickBuy()
    {
        var store = Host.Store;
        var coins = store.GetInt(ProgressKeys.Coins);
        var n = _WeaponNumber;
        if (n is < ArmouryLoadout.FirstKeyedItem or > ArmouryLoadout.LastKeyedItem || store.GetInt(ProgressKeys.Owned(n)) == 1)
        {
            return;
        }

        var price = n < _vehiclePrice.Length ? _vehiclePrice[n] : 0;
        if (coins < price)
        {
            LessCoinsDia?.SetActive(true);
            return;
        }

        store.SetInt(ProgressKeys.Coins, SaturatingMath.Subtract(coins, price));
        ShowPoints(store.GetInt(ProgressKeys.Coins), CoinsLeftCaption);
        store.SetInt(ProgressKeys.Owned(n), 1);
        ShowOwned(true);
    }

    protected override void Start()
    {
        var store = Host.Store;
        foreach (var key in StartKeys)
        {
            if (!store.HasKey(key))
            {
                store.SetInt(key, 0);
            }
        }

        // A hand-edited choice outside the stock shows the nearest item; the key stays until the player browses.
        _WeaponNumber = Math.Clamp(store.GetInt(ProgressKeys.ChosenWeapon), 0, Math.Max(0, _AllWeapon.Length - 1));
        ShowPoints(store.GetInt(ProgressKeys.Stars), StarsCaption);
        Bar();
    }

    private static readonly string[] StartKeys =
        [ProgressKeys.ChosenWeapon, ProgressKeys.Car(1), ProgressKeys.Car(2), ProgressKeys.Car(3), ProgressKeys.Car(4), ProgressKeys.Car(5)];

    private void ShowPoints(int value, string caption)
    {
        SetText(_Points, value);
        if (_PointsCaption is not null)
        {
            _PointsCaption.Say(caption);
        }
    }

    private void ShowOwned(bool owned)
    {
        _lock?.SetActive(!owned);
        Buy?.SetActive(!owned);
        Select?.SetActive(owned);
    }

    private static void SetFill(Image? bar, float[] values, int n)
    {
        if (bar is not null)
        {
            bar.FillAmount = n < values.Length ? values[n] : 0f;
        }
    }

    private static void SetText(Text? label, int value)
    {
        if (label is not null)
        {
            label.Value = value.ToString(CultureInfo.InvariantCulture);
        }
    }
}
