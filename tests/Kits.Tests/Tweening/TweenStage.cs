/*
 * Gives tween tests a live scene whose animated values can be driven and read back in one Vector4
 * form. The constructor builds the objects and runs a first frame, so a test can call Start at
 * once, advance with Frames and compare the outcome with Read. Start and Read switch on the same
 * property and must pick the same object for it, or a test would watch a value that nothing moves.
 * Read fills the components a property does not use with zero, so expected values need zeros there
 * too.
 */
using System.Numerics;
using FrontlineDelta.Engine.Mathematics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.UI;
using FrontlineDelta.Kits.Tweening;
using FrontlineDelta.Kits.Ui;

namespace FrontlineDelta.Kits.Tests.Tweening;

/// <summary>A started headless scene with one object for each kind of tween target, and a list of callback calls.</summary>
internal sealed class TweenStage : IDisposable
{
    public TweenStage()
    {
        // TestHost's constructor only registers this builder, so Body, Label and Group stay null
        // until the scene is started below.
        Test = new TestHost(scene =>
        {
            var parent = scene.CreateObject("Parent");
            // The offset parent tells world space from local: Body has local position zero but
            // world position (10, 0, 0), so a tween writing the wrong one shows up.
            parent.Transform.Position = new Vector3(10f, 0f, 0f);
            Body = scene.CreateObject("Body", parent);
            var canvas = UiFactory.Canvas(scene, "Canvas");
            Label = UiFactory.Label(canvas, "Label", "TEXT", Vector2.Zero, new Vector2(200f, 40f));
            // Opaque white gives colour and alpha tweens a known start of 1 in all four channels.
            Label.Color = Color.White;
            Group = UiFactory.Element(canvas, "Group", UiFactory.Center, Vector2.Zero, new Vector2(100f, 100f)).AddComponent<CanvasGroup>();
        });
        Test.Start();
        Test.Step();
    }

    public TestHost Test { get; }

    public GameObject Body { get; private set; } = null!;

    public Text Label { get; private set; } = null!;

    public CanvasGroup Group { get; private set; } = null!;

    public List<string> Calls { get; } = [];

    public float TimeScale
    {
        // Slows or stops scaled tweens only: at 0.5, 60 frames bring a one-second tween half-way,
        // while one that ignores the time scale is finished by then.
        set => Test.Host.Time.TimeScale = value;
    }

    /// <summary>A one-second tween of <paramref name="property"/> toward <paramref name="to"/> on the object that carries it.</summary>
    public Tween Start(TweenProperty property, Vector4 to) => property switch
    {
        TweenProperty.Position => Body.Transform.TweenPosition(Xyz(to), 1f),
        TweenProperty.LocalPosition => Body.Transform.TweenLocalPosition(Xyz(to), 1f),
        TweenProperty.Scale => Body.Transform.TweenScale(Xyz(to), 1f),
        TweenProperty.Rotation => Body.Transform.TweenRotation(Xyz(to), 1f),
        TweenProperty.AnchoredPosition => Label.RectTransform.TweenAnchoredPosition(new Vector2(to.X, to.Y), 1f),
        TweenProperty.Color => Label.TweenColor(new Color(to.X, to.Y, to.Z, to.W), 1f),
        TweenProperty.Alpha => Label.TweenAlpha(to.X, 1f),
        _ => Group.TweenAlpha(to.X, 1f),
    };

    /// <summary>The animated value as the target itself reports it.</summary>
    public Vector4 Read(TweenProperty property) => property switch
    {
        TweenProperty.Position => new Vector4(Body.Transform.Position, 0f),
        TweenProperty.LocalPosition => new Vector4(Body.Transform.LocalPosition, 0f),
        TweenProperty.Scale => new Vector4(Body.Transform.LocalScale, 0f),
        TweenProperty.Rotation => new Vector4(Body.Transform.LocalEulerAngles, 0f),
        TweenProperty.AnchoredPosition => new Vector4(Label.RectTransform.AnchoredPosition, 0f, 0f),
        TweenProperty.Color => new Vector4(Label.Color.R, Label.Color.G, Label.Color.B, Label.Color.A),
        TweenProperty.Alpha => new Vector4(Label.Color.A, 0f, 0f, 0f),
        _ => new Vector4(Group.Alpha, 0f, 0f, 0f),
    };

    /// <summary>Steps frames of 1/60 s; a tween made between frames counts from the next one.</summary>
    public void Frames(int frames) => Test.Step(frames);

    public void Dispose() => Test.Dispose();

    /// <summary>
    /// Drops W, which only a colour target uses.
    /// </summary>
    private static Vector3 Xyz(Vector4 v) => new(v.X, v.Y, v.Z);
}
