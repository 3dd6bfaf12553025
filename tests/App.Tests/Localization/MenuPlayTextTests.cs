/*
 * Plays the main menu, armoury, rewards and boot camp by clicking controls by name, then compares
 * the labels with what the localizer gives for the same phrase and language. Each test gets its
 * own host from Menu, drives it with Click and reads it with TextOf, while Say supplies the
 * expected text. The tests that also audit the layout collect fault lines from TextAudit as they
 * go and assert on them last, so one failure lists the faults of several screens. The clicks
 * depend on their order, since each starts from the screen the one before it left.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using FrontlineDelta.Engine.Localization;
using FrontlineDelta.Engine.UI;
using FrontlineDelta.Game.Actors;
using FrontlineDelta.Game.Armoury;
using FrontlineDelta.Game.Flow;
using FrontlineDelta.Game.Missions;
using FrontlineDelta.Game.Scenes;
using FrontlineDelta.Game.Settings;
using FrontlineDelta.Kits.Shooter;

using static FrontlineDelta.Engine.Localization.Phrase;

namespace FrontlineDelta.App.Tests.Localization;

/// <summary>
/// The texts the menu, the armoury, the daily rewards and the boot camp write while they are played, which the audit's
/// walk of the screens as built never sees: each from the chosen language's table, fitting its control at 800x600, and
/// following a change of language at once.
/// </summary>
public class MenuPlayTextTests
{
    public static TheoryData<string> Languages() => [.. Language.All.Select(l => l.Name)];

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_menus_texts_set_in_play_come_from_the_table_and_fit(string name)
    {
        var language = Language.Named(name);
        using var test = Menu(language);
        var faults = new List<string>();
        // A fault line reads "where: path ...", so this pattern keeps the labels under the menu's
        // canvas and drops those on other canvases.
        void Check(string where) => faults.AddRange(TextAudit.Faults(test.Scene, where).Where(f => f.Contains(": Menu Canvas/", StringComparison.Ordinal)));

        Click(test, "Rewards Button");
        // The audit accepts a label showing some table text, so this comparison is what pins the
        // key and its argument.
        Assert.Equal(Say(test, language, T("armoury.rewards.ready", 1)), TextOf(test, "Rewards Status"));
        Check("rewards to claim");
        Click(test, "Rewards Claim");
        Assert.Equal(Say(test, language, T("armoury.rewards.claimed")), TextOf(test, "Rewards Status"));
        Check("reward claimed");
        Click(test, "Rewards Close");

        Click(test, "Armoury Button");
        Click(test, "Armoury Next");
        Click(test, "Armoury Buy");
        // Relies on the new store, even with the reward just claimed, holding fewer coins than the
        // item costs.
        Assert.True(test.Scene.Find("Less Coins Dialog") is not null, "the not-enough-coins dialog did not show");
        Check("armoury, coins short");
        Click(test, "Less Coins Close");
        // Writes the coins straight to the store. The same item is still selected, so the second
        // click on Buy goes through.
        test.Host.Store.SetInt(ProgressKeys.Coins, 5000);
        Click(test, "Armoury Buy");
        Assert.Equal(Say(test, language, T("armoury.coinsleft")), TextOf(test, "Armoury Points Caption"));
        Check("armoury, bought");
        // Next has been clicked once already, so the count goes on from 2.
        for (var item = 2; item <= 5; item++)
        {
            Click(test, "Armoury Next");
            Check($"armoury, item {item}");
        }

        Click(test, "Armoury Close");
        Click(test, "Share Button");
        // Either notice will do, so the result does not hang on whether the copy worked on this
        // machine.
        Assert.Contains(TextOf(test, MenuObjects.ShareNotice), new[] { Say(test, language, T(FbLogger.Copied)), Say(test, language, T(FbLogger.NotCopied)) });
        Check("shared");
        if (test.Scene.Find(LinkDialog.Dialog) is not null)
        {
            Click(test, LinkDialog.Copy);
            Assert.NotEqual(string.Empty, TextOf(test, LinkDialog.Status));
            Check("link dialog, copied");
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct()));
    }

    [Fact]
    public void The_first_start_choice_and_a_later_change_rewrite_the_menu_and_the_armoury_at_once()
    {
        // With no language stored, the game starts at the language dialog, which holds the button
        // clicked next.
        using var test = Menu(null);
        Click(test, "Language German");
        // Literal texts are used in this test because Say reads the same tables as the labels and
        // would agree with a wrong entry.
        Assert.Equal("ARSENAL", TextOf(test, "Armoury Button Label"));
        Assert.Equal("EINSATZ", TextOf(test, "Infantry Level 1 Caption"));

        Click(test, "Armoury Button");
        Click(test, "Armoury Next");
        Assert.Equal("SCHROTFLINTE", TextOf(test, "Armoury Item Name"));
        Assert.Equal("6,0° STREUUNG", TextOf(test, "Armoury Accuracy Number"));
        // The gun names are phrases inside the sentence, so a change of language has to translate
        // them again along with it.
        Assert.Equal("Schrotflinte ist gesperrt.\nStartwaffe im nächsten Einsatz: Pistole", TextOf(test, "Armoury Loadout"));

        // Nothing is stepped between the change and the reads, so the labels must already be in
        // the new language when Use returns.
        Localizer.Of(test.Host).Use(Language.Spanish);
        Assert.Equal("ESCOPETA", TextOf(test, "Armoury Item Name"));
        Assert.Equal("6,0° DE DISPERSIÓN", TextOf(test, "Armoury Accuracy Number"));
        Assert.Equal("Arma bloqueada: Escopeta.\nArma inicial de la próxima misión: Pistola", TextOf(test, "Armoury Loadout"));
        Assert.Equal("FUSIL DE FRANCOTIRADOR GRATIS:\nMIRA UN VÍDEO", TextOf(test, "Rewarded Video Button Label"));
        Assert.Equal("ESTRELLAS", TextOf(test, "Armoury Points Caption"));

        Localizer.Of(test.Host).Use(Language.English);
        Assert.Equal("SHOTGUN", TextOf(test, "Armoury Item Name"));
        Assert.Equal("6.0° SPREAD", TextOf(test, "Armoury Accuracy Number"));
        Assert.Equal("Shotgun is locked: the next mission starts with the Pistol", TextOf(test, "Armoury Loadout"));
        Assert.Equal("ARMOURY", TextOf(test, "Armoury Title"));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_boot_camps_course_speaks_the_chosen_language_and_fits(string name)
    {
        var language = Language.Named(name);
        using var test = Menu(language);
        Click(test, BootCampObjects.MenuButton);
        // The button leads to another scene, so this waits for both the scene and its course
        // before looking anything up.
        Assert.True(test.StepUntil(() => test.Host.Scenes.ActiveScene?.Name == SceneNames.Infantry && test.Scene.FindObjectOfType<BootCampCourse>() is not null, 10f), "the boot camp did not open");
        test.Step();
        // The briefing names the bound keys inside the chosen language's sentences, and fits its box.
        var briefing = TextOf(test, "Briefing Text");
        // The braces build a placeholder around each function name, so a function f becomes "{f}",
        // which KeyHints.Fill replaces with the bound key.
        Assert.Equal(Say(test, language, T(BootCampScene.BriefingKey, [.. BootCampScene.BriefingFunctions.Select(f => (object?)KeyHints.Fill($"{{{f}}}"))])), briefing);
        // A placeholder left unfilled would stand on both sides of the comparison above and pass
        // it, so it is looked for here.
        Assert.DoesNotContain("{", briefing, StringComparison.Ordinal);
        // The quote right after the name matches the wording of the size fault alone; the text
        // itself was compared above.
        var briefingFaults = TextAudit.Faults(test.Scene, "briefing").Where(f => f.Contains("/Briefing Text \"", StringComparison.Ordinal)).ToList();
        Assert.True(briefingFaults.Count == 0, string.Join("\n", briefingFaults));
        Click(test, "Briefing Okay");
        var faults = new List<string>();
        // The labels the course writes to; faults of other labels in the infantry scene are left
        // out.
        string[] mine = [BootCampObjects.Step(0), BootCampObjects.Step(1), BootCampObjects.Step(2), "Kill Notice", BootCampObjects.CompleteDialog, BootCampObjects.Health, InfantryObjects.Ammo];
        // What may follow the name mirrors the wordings in TextAudit.Faults, plus a slash for
        // child objects, so the two must change together. "/Kill Notice shows" matches, "/Kill
        // Notice Text shows" does not.
        void Check(string where) => faults.AddRange(TextAudit.Faults(test.Scene, where).Where(f => mine.Any(m => Regex.IsMatch(f, $"/{Regex.Escape(m)}(/| shows | needs | \")"))));

        var todo = Say(test, language, T("armoury.bootcamp.step.todo", T("armoury.bootcamp.step.ladder")));
        Assert.Equal(todo, TextOf(test, BootCampObjects.Step(0)));
        Assert.Equal(Say(test, language, T("armoury.bootcamp.step.todo", T("armoury.bootcamp.step.targets", 0, 3))), TextOf(test, BootCampObjects.Step(2)));
        Check("course begun");

        var course = test.Scene.FindObjectOfType<BootCampCourse>()!;
        var soldier = test.Scene.FindObjectOfType<playercontroller>()!;
        // Puts the soldier at the middle of the tower top's bounds instead of climbing; the steps
        // after it let the course notice.
        soldier.Transform.Position = (course.TowerTop.Min + course.TowerTop.Max) / 2f;
        test.Step(2);
        Assert.True(course.ClimbedLadder, "standing on the tower did not tick the ladder off");
        Assert.Equal(Say(test, language, T("armoury.bootcamp.step.done", T("armoury.bootcamp.step.ladder"))), TextOf(test, BootCampObjects.Step(0)));

        var targets = test.Scene.FindObjectsOfType<TrainingTarget>().ToList();
        // One target falls alone first, so that the notice can be read at 1 of 3.
        targets[0].Damage(1000f);
        test.Step(2);
        Assert.Equal(Say(test, language, T("armoury.bootcamp.targetdown", 1, 3)), TextOf(test, "Kill Notice"));
        Check("a target down");
        foreach (var target in targets.Skip(1))
        {
            target.Damage(1000f);
            test.Step();
        }

        var underBar = course.UnderBar;
        // Centred across the volume but just above its floor, as a standing soldier would be. With
        // the ladder and the targets done, this is the last step.
        soldier.Transform.Position = new Vector3((underBar.Min.X + underBar.Max.X) / 2f, underBar.Min.Y + 0.05f, (underBar.Min.Z + underBar.Max.Z) / 2f);
        test.Step(2);
        Assert.True(course.IsComplete, "the course did not complete");
        var message = TextOf(test, $"{BootCampObjects.CompleteDialog} Message");
        // Built from the course's own elapsed time, so the test need not know how long the run
        // took.
        Assert.Equal(Say(test, language, BootCampCourse.TimeTaken(course.ElapsedSeconds)), message);
        // The tenths follow the language's decimal separator.
        Assert.Matches(language == Language.English ? @"\d:\d\d\.\d$" : @"\d:\d\d,\d$", message);
        Check("course complete");

        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct()));
    }

    // The names come from the kit's guns and the calendar's unit: a gun or unit without its texts would show nothing.
    [Fact]
    public void Every_gun_the_armoury_can_name_and_the_rewards_unit_have_their_texts()
    {
        using var test = Menu(Language.English);
        var localizer = Localizer.Of(test.Host);
        var missing = new List<string>();
        for (var slot = 0; slot <= 8; slot++)
        {
            // Slots without a gun give null and are skipped.
            if (WeaponCatalog.Stats(slot) is { } gun)
            {
                // Each gun needs two entries, its name for sentences and its capitals for
                // headings, such as "Shotgun" and "SHOTGUN".
                missing.AddRange(new[] { WeaponNames.Of(gun).Key, WeaponNames.CapitalsOf(gun).Key }.Where(k => !localizer.Knows(k)));
            }
        }

        Assert.Empty(missing);
        // The rewards window has not been opened; TextOf also finds inactive objects.
        Assert.Equal("STARS", TextOf(test, "Reward Day 1 Unit"));
    }

    /// <summary>The menu in <paramref name="language"/> at 800x600 with the real font's widths; null starts as a first start, at the language dialog.</summary>
    private static TestHost Menu(Language? language)
    {
        var test = new TestHost(throwOnComponentException: false);
        TextAudit.StartGame(test, SceneNames.MainMenu, language?.Name, 800, 600);
        return test;
    }

    /// <summary>
    /// Fails at once if the control cannot be clicked, then steps twice so that the scene reacts
    /// before the next read.
    /// </summary>
    private static void Click(TestHost test, string name)
    {
        Assert.True(UiSystem.Of(test.Host).Click(name).Clicked, $"{name} could not be clicked");
        test.Step(2);
    }

    /// <summary>
    /// Translates into the language asked for, not the one in use, so a menu left in another
    /// language fails the comparison.
    /// </summary>
    private static string Say(TestHost test, Language language, Phrase phrase) => Localizer.Of(test.Host).TextIn(language, phrase);

    private static string TextOf(TestHost test, string name) =>
        (test.Scene.FindIncludingInactive(name) ?? throw new InvalidOperationException($"No object named '{name}'.")).GetComponent<Text>()!.Value;
}
