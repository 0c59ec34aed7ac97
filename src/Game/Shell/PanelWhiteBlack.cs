namespace Nightlatch.Game.Shell;

/// <summary>Fades the screen from clear to opaque at 0.5 a second and removes itself when it is full.</summary>
public sealed class PanelWhiteBlack : Behaviour
{
    public float Alpha;
    public Image? image;

    public override void Start()
    {
        image = GetComponent<Image>();
        Apply();
    }

    public override void Update()
    {
        Alpha += 0.5f * Time.DeltaTime;
        Apply();
        if (Alpha >= 1f)
        {
            GameObject.SetActive(false);
            Destroy(GameObject);
        }
    }

    void Apply()
    {
        if (image is not null) image.Color = image.Color with { A = Alpha };
    }
}
