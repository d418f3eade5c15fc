/*
 * Ties two settings buttons to the consent flow for as long as the component is enabled. Enabling
 * adds the click listeners and disabling removes the same methods, so repeated openings of the
 * settings don't stack handlers. Each click starts an asynchronous call on the consent service and
 * doesn't wait for it.
 */
using Quarrin.ViewLayer.PresentersLayer.ConsentFlow;
using Tolvek.Core.Ui;

namespace Quarrin.ViewLayer.ViewModelsLayer.ConsentFlowViewModels;

/// <summary>The settings' terms button, which reopens the privacy window, and the privacy button where the consent layer applies.</summary>
public sealed class PrivacyUrlViewModel : ViewModelBehaviour
{
    [Inject]
    private readonly IConsentFlowService _consentFlowService = null!;

    [Wired]
    internal Button privacy = null!;

    [Wired]
    internal Button terms = null!;

    public void PrivacyPolicyClicked() => _consentFlowService.ShowCmpButton().Forget();

    public void TermsOfServiceClicked() => _consentFlowService.ShowGdprButton().Forget();

    protected override void OnEnable()
    {
        privacy.OnClick.AddListener(PrivacyPolicyClicked);
        terms.OnClick.AddListener(TermsOfServiceClicked);
        // Read once per enabling, so a later change of the flag shows only when the component is
        // enabled again.
        privacy.Node.SetActive(_consentFlowService.NeedShowCmpButton);
    }

    protected override void OnDisable()
    {
        privacy.OnClick.RemoveListener(PrivacyPolicyClicked);
        terms.OnClick.RemoveListener(TermsOfServiceClicked);
    }
}
