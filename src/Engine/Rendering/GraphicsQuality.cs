namespace Nightlatch.Engine.Rendering;

/// <summary>The "graphics" setting: how many lines the world is drawn at before it is scaled up.</summary>
public enum GraphicsQuality { Low = 0, Normal = 1, High = 2 }
