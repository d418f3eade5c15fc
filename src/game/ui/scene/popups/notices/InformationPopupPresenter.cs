/*
 * Shows an information popup by type, refusal or payment text; the public methods differ only in
 * the fill action they give the private Show, which makes all three click events close the popup.
 */
namespace Quarrin.Popups;

public sealed class InformationPopupPresenter(IPopupsFactory popupsFactory)
    : NoticePresenter<InformationPopup>(popupsFactory),
        IInformationPopupPresenter
{
    /// <summary>
    /// A lambda converts only to the Action overload, so this calls the private Show and not
    /// itself.
    /// </summary>
    public Task Show(InformationPopupType informationType) => Show(popup => popup.ShowInfo(informationType));

    public Task ShowRefusal(string reasonKey) => Show(popup => popup.ShowRefusal(reasonKey));

    public Task ShowMade(string madeKey) => Show(popup => popup.ShowMade(madeKey));

    private Task Show(Action<InformationPopup> fill) =>
        ShowUntilClosed(
            (popup, whileShown) =>
            {
                whileShown.Add(popup.ConfirmClicked.Watch(Close));
                whileShown.Add(popup.CloseButtonClicked.Watch(Close));
                whileShown.Add(popup.CloseAreaClicked.Watch(Close));
                fill(popup);
            }
        );
}
