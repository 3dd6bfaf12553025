/*
 * Tests one float against a stored mode and threshold. The factory methods fix the mode, and Holds
 * compares without looking the parameter up, so the caller finds the value that Parameter names
 * and passes it in.
 */
namespace FrontlineDelta.Engine.Animation;

/// <summary>A test on one parameter; the threshold is ignored by <see cref="AnimatorConditionMode.If"/> and <see cref="AnimatorConditionMode.IfNot"/>.</summary>
public readonly record struct AnimatorCondition(string Parameter, AnimatorConditionMode Mode, float Threshold = 0f)
{
    public static AnimatorCondition If(string parameter) => new(parameter, AnimatorConditionMode.If);

    public static AnimatorCondition IfNot(string parameter) => new(parameter, AnimatorConditionMode.IfNot);

    public static AnimatorCondition Greater(string parameter, float threshold) => new(parameter, AnimatorConditionMode.Greater, threshold);

    public static AnimatorCondition Less(string parameter, float threshold) => new(parameter, AnimatorConditionMode.Less, threshold);

    public static AnimatorCondition AreEqual(string parameter, float value) => new(parameter, AnimatorConditionMode.Equals, value);

    /// <summary>
    /// Bools are held as 0 or 1, so If passes on 1 and IfNot on 0. Greater and Less are strict:
    /// with threshold 0.5, a value of 0.5 fails both. Equals and NotEqual compare exactly, with no
    /// tolerance.
    /// </summary>
    public bool Holds(float value) => Mode switch
    {
        AnimatorConditionMode.If => value != 0f,
        AnimatorConditionMode.IfNot => value == 0f,
        AnimatorConditionMode.Greater => value > Threshold,
        AnimatorConditionMode.Less => value < Threshold,
        AnimatorConditionMode.Equals => value == Threshold,
        AnimatorConditionMode.NotEqual => value != Threshold,
        _ => false,
    };
}
