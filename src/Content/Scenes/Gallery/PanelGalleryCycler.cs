namespace Nightlatch.Content.Scenes.Gallery;

/// <summary>Raises the templates one after another, a fixed number of frames each, so any of them can be looked at or captured.</summary>
public sealed class PanelGalleryCycler : Behaviour
{
    public string[] Paths = Array.Empty<string>();
    public int FramesEach = 90;
    public GameObject? Canvas;

    GameObject? _shown;
    int _index = -1;
    int _frames;

    /// <summary>The path on screen now.</summary>
    public string Current => _index >= 0 && _index < Paths.Length ? Paths[_index] : "";

    public override void Update()
    {
        if (Paths.Length == 0) return;
        if (_index >= 0 && ++_frames < FramesEach) return;
        _frames = 0;
        _index = (_index + 1) % Paths.Length;
        if (_shown) Destroy(_shown);
        var template = Resources.Load(Paths[_index]);
        // The loading canvas brings its own canvas; everything else goes under the scene's.
        _shown = Paths[_index].StartsWith("E/", StringComparison.Ordinal)
            ? Instantiate(template)
            : Instantiate(template, Canvas?.Transform);
        // A screen with a canvas of its own (options, pause, calibration) stands beside the scene's.
        if (_shown is not null && _shown.GetComponent<Canvas>() is not null && _shown.Transform.Parent is not null)
            _shown.Transform.SetParent(null, false);
    }
}
