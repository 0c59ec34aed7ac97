namespace Nightlatch.Engine.Rendering.Gpu;

/// <summary>The parts of a drawn frame that --bench times on their own.</summary>
public enum RenderPass { World, Lights, Dynamic, Extras, Upscale, Ui }
