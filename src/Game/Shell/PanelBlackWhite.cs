namespace Nightlatch.Game.Shell;

/// <summary>
/// Fades the screen from opaque to clear at 0.5 a second, then removes itself. Its first frame is
/// fully black, so a chapter opens on a covered screen, which the window shows at once without
/// waiting for the world behind it; a frame that stalls (the chapter's first picture being built
/// under it) moves the fade on by no more than <see cref="MaxStep"/>, so no part of it is skipped.
/// </summary>
public sealed class PanelBlackWhite : Behaviour
{
    /// <summary>The most game time one frame takes off the fade, in seconds.</summary>
    public const float MaxStep = 0.1f;

    public float Alpha = 1f;
    public Image? image;
    bool _shown;

    public override void Start() => image = GetComponent<Image>();

    public override void Update()
    {
        if (_shown) Alpha -= 0.5f * MathF.Min(Time.DeltaTime, MaxStep);
        _shown = true;
        if (image is not null) image.Color = image.Color with { A = Alpha };
        if (Alpha <= 0f)
        {
            GameObject.SetActive(false);
            Destroy(GameObject);
        }
    }
}
