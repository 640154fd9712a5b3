/*
 * How an advert ended; EventsManager writes the member name as the result.
 */
namespace Lumo.Analytics;

public enum AdWatchResult
{
    watched = 0,
    clicked = 1,
    canceled = 2,
}
