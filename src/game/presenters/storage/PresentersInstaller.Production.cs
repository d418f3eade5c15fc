/*
 * Implements the partial BindProduction step, binding the storage, resource popup and
 * not-enough-level window presenters.
 */
using Quarrin.Presenters.Storage;

namespace Quarrin.Presenters;

public sealed partial class PresentersInstaller
{
    partial void BindProduction()
    {
        Container.BindAll<StoragePresenter>();
        Container.BindAll<ResourcePopupOpenPresenter>();
        Container.BindAll<NotEnoughLevelWindowPresenter>();
    }
}
