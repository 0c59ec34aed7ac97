namespace Nightlatch.Engine.UI;

/// <summary>The bidirectional character types a line's layout needs.</summary>
public enum BidiType : byte { L, R, AL, EN, ES, ET, AN, CS, NSM, BN, B, S, WS, ON }
