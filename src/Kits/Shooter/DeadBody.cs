using FrontlineDelta.Engine.Mathematics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Physics;

namespace FrontlineDelta.Kits.Shooter;

/// <summary>
/// What a killed enemy leaves behind: a soldier lying on the ground (it topples over on scaled time).
/// Its start-up reports the kill to the scene's <see cref="IKillReceiver"/>, once per body, unless the
/// death was counted elsewhere (<see cref="ReportsKill"/>).
/// </summary>
public class DeadBody : Component
{
    public const float FallSeconds = 0.45f;

    public bool ReportsKill = true;

    /// <summary>What topples; its parent is the body's root at the feet.</summary>
    public Transform? Pivot;

    /// <summary>The model's colliders, switched off when the model is laid here.</summary>
    internal Collider[] Colliders = [];

    private float _fallClock;

    public bool HasReported { get; private set; }

    protected override void Start()
    {
        if (HasReported || !ReportsKill)
        {
            return;
        }

        HasReported = true;
        GameObject.Scene.FindObjectOfType<IKillReceiver>()?.ReportKill();
    }

    protected override void Update()
    {
        if (Pivot is null || _fallClock >= FallSeconds)
        {
            return;
        }

        _fallClock = MathF.Min(FallSeconds, _fallClock + Time.DeltaTime);
        var t = _fallClock / FallSeconds;
        // Accelerates like a falling pole.
        Pivot.LocalRotation = Rotations.Euler(90f * t * t, 0f, 0f);
    }
}
