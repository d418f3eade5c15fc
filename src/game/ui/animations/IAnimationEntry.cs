namespace Quarrin.UiLibrary.Animations.Impl;

/// <summary>One kind of animation on one object; its run answers whether the animation reached its end.</summary>
public interface IAnimationEntry
{
    Task<bool> Run();

    void Skip();
}

public interface IEntryWithArgs<in TArgs>
{
    void SetArgs(TArgs args);
}
