namespace Nightlatch.Game.Objects.Items.Diods;

/// <summary>The fuse block a fuse sits in, or null while the fuse is free.</summary>
public sealed class diod_value : Behaviour
{
    public GameObject? _Block;
}
