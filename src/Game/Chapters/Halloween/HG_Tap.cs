namespace Nightlatch.Game.Chapters.Halloween;

/// <summary>
/// A tap on a chapter object with the finger: down on its collider within reach, up again within 0.3 s
/// while still within reach. A press the action button already answered is not taken a second time.
/// </summary>
public sealed class HG_Tap
{
    public const float Reach = 3f;
    public const float Seconds = 0.3f;

    float _downAt = float.NegativeInfinity;
    float _takenAt = float.NegativeInfinity;

    public float ClickTime => _downAt;

    public void Down(Transform self, GameObject? player)
    {
        if (Within(self, player)) _downAt = Time.GameTime;
    }

    /// <summary>True when the release completes a tap that nothing else has acted on.</summary>
    public bool Up(Transform self, GameObject? player)
    {
        bool tap = Time.GameTime - _downAt <= Seconds && Within(self, player) && _takenAt < _downAt;
        _downAt = float.NegativeInfinity;
        return tap;
    }

    /// <summary>Marks an action taken now, by either route.</summary>
    public void Taken() => _takenAt = Time.GameTime;

    static bool Within(Transform self, GameObject? player)
        => player && Vector3.Distance(player!.Transform.Position, self.Position) <= Reach;
}
