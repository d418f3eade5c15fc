using Quarrin.GameLogicLayer.Features.LocomotiveData;
using Quarrin.Model.Configs;
using Tolvek.Engine.World;

namespace Quarrin.Presenters.Trains;

/// <summary>The scene in which a granted locomotive is shown.</summary>
public interface ILocomotivesLootBoxViewFeature
{
    IReadOnlyList<MeshRenderer> CurrentVisualMeshes { get; }
    void ShowEmpty();
    void Show(IDynamicContent content);
    Task PlayGrantAnimation(LocomotiveConfig locomotive);
    void Clear();
}
