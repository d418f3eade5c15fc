namespace Quarrin.Adapters.Profile;

/// <summary>A profile as its complete text.</summary>
public interface IProfileModel
{
    string Profile { get; set; }
}

public sealed class ProfileModel : IProfileModel
{
    public string Profile { get; set; } = "";
}
