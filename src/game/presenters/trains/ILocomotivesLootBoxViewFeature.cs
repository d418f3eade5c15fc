using Quarrin.Model.Configs;

namespace Quarrin.Presenters.Trains;

/// <summary>The scene in which a granted locomotive is shown.</summary>
public interface ILocomotivesLootBoxViewFeature
{
    Task PlayGrantAnimation(LocomotiveConfig locomotive);
}
