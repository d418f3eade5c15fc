/*
 * Contract for showing which player level is required; Quarrin.Presenters.Production has a
 * different interface of the same name.
 */
namespace Quarrin.Presenters.Storage;

/// <summary>The storage's windows.</summary>
public interface IStoragePresenter
{
    Task ShowNotEnoughLevelWindow(int requiredLevel);
}
