namespace Nightlatch.Game.Core.Hud;

/// <summary>The backpack's action button: asks the backpack view to take the item in front of it.</summary>
public sealed class ClickActionBackPack : Behaviour
{
    public void mAction() => VariblesGlobal.IcoPunchBackPack = true;
}
