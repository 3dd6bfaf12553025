using System.Globalization;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.UI;

namespace FrontlineDelta.Game.Flow;

/// <summary>Shows an int of the store in a label and follows it whoever changes it; the text is rebuilt only on a change.
/// A negative entry (a hand-edited store) shows as 0; the stored value is left alone.</summary>
public class StoredNumberLabel : Component
{
    public string Key = ProgressKeys.Coins;
    public Text? Label;
    private int _shown;
    private bool _hasShown;

    protected override void Start() => Refresh();

    protected override void Update() => Refresh();

    private void Refresh()
    {
        var value = Math.Max(0, Host.Store.GetInt(Key));
        if (Label is null || (_hasShown && value == _shown))
        {
            return;
        }

        _shown = value;
        _hasShown = true;
        Label.Value = value.ToString(CultureInfo.InvariantCulture);
    }
}
