using System.Globalization;
using Nightlatch.Engine.Core;
using Nightlatch.Engine.Input;
using Nightlatch.Engine.Platform;
using Nightlatch.Engine.UI;

namespace Nightlatch.Engine.Simulated;

/// <summary>
/// The full-screen panel of the advert in front: a card with a title, a picture and a line, a
/// countdown and a close button. While it is up the app counts as paused (and game time stands still
/// when the settings say so); closing it resumes the app.
/// </summary>
internal sealed class AdScreen : IDisposable
{
    public const int SortOrder = 1000;

    readonly AdsSimulator _sim;
    GameObject? _root;
    Text? _countdown;
    Button? _close;
    float? _savedTimeScale;
    bool _closeKeyWas = true;

    public AdScreen(AdsSimulator sim, FullScreenAd ad)
    {
        _sim = sim;
        Ad = ad;
        Countdown = ad.Kind == AdKind.Rewarded ? sim.Settings.RewardWatch : sim.Settings.Watch;
    }

    public FullScreenAd Ad { get; }
    public float Elapsed { get; private set; }
    public float Countdown { get; }

    /// <summary>A rewarded advert may be closed at any time (and then pays nothing); an interstitial after its countdown.</summary>
    public bool CanClose => Ad.Kind == AdKind.Rewarded || Elapsed >= Countdown;

    public void Open()
    {
        Build();
        if (_sim.Settings.Freeze)
        {
            var time = EngineContext.Current.Time;
            _savedTimeScale = time.TimeScale;
            time.TimeScale = 0f;
        }
        // The game underneath hears no keys while the advert is in front; Enter or pad B close it.
        EngineContext.Current.System<InputSystem>().KeysHeldBy = this;
        Application.SetPaused(true);
        Refresh();
    }

    public void Tick(float dt)
    {
        Elapsed += MathF.Max(0f, dt);
        Refresh();
        var input = EngineContext.Current.System<InputSystem>();
        input.EnsurePolled();
        var raw = input.Raw;
        bool down = raw.Keys.Contains(Key.Enter) || raw.GamepadButtons.Contains(GamepadButton.B);
        // A key already held when the advert opened does not close it.
        bool pressed = down && !_closeKeyWas;
        _closeKeyWas = down;
        if (pressed && CanClose) _sim.CloseShowing();
    }

    void Build()
    {
        var card = Ad.Card;
        _root = AdUi.Canvas("AdvertScreen", SortOrder);
        var t = _root.Transform;
        AdUi.Full(t, "Backdrop", new Color(0.01f, 0.01f, 0.02f, 0.97f));
        var panel = AdUi.Box(t, "Card", new Color(0.09f, 0.08f, 0.09f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(1100, 860), ImageShape.RoundedRect);
        panel.CornerRadius = 28f;
        var p = panel.Transform;
        var picture = AdUi.Box(p, "Picture", Color.White, new(0.5f, 0.5f), new(0.5f, 0.5f), new(0, 40), new(960, 540));
        picture.Texture = AdPicture.For(card);
        var click = picture.GameObject.AddComponent<Button>();
        click.OnClick.AddListener(_sim.ClickShowing);
        AdUi.Label(p, "Title", card.Title, 64f, TextAnchor.MiddleCenter, Color.White, new(0, 368), new(800, 90));
        AdUi.Label(p, "Tagline", card.Tagline, 36f, TextAnchor.MiddleCenter, new Color(0.85f, 0.8f, 0.7f), new(0, -285), new(1000, 60));
        var badge = AdUi.Box(p, "Badge", card.Accent, new(0, 1), new(0, 1), new(70, -40), new(90, 44), ImageShape.RoundedRect);
        badge.CornerRadius = 8f;
        AdUi.Label(badge.Transform, "Text", "Ad", 30f, TextAnchor.MiddleCenter, Color.White, Vector2.Zero, new(90, 44));
        _countdown = AdUi.Label(p, "Countdown", "", 34f, TextAnchor.MiddleCenter, new Color(1f, 0.85f, 0.4f), new(0, -360), new(1000, 60));
        _close = AdUi.Button(p, "Close", "✕ Close", new Color(0.35f, 0.08f, 0.08f), new(1, 1), new(-110, -44), new(200, 64), _sim.CloseShowing);
    }

    void Refresh()
    {
        if (_countdown is null || _close is null) return;
        float left = MathF.Max(0f, Countdown - Elapsed);
        string secs = MathF.Ceiling(left).ToString(CultureInfo.InvariantCulture);
        _countdown.Value = Ad.Kind == AdKind.Rewarded
            ? (Ad.RewardEarned ? "Reward earned: close to collect" : $"Reward in {secs} s (closing now gives nothing)")
            : (left > 0 ? $"You can close the ad in {secs} s" : "You can close the ad now");
        _close.Interactable = CanClose;
    }

    public void Dispose()
    {
        if (_root is not null) EngineObject.Destroy(_root);
        _root = null;
        var time = EngineContext.Current.Time;
        if (_savedTimeScale is { } scale && time.TimeScale == 0f) time.TimeScale = scale;
        _savedTimeScale = null;
        var input = EngineContext.Current.System<InputSystem>();
        if (ReferenceEquals(input.KeysHeldBy, this)) input.KeysHeldBy = null;
        Application.SetPaused(false);
    }
}
