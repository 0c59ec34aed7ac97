/*
 * Builds the consent form in its constructor and reports one answer through the callback it was
 * given. Clicks, ConsentKeys and the simulator's automatic answer all end in Choose; in
 * ConsentFlow the callback then disposes the panel and stores the result.
 */
using Nightlatch.Engine.Core;
using Nightlatch.Engine.UI;

namespace Nightlatch.Engine.Simulated;

/// <summary>The consent form on screen: a short explanation and two answers.</summary>
internal sealed class ConsentPanel : IDisposable
{
    /// <summary>
    /// Above the banner strips, which sort at 95.
    /// </summary>
    public const int SortOrder = 1001;

    readonly Action<bool> _answer;
    GameObject? _root;
    bool _answered;

    public ConsentPanel(Action<bool> answer)
    {
        _answer = answer;
        _root = AdUi.Canvas("ConsentForm", SortOrder);
        var t = _root.Transform;
        AdUi.Full(t, "Backdrop", new Color(0f, 0f, 0f, 0.85f));
        var card = AdUi.Box(t, "Card", new Color(0.95f, 0.94f, 0.92f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(1200, 640), ImageShape.RoundedRect);
        var c = card.Transform;
        AdUi.Label(c, "Title", "This game asks for your consent", 52f, TextAnchor.MiddleCenter, new Color(0.1f, 0.1f, 0.12f), new(0, 230), new(1100, 80));
        var body = AdUi.Label(c, "Body",
            "The game and its advertising partners would like to use data about this device to show adverts that suit you and to measure them. You can change your answer later in the settings.",
            34f, TextAnchor.UpperLeft, new Color(0.2f, 0.2f, 0.22f), new(0, 40), new(1080, 260));
        body.Wrap = true;
        AdUi.Label(c, "KeysHint", "← →  choose     Enter  answer", 28f, TextAnchor.MiddleCenter, new Color(0.45f, 0.45f, 0.5f), new(0, -140), new(1000, 50));
        // The focus ring sits under the answers, so it reads as a border round the focused one.
        var ring = AdUi.Box(c, "Focus", new Color(1f, 0.8f, 0.25f), new(0.5f, 0), new(0.5f, 0), Vector2.Zero, Vector2.Zero, ImageShape.RoundedRect);
        // Created with zero size: ConsentKeys copies the focused button's anchors, position and
        // size, plus 20 units, so the ring must share the buttons' parent.
        ring.CornerRadius = 18f;
        ring.RaycastTarget = false;
        var keys = _root.AddComponent<ConsentKeys>();
        keys.Ring = ring.RectTransform;
        // List order is focus order and should match left to right: with nothing focused, a
        // forward key picks the first entry, a backward key the last.
        keys.Buttons.Add(AdUi.Button(c, "DoNotConsent", "Do not consent", new Color(0.35f, 0.35f, 0.4f), new(0.5f, 0), new(-250, 90), new(440, 90), () => Choose(false)));
        keys.Buttons.Add(AdUi.Button(c, "Consent", "Consent", new Color(0.15f, 0.35f, 0.7f), new(0.5f, 0), new(250, 90), new(440, 90), () => Choose(true)));
    }

    public void Choose(bool consent)
    {
        // The first answer wins. The flag is set before the callback runs, so a repeated or nested
        // call does nothing.
        if (_answered) return;
        _answered = true;
        _answer(consent);
    }

    /// <summary>
    /// Can be called twice, and reports no answer by itself, which is how ConsentFlow.Reset drops
    /// an open form.
    /// </summary>
    public void Dispose()
    {
        if (_root is not null) EngineObject.Destroy(_root);
        _root = null;
    }
}
