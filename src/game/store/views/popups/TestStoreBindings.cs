/*
 * Binds the test purchase presenter and, eagerly, the dialog that hands it to the store.
 */
namespace Quarrin.Popups;

public sealed partial class ProjectPopupsInstaller
{
    partial void BindTestStore()
    {
        Container.BindAll<TestPurchasePresenter>();
        Container.BindAll<TestStoreDialog>().Eager();
    }
}
