namespace Quarrin.Adapters.Core;

/// <summary>The text keys of a confirmation popup.</summary>
public interface IConfirmPopupModel
{
    string Id { get; }
    string LidTitle { get; }
    string LidText { get; }
    string LidButton { get; }
}
