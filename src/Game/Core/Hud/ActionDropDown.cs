namespace Nightlatch.Game.Core.Hud;

/// <summary>The drop button: puts the held item down on the next interaction frame.</summary>
public sealed class ActionDropDown : Behaviour
{
    /// <summary>Raises the request; bound to the button's press.</summary>
    public void Click() => VariblesGlobal.ActionDropDown = true;
}
