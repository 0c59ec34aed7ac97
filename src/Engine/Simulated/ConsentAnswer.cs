namespace Nightlatch.Engine.Simulated;

/// <summary>How the consent form is answered.</summary>
public enum ConsentAnswer
{
    /// <summary>The player answers on the in-game form.</summary>
    Ask,
    /// <summary>Answered "Consent" by the simulator.</summary>
    Consent,
    /// <summary>Answered "Do not consent" by the simulator.</summary>
    Decline,
}
