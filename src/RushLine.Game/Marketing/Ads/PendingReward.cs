namespace Module.MarketingSDK;

/// <summary>A rewarded request waiting for its reward: who asked, and what to run when it is earned.</summary>
readonly record struct PendingReward(object? Handler, Action? Callback);
