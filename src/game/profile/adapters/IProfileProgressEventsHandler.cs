namespace Quarrin.Adapters.Profile;

/// <summary>Lets the profile's screens follow a change of experience.</summary>
public interface IProfileProgressEventsHandler
{
    void HandleExperienceChanged();
}
