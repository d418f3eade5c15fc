namespace Quarrin.Popups;

public sealed class InformationPopupPresenter(IPopupsFactory popupsFactory)
    : NoticePresenter<InformationPopup>(popupsFactory),
        IInformationPopupPresenter
{
    public Task Show(InformationPopupType informationType) =>
        ShowUntilClosed(
            (popup, whileShown) =>
            {
                whileShown.Add(popup.ConfirmClicked.Watch(Close));
                whileShown.Add(popup.CloseButtonClicked.Watch(Close));
                whileShown.Add(popup.CloseAreaClicked.Watch(Close));
                popup.ShowInfo(informationType);
            }
        );
}
