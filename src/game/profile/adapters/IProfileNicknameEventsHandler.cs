namespace Quarrin.Adapters.Profile;

/// <summary>Tells the profile's screens of a new nickname.</summary>
public interface IProfileNicknameEventsHandler
{
    void HandleNicknameChanged(string nickname);
}
