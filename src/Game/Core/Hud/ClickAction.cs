namespace Nightlatch.Game.Core.Hud;

/// <summary>The action button: acts on the object in view on the next interaction frame.</summary>
public sealed class ClickAction : Behaviour
{
    /// <summary>Raises the request; bound to the button's press.</summary>
    public void Click() => VariblesGlobal.IcoPunch = true;
}
