using Quarrin.Tutorial;
using Quarrin.ViewLayer.PresentersLayer.EntryPoints;

namespace Quarrin.TutorialSystem.Impl.Steps;

/// <summary>Reveals or hides one of the HUD's controls; the lessons open them to the player one by one.</summary>
public sealed class EntryPointStep(IEntryPointPresenter entryPointPresenter) : TutorialStep
{
    private EntryPoint _entryPoint;
    private bool _isActive;

    public EntryPointStep Activate(EntryPoint entryPoint)
    {
        _entryPoint = entryPoint;
        _isActive = true;
        return this;
    }

    public EntryPointStep Deactivate(EntryPoint entryPoint)
    {
        _entryPoint = entryPoint;
        _isActive = false;
        return this;
    }

    /// <summary>Takes effect even for a cancelled phase: the lasting state of a finished phase must hold.</summary>
    public override Task Run(CancellationToken cancellationToken)
    {
        entryPointPresenter.GetEntryPoint(_entryPoint).IsActive.Value = _isActive;
        return Task.CompletedTask;
    }

    public override string GetInfo() => "EntryPointStep";
}
