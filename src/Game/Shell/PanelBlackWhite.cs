namespace Nightlatch.Game.Shell;

/// <summary>Fades the screen from opaque to clear at 0.5 a second, then removes itself.</summary>
public sealed class PanelBlackWhite : Behaviour
{
    public float Alpha = 1f;
    public Image? image;

    public override void Start() => image = GetComponent<Image>();

    public override void Update()
    {
        Alpha -= 0.5f * Time.DeltaTime;
        if (image is not null) image.Color = image.Color with { A = Alpha };
        if (Alpha <= 0f)
        {
            GameObject.SetActive(false);
            Destroy(GameObject);
        }
    }
}
