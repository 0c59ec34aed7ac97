namespace Nightlatch.Engine.Navigation;

/// <summary>Size and climbing limits of one agent type.</summary>
public sealed record NavMeshAgentSettings(string Name, float Radius, float Height, float StepHeight = 0.4f, float MaxSlope = 45f);
