using System.Collections;
using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Engine.Localization;
using FrontlineDelta.Engine.Routines;
using FrontlineDelta.Engine.UI;

namespace FrontlineDelta.Game.Settings;

/// <summary>Showing and hiding the screen with its animation, and switching windows after a short real-time delay.</summary>
public partial class bl_AllOptionsPro
{
    private const float SwitchDelaySeconds = 0.25f;

    private Phrase[] _titles = [];

    /// <summary>A routine that ends once <paramref name="time"/> seconds of real time have passed (at time scale 0 too).</summary>
    public static IEnumerator WaitForRealSeconds(float time)
    {
        if (time > 0f)
        {
            yield return new WaitForSecondsRealtime(time);
        }
    }

    public void ChangeWindow(int _id) => ChangeWindow(_id, true);

    public void ChangeWindow(int _id, bool anim)
    {
        if (anim)
        {
            PanelAnimator?.Play("Change", 0, 0f);
        }

        StartRoutine(WaitForSwichet(_id));
    }

    /// <summary>Marks <paramref name="b"/> as the current tab: it alone cannot be pressed.</summary>
    public void ChangeSelectionButton(Button b)
    {
        foreach (var button in PanelButtons)
        {
            button.Interactable = true;
        }

        b.Interactable = false;
    }

    /// <summary>Shows the screen if it counts as hidden, hides it (through its closing animation) if shown.</summary>
    public void ShowMenu()
    {
        var wasShown = Show;
        Show = !Show;
        if (wasShown)
        {
            if (AnimateHidePanel)
            {
                StartRoutine(nameof(HideAnimate));
            }
            else
            {
                SettingsPanel?.SetActive(false);
            }

            return;
        }

        StopRoutine(nameof(HideAnimate));
        SettingsPanel?.SetActive(true);
        ContentAnim?.SetBool("Show", true);
    }

    private IEnumerator WaitForSwichet(int _id)
    {
        yield return WaitForRealSeconds(SwitchDelaySeconds);
        if (_id < 0 || _id >= Panels.Length)
        {
            yield break;
        }

        foreach (var panel in Panels)
        {
            panel.SetActive(false);
        }

        Panels[_id].SetActive(true);
        if (TitlePanelText is not null)
        {
            var title = TitleOf(_id);
            // Said again only when it changes: the switch at start must not make a new title string in a steady menu frame.
            if (TitlePanelText.GetComponent<LocalizedText>()?.Phrase != title)
            {
                TitlePanelText.Say(title);
            }
        }
    }

    /// <summary>A window's title: its object's name in capitals, in the chosen language. Kept, so each window has one phrase.</summary>
    private Phrase TitleOf(int id)
    {
        if (_titles.Length != Panels.Length)
        {
            PrepareTitles();
        }

        return _titles[id];
    }

    private void PrepareTitles() =>
        _titles = [.. Panels.Select(p => OptionTexts.Entry(Localizer.Of(Host), "options.window.", p.Name, capitals: true))];

    private IEnumerator HideAnimate()
    {
        if (ContentAnim is not null)
        {
            ContentAnim.SetBool("Show", false);
            var length = ContentAnim.GetCurrentStateInfo(0).Length;
            yield return new WaitForSeconds(length);
        }

        SettingsPanel?.SetActive(false);
    }
}
