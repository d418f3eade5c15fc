namespace Quarrin.Adapters.Tutorial;

/// <summary>The tutorial's progress and design values, as the phases see them.</summary>
public interface ITutorialAdapter
{
    bool this[string milestoneId] { get; }

    Task SetTutorialMilestone(string milestoneId, bool value);

    int GetMetaInt(string metaId, int defaultValue);

    string GetMetaString(string metaId, string defaultValue);
}
