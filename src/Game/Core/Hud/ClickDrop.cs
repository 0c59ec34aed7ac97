namespace Nightlatch.Game.Core.Hud;

/// <summary>The throw button: throws the held item on the next interaction frame.</summary>
public sealed class ClickDrop : Behaviour
{
    /// <summary>Raises the request; bound to the button's press.</summary>
    public void Click() => VariblesGlobal.IcoPunchDrop = true;
}
