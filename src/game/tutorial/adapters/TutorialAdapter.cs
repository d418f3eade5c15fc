/*
 * Forwards progress to the data provider and design values to the config provider, and keeps no
 * state between calls.
 */
namespace Quarrin.Adapters.Tutorial;

/// <summary>Puts the progress store and the tutorial's design values behind one face.</summary>
public sealed class TutorialAdapter(ITutorialDataProvider dataProvider, ITutorialConfigProvider configProvider) : ITutorialAdapter
{
    /// <summary>
    /// The milestone id is looked up as a step id, so phases and milestones share one set of ids.
    /// </summary>
    public bool this[string milestoneId] => dataProvider.IsStepCompleted(milestoneId);

    public Task SetTutorialMilestone(string milestoneId, bool value) => dataProvider.SetupMilestone(milestoneId, value);

    public int GetMetaInt(string metaId, int defaultValue) => configProvider.GetInt(metaId, defaultValue);

    public string GetMetaString(string metaId, string defaultValue) => configProvider.GetString(metaId, defaultValue);
}
