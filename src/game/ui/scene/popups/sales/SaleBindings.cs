/*
 * Registers both locomotive sale presenters in the container through the partial installer method.
 */
namespace Quarrin.Popups;

public sealed partial class MainScenePopupsInstaller
{
    partial void BindLocomotiveSales()
    {
        Container.BindAll<SellLocomotiveConfirmationPresenter>();
        Container.BindAll<SellDuplicateLocomotivePresenter>();
    }
}
