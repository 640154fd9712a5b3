/*
 * How a skin was unlocked; the member name goes into the record.
 */
namespace Lumo.Analytics;

public enum UnlockType
{
    ads = 0,
    coins = 1,
    powermeter = 2,
}
