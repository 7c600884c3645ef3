/*
 * Holds a parameter name and a comparison as plain data, which a transition carries and the
 * animator evaluates against the float it stores for that parameter. Bools and triggers are stored
 * as 0 or 1, so one float test serves every kind.
 */
namespace Housewarming.Engine.Animation;

/// <summary>One test of a parameter that a transition needs to hold.</summary>
public readonly record struct AnimatorCondition(string Parameter, ConditionMode Mode, float Threshold = 0f)
{
    public static AnimatorCondition If(string parameter) => new(parameter, ConditionMode.If);
    public static AnimatorCondition IfNot(string parameter) => new(parameter, ConditionMode.IfNot);
    public static AnimatorCondition Greater(string parameter, float value) => new(parameter, ConditionMode.Greater, value);
    public static AnimatorCondition Less(string parameter, float value) => new(parameter, ConditionMode.Less, value);
    public static AnimatorCondition Equal(string parameter, float value) => new(parameter, ConditionMode.Equals, value);
    public static AnimatorCondition NotEqual(string parameter, float value) => new(parameter, ConditionMode.NotEqual, value);

    /// <summary>
    /// If and IfNot ignore Threshold. Greater and Less are strict: with a Threshold of 5, a value
    /// of 5 passes neither.
    /// </summary>
    internal bool HoldsFor(float value) => Mode switch
    {
        ConditionMode.If => value != 0f,
        ConditionMode.IfNot => value == 0f,
        ConditionMode.Greater => value > Threshold,
        ConditionMode.Less => value < Threshold,
        ConditionMode.Equals => value == Threshold,
        _ => value != Threshold,
    };
}
