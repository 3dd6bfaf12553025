using FrontlineDelta.Engine.Input;
using FrontlineDelta.Engine.Localization;
using FrontlineDelta.Engine.Mathematics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.UI;

namespace FrontlineDelta.Game.Flow;

/// <summary>
/// Where no browser could open a page: the address as text the player can select (a click selects it all, Ctrl+C
/// copies it) with a copy button, so the page is never lost behind a warning in the log.
/// </summary>
public class LinkPanel : Component, IPointerClickHandler
{
    public GameObject? Root;

    public Text? Address;

    /// <summary>Behind the address; shows whether it is selected.</summary>
    public Image? Selection;

    public Text? Status;

    public Color SelectedColor = new(0.85f, 0.58f, 0.14f, 0.55f);

    public Color UnselectedColor = new(0.05f, 0.06f, 0.07f, 0.9f);

    public bool Selected { get; private set; }

    public void Show(string address)
    {
        if (Address is not null)
        {
            Address.Value = address;
        }

        SetStatus(default);
        Select(true);
        Root?.SetActive(true);
    }

    public void Copy()
    {
        var address = Address?.Value ?? string.Empty;
        SetStatus(new Phrase(Host.Application.TryCopy(address) ? "menu.link.copied" : "menu.link.notcopied"));
    }

    public void Close() => Root?.SetActive(false);

    public void OnPointerClick(PointerEventData eventData) => Select(true);

    protected override void Update()
    {
        var input = Host.Input;
        var control = input.GetKey(KeyCode.LeftControl) || input.GetKey(KeyCode.RightControl);
        if (Selected && control && (input.GetKeyDown(KeyCode.C) || input.GetKeyDown(KeyCode.Insert)))
        {
            Copy();
        }
    }

    private void Select(bool selected)
    {
        Selected = selected;
        if (Selection is not null)
        {
            Selection.Color = selected ? SelectedColor : UnselectedColor;
        }
    }

    private void SetStatus(Phrase text) => Status?.Say(text);
}
