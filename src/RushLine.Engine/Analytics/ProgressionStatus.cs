/*
 * Lists progression outcomes; AnalyticsService writes these names, lower-cased, into events.
 */
namespace RushLine.Engine.Analytics;

public enum ProgressionStatus
{
    Start,
    Complete,
    Fail,
}
