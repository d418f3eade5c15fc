/*
 * Holds the state that the consent steps and the manager share. InitStep's callbacks fill in the
 * SDK's status or error, and CmpStep and the manager's button checks read them. Three preference
 * keys outlive the process, and their changes are flushed at once.
 */
namespace Qorm;

/// <summary>The answers of this process, and those kept in the preferences across starts.</summary>
public sealed class UserConsentContext
{
    private const string GdprKey = "cons";
    private const string AttKey = "consatt";
    private const string CmpKey = "conscmp";

    public List<ConsentSdkServiceConsent> CmpConsents { get; } = [];
    public ConsentSdkReadyStatus? ConsentSdkReadyStatus { get; set; }
    public bool CmpInitializationError { get; set; }
    public bool IsGdprShownThisTime { get; set; }
    public bool IsCmpShownThisTime { get; set; }
    public bool IsAttShownThisTime { get; set; }

    /// <summary>
    /// Setting false deletes the key instead of storing 0, so GdprEverAnswered turns false as well
    /// and GdprStep asks again.
    /// </summary>
    public bool GdprConsent
    {
        get => Preferences.GetInt(GdprKey) > 0;
        set
        {
            if (value)
                Preferences.SetInt(GdprKey, 1);
            else
                Preferences.Delete(GdprKey);
            Preferences.Flush();
        }
    }

    public bool GdprEverAnswered => Preferences.Has(GdprKey);
    public bool AttEverAnswered => Preferences.Has(AttKey);
    /// <summary>
    /// Set by ApplyConsent, so it also becomes true when consents were applied without showing a
    /// layer.
    /// </summary>
    public bool CmpEverShown => Preferences.Has(CmpKey);

    public void SetAttAnswered() => Store(AttKey);

    public void SetCmpAnswered() => Store(CmpKey);

    public void ResetCmpAnswered()
    {
        Preferences.Delete(CmpKey);
        Preferences.Flush();
    }

    private static void Store(string key)
    {
        Preferences.SetInt(key, 1);
        Preferences.Flush();
    }
}
