/*
 * Turns the infantry screen into the boot camp's and returns the component that runs the course.
 * Build hides the kill count, creates the checklist, hit marker, notice and completion dialog on
 * the same canvas, then measures the tower and the crawl bar to get the two regions the course
 * checks. All of it is handed to one BootCampCourse on the given root. The screen, the tower, the
 * bar and the targets must already be in the scene, since they are found by name.
 */
using System.Numerics;
using FrontlineDelta.Engine.Mathematics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Physics;
using FrontlineDelta.Engine.Scenes;
using FrontlineDelta.Engine.UI;
using FrontlineDelta.Game.Actors;
using FrontlineDelta.Game.Missions;
using FrontlineDelta.Kits.Ui;

using static FrontlineDelta.Engine.Localization.Phrase;

namespace FrontlineDelta.Game.Scenes;

/// <summary>
/// The boot camp's course on the mission screen: the checklist in place of the kill count (the boot camp has no
/// enemies to count), the hit marker and the target-down notice, the rounds of the gun in hand, and the
/// "COURSE COMPLETE" dialog.
/// </summary>
internal static class BootCampCourseScreen
{
    public static BootCampCourse Build(Scene scene, InfantryHud hud, UtilityButtons buttons, playercontroller soldier, GameObject root)
    {
        // Hidden rather than removed, so the objects can still be found by name; a missing one is
        // skipped.
        foreach (var name in new[] { "Kills Panel", "Kills Caption", InfantryObjects.KillCount, "Kills Slash", InfantryObjects.EnemyTotal })
        {
            scene.FindIncludingInactive(name)?.SetActive(false);
        }

        var canvas = hud.Canvas;
        var topLeft = new Vector2(0f, 1f);
        // Where the kill count stands in the missions, clear of the frame counter's line under it.
        UiFactory.Panel(canvas, BootCampObjects.Checklist, new Vector2(200f, -50f), new Vector2(380f, 76f), Palette.Backdrop, topLeft);
        var steps = new Text?[3];
        for (var i = 0; i < steps.Length; i++)
        {
            // Rows are 24 apart, at y -26, -50 and -74. Together they cover -14 to -86, just
            // inside the panel's -12 to -88.
            steps[i] = UiFactory.Label(canvas, BootCampObjects.Step(i), string.Empty, new Vector2(200f, -26f - (i * 24f)), new Vector2(360f, 24f), 17, TextAnchor.MiddleLeft, Palette.Text, true, topLeft);
        }

        var marker = UiFactory.Element(canvas, "Hit Marker", UiFactory.Center, Vector2.Zero, new Vector2(40f, 40f));
        // Zero alpha: the marker's four squares exist from the start but stay invisible until
        // their colour changes.
        var white = new Color(1f, 1f, 1f, 0f);
        Image[] pieces =
        [
            UiFactory.Panel(marker, "Hit Marker A", new Vector2(-9f, 9f), new Vector2(6f, 6f), white),
            UiFactory.Panel(marker, "Hit Marker B", new Vector2(9f, 9f), new Vector2(6f, 6f), white),
            UiFactory.Panel(marker, "Hit Marker C", new Vector2(-9f, -9f), new Vector2(6f, 6f), white),
            UiFactory.Panel(marker, "Hit Marker D", new Vector2(9f, -9f), new Vector2(6f, 6f), white),
        ];
        foreach (var piece in pieces)
        {
            // An invisible piece would otherwise still catch the pointer in the middle of the
            // screen.
            piece.RaycastTarget = false;
        }

        // Also starts with zero alpha and no text.
        var notice = UiFactory.Label(canvas, "Kill Notice", string.Empty, new Vector2(0f, -90f), new Vector2(360f, 36f), 26, color: new Color(1f, 0.85f, 0.3f, 0f), bold: true);

        var (dialog, body) = UiFactory.Dialog(canvas, BootCampObjects.CompleteDialog, T(BootCampCourse.CompleteTitle), BootCampCourse.TimeTaken(0f), new Vector2(620f, 320f));
        UiFactory.Button(body, BootCampObjects.CompleteRestart, T("armoury.bootcamp.complete.restart"), new Vector2(-120f, -90f), new Vector2(220f, 56f), buttons.Restart, Palette.ButtonAccent);
        UiFactory.Button(body, BootCampObjects.CompleteMenu, T("armoury.bootcamp.complete.menu"), new Vector2(120f, -90f), new Vector2(220f, 56f), buttons.MainMenu);
        // Relies on the dialog naming its message "<dialog name> Message"; if no such child is
        // found, CompleteMessage is null.
        var message = body.Transform.Find($"{BootCampObjects.CompleteDialog} Message")?.GameObject.GetComponent<Text>();

        // Bounds are read once, here, so moving the tower or the bar afterwards would not move the
        // regions. A missing object or collider throws.
        var tower = scene.FindIncludingInactive(BootCampObjects.Tower)!.GetComponent<Collider>()!.Bounds;
        var bar = scene.FindIncludingInactive(BootCampObjects.CrawlBar)!.GetComponent<Collider>()!.Bounds;
        // With a tower top at 4, TowerTop runs from 3.7 to 5, leaving some slack around the roof's
        // height. With a bar whose underside is at 1.1, UnderBar runs from -0.5 to 1.1 across the
        // bar's own footprint. Targets include inactive ones.
        return root.Add(new BootCampCourse
        {
            Soldier = soldier,
            Targets = [.. scene.FindIncludingInactive(BootCampObjects.Targets)!.GetComponentsInChildren<TrainingTarget>(includeInactive: true)],
            // Standing on the roof: the soldier's feet at the tower's height, anywhere over its top.
            TowerTop = new Aabb(new Vector3(tower.Min.X, tower.Max.Y - 0.3f, tower.Min.Z), new Vector3(tower.Max.X, tower.Max.Y + 1f, tower.Max.Z)),
            UnderBar = new Aabb(new Vector3(bar.Min.X, -0.5f, bar.Min.Z), new Vector3(bar.Max.X, bar.Min.Y, bar.Max.Z)),
            Steps = steps,
            HitMarker = pieces,
            Notice = notice,
            Ammo = hud.Ammo,
            CompleteDialog = dialog,
            CompleteMessage = message,
        });
    }
}
