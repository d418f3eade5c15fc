namespace Quarrin.ViewLayer.PresentersLayer.DynamicMapContent;

/// <summary>The component on the root of a piece of map content, through which presenters play its build.</summary>
public interface IDynamicContentObject
{
    Node Node { get; }
}

public interface IDynamicStageContent : IDynamicContentObject
{
    /// <summary>Plays the build of what comes after this stage: its cut-scene, or its effect with the switch of its looks.</summary>
    Task Build();
}

public interface IDynamicRoadContent : IDynamicContentObject
{
    Task PlayEffects();
}

public interface IDynamicTreesContent : IDynamicContentObject;
