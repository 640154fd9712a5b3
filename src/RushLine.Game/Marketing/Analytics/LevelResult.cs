/*
 * Outcome sent as level_result; LvlEvents reports only Win and Lose.
 */
namespace Module.Analytics;

public enum LevelResult
{
    Win = 0,
    Lose = 1,
    Draw = 2,
    Exit = 3,
}
