namespace Nightlatch.Engine.UI;

/// <summary>When the touch controls show on the desktop: only once a touch or the mouse uses one, always, or never.</summary>
public enum OnScreenControlsMode { Auto, Always, Never }
