using Tolvek.Server.Internal;

namespace Quarrin.GameLogicLayer.Adapters.Api.Corporations;

/// <summary>Hands on the clan-event state that comes with every clan menu.</summary>
public interface IExpansionStateDataSource
{
    event Action<ExpansionState>? ReceiveEvent;
}
