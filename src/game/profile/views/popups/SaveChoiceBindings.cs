/*
 * Binds the save choice presenter in the popups installer's container.
 */
namespace Quarrin.Popups;

public sealed partial class ProjectPopupsInstaller
{
    partial void BindSaveChoice() => Container.BindAll<MergeProfilePresenter>();
}
