namespace Nightlatch.Game.Objects.Breakables;

/// <summary>A lid held by screws; when the last one is out it falls and is gone 3 s later.</summary>
public sealed class krishka : Behaviour
{
    /// <summary>Screws still holding the lid.</summary>
    public int ColsScrew = 4;
    /// <summary>Copied as the sound of the fall; may be empty.</summary>
    public GameObject? SoundPrefab;

    public const float VanishSeconds = 3f;

    bool _broken;

    public void BreakKrishka()
    {
        if (_broken) return;
        _broken = true;
        if (GetComponent<Rigidbody>() is null) GameObject.AddComponent<Rigidbody>();
        if (SoundPrefab) Instantiate(SoundPrefab!, Transform.Position, Quaternion.Identity);
        StartCoroutine(Vanish());
    }

    IEnumerator Vanish()
    {
        yield return new WaitForSeconds(VanishSeconds);
        GameObject.SetActive(false);
        Destroy(GameObject);
    }
}
