using System.Globalization;
using Nightlatch.Engine.Core;
using Nightlatch.Engine.Platform;

namespace Nightlatch.Engine.Simulated;

/// <summary>
/// The knobs of the simulated ad networks and consent flow. Read from the settings store ("ads.fill",
/// "consent.required", ...) and then from the command line (--ads fill=0.5,latency=2 and
/// --consent required=false), the command line winning. Unknown keys and bad values are logged and
/// leave the default.
/// </summary>
public sealed class AdSimSettings
{
    /// <summary>Chance a load of any kind is filled (0 to 1); the kind's own fill overrides it.</summary>
    public float Fill = 1f;
    public float? FillBanner, FillInterstitial, FillRewarded;
    /// <summary>Chance a load answers with neither an advert nor an error.</summary>
    public float Empty;
    /// <summary>Chance a show fails to open.</summary>
    public float ShowFail;
    /// <summary>Seconds (unscaled) from a load request to its result.</summary>
    public float Latency = 0.5f;
    /// <summary>Seconds an initialisation takes.</summary>
    public float InitLatency = 0.3f;
    /// <summary>Seconds before an interstitial can be closed.</summary>
    public float Watch = 5f;
    /// <summary>Seconds a rewarded advert must be watched to pay.</summary>
    public float RewardWatch = 10f;
    public AdCloseMode Close = AdCloseMode.Manual;
    /// <summary>Game time stands still while an advert is in front.</summary>
    public bool Freeze = true;

    /// <summary>The consent form is required (a region that asks).</summary>
    public bool ConsentRequired = true;
    /// <summary>The consent refresh fails.</summary>
    public bool ConsentRefreshError;
    /// <summary>The consent form fails to load.</summary>
    public bool ConsentFormError;
    public ConsentAnswer ConsentAnswer = ConsentAnswer.Ask;
    /// <summary>Seconds a consent refresh or form load takes.</summary>
    public float ConsentLatency = 0.3f;

    public const string AdsPrefix = "ads.";
    public const string ConsentPrefix = "consent.";

    public static readonly string[] AdsKeys =
        { "fill", "fill.banner", "fill.interstitial", "fill.rewarded", "empty", "showfail", "latency", "init", "watch", "rewardwatch", "close", "freeze" };
    public static readonly string[] ConsentKeys = { "required", "refresh", "form", "answer", "latency" };

    public float FillOf(AdKind kind) => kind switch
    {
        AdKind.Banner => FillBanner ?? Fill,
        AdKind.Interstitial => FillInterstitial ?? Fill,
        _ => FillRewarded ?? Fill,
    };

    /// <summary>Settings from the store's keys, then the command line's "ads:k=v,..." and "consent:k=v,..." entries.</summary>
    public static AdSimSettings From(SettingsStore? store, IEnumerable<string>? commandLine)
    {
        var s = new AdSimSettings();
        if (store is not null)
        {
            foreach (var k in AdsKeys) s.FromStore(store, AdsPrefix + k, "ads", k);
            foreach (var k in ConsentKeys) s.FromStore(store, ConsentPrefix + k, "consent", k);
        }
        foreach (var entry in commandLine ?? Array.Empty<string>())
        {
            int colon = entry.IndexOf(':');
            if (colon <= 0) { Debug.LogWarning($"ads: ignored '{LogText.Shown(entry)}'"); continue; }
            s.Apply(entry[..colon], entry[(colon + 1)..]);
        }
        return s;
    }

    /// <summary>Applies "k=v,k=v" to the "ads" or "consent" group.</summary>
    public void Apply(string group, string list)
    {
        foreach (var raw in list.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            int eq = raw.IndexOf('=');
            if (eq <= 0) { Debug.LogWarning($"{group}: '{LogText.Shown(raw)}' is not key=value; ignored"); continue; }
            Set(group, raw[..eq].Trim().ToLowerInvariant(), raw[(eq + 1)..].Trim());
        }
    }

    void FromStore(SettingsStore store, string storeKey, string group, string key)
    {
        if (!store.HasKey(storeKey)) return;
        string value = store.GetString(storeKey, "");
        if (value.Length == 0)
        {
            float f = store.GetFloat(storeKey, float.NaN);
            value = float.IsNaN(f) ? store.GetInt(storeKey, 0).ToString(CultureInfo.InvariantCulture) : f.ToString(CultureInfo.InvariantCulture);
        }
        Set(group, key, value);
    }

    /// <summary>Sets one key; false (with a log line) when the key or value is not understood.</summary>
    public bool Set(string group, string key, string value)
    {
        var known = group == "ads" ? AdsKeys : group == "consent" ? ConsentKeys : Array.Empty<string>();
        if (!known.Contains(key))
        {
            Debug.LogWarning($"{group}: unknown setting '{LogText.Shown(key)}'");
            return false;
        }
        bool ok = (group, key) switch
        {
            ("ads", "fill") => Chance(value, v => Fill = v),
            ("ads", "fill.banner") => Chance(value, v => FillBanner = v),
            ("ads", "fill.interstitial") => Chance(value, v => FillInterstitial = v),
            ("ads", "fill.rewarded") => Chance(value, v => FillRewarded = v),
            ("ads", "empty") => Chance(value, v => Empty = v),
            ("ads", "showfail") => Chance(value, v => ShowFail = v),
            ("ads", "latency") => Seconds(value, v => Latency = v),
            ("ads", "init") => Seconds(value, v => InitLatency = v),
            ("ads", "watch") => Seconds(value, v => Watch = v),
            ("ads", "rewardwatch") => Seconds(value, v => RewardWatch = v),
            ("ads", "close") => Enum(value, out AdCloseMode m) && Assign(() => Close = m),
            ("ads", "freeze") => Bool(value, v => Freeze = v),
            ("consent", "required") => Bool(value, v => ConsentRequired = v),
            ("consent", "refresh") => OkOrError(value, v => ConsentRefreshError = v),
            ("consent", "form") => OkOrError(value, v => ConsentFormError = v),
            ("consent", "answer") => Enum(value, out ConsentAnswer a) && Assign(() => ConsentAnswer = a),
            ("consent", "latency") => Seconds(value, v => ConsentLatency = v),
            _ => false,
        };
        if (!ok) Debug.LogWarning($"{group}: '{LogText.Shown(key + "=" + value)}' is not understood; kept the default");
        return ok;
    }

    static bool Assign(Action a)
    {
        a();
        return true;
    }

    static bool Chance(string s, Action<float> set)
    {
        if (!float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) || !(v >= 0f && v <= 1f)) return false;
        set(v);
        return true;
    }

    static bool Seconds(string s, Action<float> set)
    {
        if (!float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) || !(v >= 0f && v <= 3600f)) return false;
        set(v);
        return true;
    }

    static bool Bool(string s, Action<bool> set)
    {
        switch (s.ToLowerInvariant())
        {
            case "true" or "1" or "yes" or "on": set(true); return true;
            case "false" or "0" or "no" or "off": set(false); return true;
            default: return false;
        }
    }

    static bool OkOrError(string s, Action<bool> setError)
    {
        switch (s.ToLowerInvariant())
        {
            case "ok": setError(false); return true;
            case "error": setError(true); return true;
            default: return false;
        }
    }

    static bool Enum<T>(string s, out T value) where T : struct, System.Enum
        => System.Enum.TryParse(s, ignoreCase: true, out value) && System.Enum.IsDefined(value);
}
