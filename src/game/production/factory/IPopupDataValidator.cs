namespace Quarrin.Model.Providers;

/// <summary>Lets a popup see whether its opener left it usable arguments.</summary>
public interface IPopupDataValidator
{
    bool IsValidData();
}
