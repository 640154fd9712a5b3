using EventsManager = Lumo.Analytics.EventsManager;
using UnlockType = Lumo.Analytics.UnlockType;
using Menu;
using Module.MarketingSDK;
using Pooling;
using RushLine.Engine.Audio;
using RushLine.Engine.Core;
using RushLine.Engine.Diagnostics;
using RushLine.Engine.Effects;
using RushLine.Engine.UI;
using RushLine.UI;

namespace RushLine.Meta;

/// <summary>
/// The shop: one tab per kind of skin, coin skins cheapest first and advert skins last, owned skins in their
/// owned look. A tap tries a skin on the menu character (and equips it when owned); the buy button pays
/// with coins or with a rewarded advert.
/// </summary>
public sealed class SkinsWindow : Popup
{
    public const string Placement = "skin";

    public RectTransform container = null!;
    public SkinItem itemTemplateCoins = null!;
    public SkinItem itemTemplateAds = null!;
    public SkinItem itemTemplateUnlocked = null!;
    public SkinTab[] tabs = [];
    public Transform vfxContainer = null!;
    public Transform buyVfx = null!;

    /// <summary>Lays the items out in the order of the list.</summary>
    public ItemGrid? grid;

    /// <summary>Plays the coin sound of a purchase.</summary>
    public AudioSource? sounds;

    [NonSerialized] SkinSlot currentFilter;
    [NonSerialized] ObjectPool<SkinItem>? poolCoins, poolAds, poolUnlocked;
    [NonSerialized] Dictionary<SkinProp, SkinItem> current = [];

    IReadOnlyList<SkinProp> skins => Skins.Instance?.Collection ?? [];

    /// <summary>The tab shown.</summary>
    public SkinSlot CurrentFilter => currentFilter;

    /// <summary>The items shown now, by entry.</summary>
    public IReadOnlyDictionary<SkinProp, SkinItem> Items => current;

    protected override void ShowBefore() => SelectTab(SkinSlot.Fullbody);

    protected override bool CloseBefore() => true;

    public void SelectFullbodyTab() => SelectTab(SkinSlot.Fullbody);
    public void SelectHatsTab() => SelectTab(SkinSlot.Head);
    public void SelectBallsTab() => SelectTab(SkinSlot.Ball);

    public void CloseRequest() => MenuRoot.Instance.Fire(Trigger.SkinsWindowClosed);

    public void SelectTab(SkinSlot type)
    {
        var tab = Array.Find(tabs, t => t.Type == type)
            ?? throw new InvalidOperationException($"the shop has no tab for {type} skins");
        foreach (var t in tabs) t.SetSelected(t == tab);
        SetItems(type);
    }

    public void SetItems(SkinSlot filter)
    {
        poolCoins = Refill(poolCoins, itemTemplateCoins);
        poolAds = Refill(poolAds, itemTemplateAds);
        poolUnlocked = Refill(poolUnlocked, itemTemplateUnlocked);
        current = [];
        // A stable sort: equal prices keep catalogue order, and advert skins come last.
        var entries = skins.Where(s => s.Slot == filter).OrderBy(s => s.OnlyRW ? float.PositiveInfinity : s.Price);
        string equipped = PlayerData.Instance.CurrentSkin;
        foreach (var entry in entries)
        {
            var pool = IsSkinUnlocked(entry) ? poolUnlocked : entry.OnlyRW ? poolAds : poolCoins;
            var item = pool.Pop(true);
            item.Set(entry, OnItemSelected, OnBuyItem);
            item.Transform.SetAsLastSibling();
            if (equipped == entry.Name)
            {
                item.SetSelected(true);
                SetSkin(entry);
            }
            current[entry] = item;
        }
        currentFilter = filter;
        grid?.Rebuild();
    }

    ObjectPool<SkinItem> Refill(ObjectPool<SkinItem>? pool, SkinItem template)
    {
        if (pool is null) return new ObjectPool<SkinItem>(template, 0, container);
        pool.PushAll();
        return pool;
    }

    public void OnItemSelected(SkinProp prop)
    {
        if (IsSkinUnlocked(prop)) PlayerData.Instance.CurrentSkin = prop.Name;
        SetSkin(prop);
        foreach (var item in current.Values) item.SetSelected(false);
        if (current.TryGetValue(prop, out var selected)) selected.SetSelected(true);
        PlayVfx(vfxContainer);
    }

    public void OnBuyItem(SkinProp prop)
    {
        // A second tap on a recycled item, or a late advert reward, must never pay for an owned skin again.
        if (IsSkinUnlocked(prop)) return;
        if (prop.OnlyRW)
        {
            AdsManager.AttemptShowAd(AdType.RewardedVideo, this, () => Unlocked(prop, UnlockType.ads), Placement);
            return;
        }
        var data = PlayerData.Instance;
        if (data.Coins < prop.Price) return;
        data.Coins -= prop.Price;
        if (ScoreCounter.HasInstance) ScoreCounter.Instance.SetScore(data.Coins);
        Log.Info($"Shop: bought '{prop.Name}' for {prop.Price} coins; {data.Coins} left");
        sounds?.PlayOneShot(AudioClip.Load("coin"));
        Unlocked(prop, UnlockType.coins);
    }

    void Unlocked(SkinProp prop, UnlockType how)
    {
        if (IsSkinUnlocked(prop)) return;
        PlayerData.Instance.UnlockSkin(prop.Name);
        if (!this.IsAlive()) return;
        SetItems(currentFilter);
        OnItemSelected(prop);
        PlayVfx(buyVfx);
        EventsManager.Instance.SkinUnlock(prop.Slot, prop.Name, how);
    }

    public void SetSkin(SkinProp prop)
    {
        if (MenuRoot.Instance.Player.GetComponent<PlayerSkinController>() is { } dresser) dresser.Set([prop]);
    }

    public bool IsSkinUnlocked(SkinProp prop) => Array.IndexOf(PlayerData.Instance.UnlockedSkins, prop.Name) >= 0;

    /// <summary>Starts every effect under <paramref name="parent"/>: the canvas's particles and the world's.</summary>
    public void PlayVfx(Transform parent)
    {
        if (!parent.IsAlive()) return;
        foreach (var particles in parent.SceneObject.GetComponentsInChildren<UIParticles>(includeInactive: true))
        {
            particles.SceneObject.SetActive(true);
            particles.Burst(particles.BurstOnEnable);
        }
        foreach (var system in parent.SceneObject.GetComponentsInChildren<ParticleSystem>(includeInactive: true)) system.Play();
    }
}
