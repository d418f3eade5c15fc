using Quarrin.Presenters.Store;
using Quarrin.Presenters.Trains;
using Tolvek.Core.Optional.Configs;
using Tolvek.Core.Optional.Localization;
using Tolvek.Core.Ui;

namespace Quarrin.Views.ViewModels;

/// <summary>The window at the end of the game's content, with a way to write to support.</summary>
public sealed class EndGamePopup : UiWindowBase
{
    [Inject]
    private readonly ILocalizationService _localization = null!;

    [Inject]
    private readonly IConfigService _config = null!;

    public MailSenderViewModel MailSenderViewModel { get; private set; } = null!;

    public void SendFeedback() => MailSenderViewModel.SendFeedback();

    protected override void Awake() => MailSenderViewModel = new(_localization, _config);
}

/// <summary>The window of a region that is not built yet, with a way to write to support.</summary>
public sealed class RegionInDevelopmentPopup : UiWindowBase
{
    [Inject]
    private readonly ILocalizationService _localization = null!;

    [Inject]
    private readonly IConfigService _config = null!;

    public MailSenderViewModel MailSenderViewModel { get; private set; } = null!;

    public void SendFeedback() => MailSenderViewModel.SendFeedback();

    protected override void Awake() => MailSenderViewModel = new(_localization, _config);
}

/// <summary>The privacy window; it remembers that the player accepted.</summary>
public sealed class GDPRPopup : UiWindowBase
{
    public bool Confirm { get; private set; }

    public void Accept() => Confirm = true;
}

/// <summary>The popup of an upgrade that lacks parts: it leads to the parts in the shop.</summary>
public sealed class UpgradeTrainBuyResPopup : ViewModelBehaviour
{
    private const string Source = "other";

    [Inject]
    private readonly IOpenShopService _shopPresenter = null!;

    [Inject]
    private readonly ILocomotiveUpgradePresenter _locomotiveUpgrade = null!;

    public void ShowLocoWindowClicked() => Open().Forget();

    private async Task Open()
    {
        _locomotiveUpgrade.CloseUpgradeTrainBuyResPopup();
        await _shopPresenter.OpenShopWithDetailsCategoryAndHighlightCard(Source);
    }
}
