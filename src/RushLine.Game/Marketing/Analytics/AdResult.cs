/*
 * Outcome whose member names EventsManager writes unchanged into an advert record's result.
 */
namespace Lumo.Analytics;

public enum AdResult
{
    success = 0,
    not_available = 1,
}
