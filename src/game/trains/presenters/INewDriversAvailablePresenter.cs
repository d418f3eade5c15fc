using Quarrin.ViewLayer.PresentersLayer.Countables;

namespace Quarrin.Presenters.Trains;

/// <summary>Tells of drivers that a level brought.</summary>
public interface INewDriversAvailablePresenter
{
    /// <summary>Shows the window when there is something to show, and completes when it is closed.</summary>
    Task ShowAndWaitToClose();

    /// <summary>What the new driver is priced in.</summary>
    CountableDto? PaymentCountable { get; }

    /// <summary>How many of it the new driver costs.</summary>
    int PaymentAmount { get; }

    void Close();
}
