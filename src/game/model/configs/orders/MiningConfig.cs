/*
 * Adds a manufactory and reload settings to the common order. PostParse is inherited unchanged, so
 * the fields added here stay as stored.
 */
namespace Quarrin.Model.Configs;

/// <summary>A place from which trains fetch a resource again and again.</summary>
public sealed class MiningConfig : BaseOrderConfig, IMiningOrderConfig
{
    [Names(NameKind.MapPoint)]
    public string ManufactoryPoint = null!;

    [Names(NameKind.Icon)]
    public string ManufactoryIcon = null!;

    [Names(NameKind.Icon)]
    public string ManufactoryBackground = null!;

    [Names(NameKind.Text)]
    public string ManufactoryDescriptionKey = null!;
    public float TargetResourceMultiplier;
    public string ReloadTimerId = null!;
    public TimeSpan ReloadTime;

    /// <summary>
    /// Explicit, because the inherited TargetResourceId is an internal field, which cannot
    /// implement an interface member.
    /// </summary>
    string IMiningOrderConfig.TargetResourceId => TargetResourceId;
}
