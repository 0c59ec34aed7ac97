namespace Nightlatch.Content.Scenes.FinalHalloween;

/// <summary>Frees the mouse pointer while its panel is shown, so its buttons can be clicked.</summary>
public sealed class FreePointer : Behaviour
{
    public override void OnEnable() => Cursor.RequestPointer(this);
    public override void OnDisable() => Cursor.ReleasePointer(this);
}
