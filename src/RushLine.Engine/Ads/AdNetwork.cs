using RushLine.Engine.Core;
using RushLine.Engine.Diagnostics;

namespace RushLine.Engine.Ads;

/// <summary>
/// Our own advert network, standing in for a mediation SDK: the game starts it with a key, loads adverts
/// on ad units (each answer comes after the format's latency, filled or "no fill"), asks whether a unit is
/// ready and shows it. A shown advert covers the whole window, takes the pointer, and is closed by its
/// close control (or by the automatic viewer when <see cref="AutoViewer"/> is on). Notifications are
/// queued and delivered in order on the main thread, on the real (unscaled) clock, as a real SDK's are.
/// </summary>
public sealed partial class AdNetwork
{
    static readonly Action tick = static () => Current?.Tick();

    readonly Dictionary<string, AdUnit> units = new(StringComparer.Ordinal);
    readonly List<(double at, long order, Action notify)> pending = [];
    long order;
    readonly List<AdUnit> loadsBeforeStart = [];
    string? sdkKey;
    bool initializing;

    public AdNetwork(AdNetworkSettings settings) => Settings = settings;

    /// <summary>
    /// The network the game and the window use, part of the engine's run (a reset starts without one);
    /// setting one hooks its notifications into the frame.
    /// </summary>
    public static AdNetwork? Current
    {
        get => EngineState.Current.AdNetwork;
        set
        {
            var state = EngineState.Current;
            state.AdNetwork?.ClearScreen();
            state.AdNetwork = value;
            if (value is not null) EngineLoop.AddSystem(FramePhase.Update, tick);
        }
    }

    public AdNetworkSettings Settings { get; }

    public AdFormatCallbacks Interstitial { get; } = new();
    public AdFormatCallbacks Rewarded { get; } = new();
    public AdFormatCallbacks Banner { get; } = new();

    /// <summary>Raised once the network has started: success, and the consent dialog's state (there is no consent flow here).</summary>
    public event Action<bool, string>? OnSdkInitialized;

    public bool IsInitialized { get; private set; }

    /// <summary>When on, cards are played by <see cref="AdFormatSettings.Choice"/> (headless runs without a player).</summary>
    public bool AutoViewer { get; set; }

    static double Now => Time.UnscaledTime;

    static bool Reachable => Platform.Reachability != NetworkReachability.NotReachable;

    public void SetSdkKey(string key) => sdkKey = key;

    public void InitializeSdk()
    {
        if (IsInitialized || initializing) return;
        initializing = true;
        Schedule(Settings.InitializeSeconds, () =>
        {
            initializing = false;
            if (string.IsNullOrWhiteSpace(sdkKey))
            {
                // Without an account the network never answers, as a real one would not.
                Log.Error("the advert network was started without an SDK key (assets/settings/AdNetwork.json, SdkKey): no adverts");
                loadsBeforeStart.Clear();
                return;
            }
            IsInitialized = true;
            OnSdkInitialized?.Invoke(true, "NotApplicable");
            // Loads asked for while starting go out now, as a real SDK queues them.
            foreach (var unit in loadsBeforeStart) Load(unit);
            loadsBeforeStart.Clear();
        });
    }

    /// <summary>The unit with that id (made on first use); a unit id names one format.</summary>
    public AdUnit Unit(string id, AdFormat format)
    {
        if (units.TryGetValue(id, out var unit)) return unit;
        unit = new AdUnit(id, format);
        units[id] = unit;
        return unit;
    }

    public void LoadInterstitial(string unitId) => Load(Unit(unitId, AdFormat.Interstitial));
    public void LoadRewardedAd(string unitId) => Load(Unit(unitId, AdFormat.Rewarded));

    public bool IsInterstitialReady(string unitId) => IsReady(unitId);
    public bool IsRewardedAdReady(string unitId) => IsReady(unitId);

    bool IsReady(string unitId) => units.TryGetValue(unitId, out var unit) && unit.State == AdUnitState.Ready;

    public AdFormatCallbacks CallbacksOf(AdFormat format) => format switch
    {
        AdFormat.Interstitial => Interstitial,
        AdFormat.Rewarded => Rewarded,
        _ => Banner,
    };

    /// <summary>Asks for an advert; a unit already loading, ready or on screen is left as it is.</summary>
    void Load(AdUnit unit)
    {
        if (unit.State != AdUnitState.Empty) return;
        var callbacks = CallbacksOf(unit.Format);
        if (!IsInitialized)
        {
            if (initializing)
            {
                if (!loadsBeforeStart.Contains(unit)) loadsBeforeStart.Add(unit);
                return;
            }
            Schedule(0, () => callbacks.LoadFailed(unit.Id, AdErrorCode.NotInitialized));
            return;
        }
        unit.State = AdUnitState.Loading;
        var format = Settings.For(unit.Format);
        Schedule(format.LoadSeconds, () =>
        {
            if (unit.State != AdUnitState.Loading) return;
            AdErrorCode? error = !Reachable ? AdErrorCode.NoNetwork
                : format.Choice == AdChoice.None || !unit.fills.Draw(format.Fill) ? AdErrorCode.NoFill
                : null;
            if (error is { } code)
            {
                unit.State = AdUnitState.Empty;
                callbacks.LoadFailed(unit.Id, code);
                return;
            }
            unit.State = AdUnitState.Ready;
            callbacks.Loaded(unit.Id);
        });
    }

    /// <summary>Writes each unit's state to the log (a development aid; keys are never shown).</summary>
    public void ShowMediationDebugger()
    {
        Log.Info($"advert network: {(IsInitialized ? "started" : "not started")}, {(Reachable ? "online" : "offline")}; units: "
            + string.Join(", ", units.Values.Select(u => $"{u.Format} {u.Id} {u.State}")));
    }

    void Schedule(float seconds, Action notify) => pending.Add((Now + Math.Max(0f, seconds), order++, notify));

    /// <summary>Delivers what is due, oldest first; also plays the card on screen (pointer or automatic viewer).</summary>
    internal void Tick()
    {
        PlayCard();
        SetBannerInset(IsBannerVisible);
        while (true)
        {
            int next = -1;
            for (int i = 0; i < pending.Count; i++)
            {
                var p = pending[i];
                if (p.at > Now) continue;
                if (next < 0 || p.at < pending[next].at || (p.at == pending[next].at && p.order < pending[next].order)) next = i;
            }
            if (next < 0) return;
            var notify = pending[next].notify;
            pending.RemoveAt(next);
            try { notify(); }
            catch (Exception e) { Log.Exception(e, "advert notification"); }
        }
    }
}
