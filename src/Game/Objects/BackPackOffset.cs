namespace Nightlatch.Game.Objects;

/// <summary>How much of the marker's PosInBackPack an item adds to its backpack slot position.</summary>
public enum BackPackOffset { None, Full, ZOnly }
