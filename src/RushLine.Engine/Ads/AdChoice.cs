namespace RushLine.Engine.Ads;

/// <summary>
/// How adverts of a format turn out for an automatic viewer (headless runs, the bot): watched, left
/// early, failing to display, or never there. Failing and none hold for a person in the window too.
/// </summary>
public enum AdChoice
{
    /// <summary>No advert: every load of the format gets no fill.</summary>
    None,
    /// <summary>Waits for the end (the reward) and closes it.</summary>
    Watch,
    /// <summary>Closes it as soon as it can: a rewarded video is left before its reward.</summary>
    Skip,
    /// <summary>The advert fails to display.</summary>
    Fail,
}
