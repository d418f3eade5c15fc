namespace Tolvek.Core.Optional.Localization;

/// <summary>Something that carries one localisation key.</summary>
public interface ILocalizationBehaviour
{
    string LocalizationKey { get; set; }
}
