/*
 * Level kind sent as level_type; LvlEvents reports each level as Common.
 */
namespace Module.Analytics;

public enum LevelType
{
    Common = 0,
    Boss = 1,
    Bonus = 2,
}
