namespace Nightlatch.Engine.UI;

/// <summary>The writing systems the game's texts use; each gets a font of its own.</summary>
public enum FontScript { Latin, Cyrillic, Han, Hangul, Arabic }
