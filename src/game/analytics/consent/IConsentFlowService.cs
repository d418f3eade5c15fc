namespace Quarrin.Analytics.Consent;

/// <summary>The privacy consent that is asked for at the start of the game.</summary>
public interface IConsentFlowService
{
    Task ShowOnStart();
}
