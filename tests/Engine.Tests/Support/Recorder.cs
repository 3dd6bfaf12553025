/*
 * Appends "Label.Method" to Calls as each lifecycle method runs, so the list order is the call
 * order.
 */
using FrontlineDelta.Engine.Objects;

namespace FrontlineDelta.Engine.Tests.Support;

/// <summary>A component that writes every lifecycle call into a shared list, to compare with the expected sequence.</summary>
public class Recorder : Component
{
    /// <summary>
    /// Each instance starts with its own list; assign one list to several recorders, with distinct
    /// labels, to see how their calls interleave.
    /// </summary>
    public List<string> Calls { get; set; } = [];

    public string Label { get; set; } = "R";

    protected override void Awake() => Calls.Add($"{Label}.Awake");

    protected override void OnEnable() => Calls.Add($"{Label}.OnEnable");

    protected override void Start() => Calls.Add($"{Label}.Start");

    protected override void Update() => Calls.Add($"{Label}.Update");

    protected override void LateUpdate() => Calls.Add($"{Label}.LateUpdate");

    protected override void OnDisable() => Calls.Add($"{Label}.OnDisable");

    protected override void OnDestroy() => Calls.Add($"{Label}.OnDestroy");

    protected override void OnApplicationQuit() => Calls.Add($"{Label}.OnApplicationQuit");
}
