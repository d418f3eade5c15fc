namespace Quarrin.Presenters.Storage;

/// <summary>Leads the player to where a resource comes from: its mine, its factory or the store.</summary>
public interface IResourceTransitionPresenter
{
    Task Transition(string resourceId);
}
