using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.UI;
using FrontlineDelta.Kits.Ui;

namespace FrontlineDelta.Game.Flow;

/// <summary>The menu's mode tabs: one levels panel shows at a time, and its tab is lit.</summary>
public class MenuTabs : Component
{
    public GameObject[] Panels = [];
    public Image[] Tabs = [];

    public int Selected { get; private set; }

    public void Select(int index)
    {
        var changed = Selected != index;
        Selected = Math.Clamp(index, 0, Math.Max(0, Panels.Length - 1));
        for (var i = 0; i < Panels.Length; i++)
        {
            Panels[i].SetActive(i == Selected);
            if (i < Tabs.Length)
            {
                Tabs[i].Color = i == Selected ? Palette.ButtonAccent : Palette.Button;
            }
        }

        if (changed)
        {
            // The keyboard and pad focus goes with the player to the first open level of the new panel.
            UiSystem.Of(Host).SetSelectedGameObject(null);
        }
    }

    // On activation, not at Start: a script looks at the menu before the first Start runs, and must see one panel.
    protected override void Awake() => Select(Selected);
}
