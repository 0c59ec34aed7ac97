namespace Nightlatch.Game.Objects.Items;

/// <summary>How much of the marker's PosInBackPack an item adds to its backpack slot position.</summary>
public enum BackPackOffset { None, Full, ZOnly }
