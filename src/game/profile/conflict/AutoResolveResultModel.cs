namespace Quarrin.Profile;

/// <summary>The copy that the game chose by itself, if it could.</summary>
public interface IAutoResolveResultModel
{
    string SelectedProfile { get; }
    bool IsResolved { get; }
}

public sealed class AutoResolveResultModel(string selectedProfile, bool isResolved) : IAutoResolveResultModel
{
    public string SelectedProfile { get; } = selectedProfile;
    public bool IsResolved { get; } = isResolved;
}
