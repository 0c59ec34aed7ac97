namespace Nightlatch.Engine.Simulated;

/// <summary>Why a load, a show or a consent step failed: a code and a readable message.</summary>
public sealed record AdError(int Code, string Message)
{
    public const int NoFill = 3;
    public const int InvalidRequest = 1;
    public const int InternalError = 0;
    public const int NetworkError = 2;
    public const int AlreadyUsed = 4;
    public const int AnotherAdShowing = 5;

    public override string ToString() => $"Code: {Code}, Message: {Message}";
}
