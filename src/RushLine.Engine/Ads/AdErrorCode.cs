namespace RushLine.Engine.Ads;

/// <summary>Why a load or a show failed.</summary>
public enum AdErrorCode
{
    /// <summary>The network had no advert to give.</summary>
    NoFill,
    /// <summary>The network cannot be reached (offline).</summary>
    NoNetwork,
    /// <summary>Nothing is loaded on that unit.</summary>
    AdNotReady,
    /// <summary>Another full-screen advert is on screen.</summary>
    FullscreenAdAlreadyShowing,
    /// <summary>The advert could not be shown.</summary>
    DisplayFailed,
    /// <summary>The network was asked before it had started.</summary>
    NotInitialized,
}
