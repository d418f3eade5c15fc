using Quarrin.Popups;
using Tolvek.Core.DataSaver;

namespace Quarrin.Presenters.Profile;

/// <summary>Whether the progress reaches this computer's disk, and telling the player once when it stops doing so.</summary>
public interface ISaveFailureNotice
{
    /// <summary>The last save on this computer failed.</summary>
    bool SavesFail { get; }

    /// <summary>Lets the notice appear from now on; start-up calls it once the region is in sight.</summary>
    void Start();

    /// <summary>Another notice has told the player already, so this one waits for a save that succeeds and fails again.</summary>
    void MarkTold();

    /// <summary>The notice is on the screen.</summary>
    bool IsShowing { get; }

    /// <summary>Another notice is on the screen until the task ends; this one waits for it, so that the player reads one at a time.</summary>
    void WaitFor(Task otherNotice);
}

/// <summary>Tells the player once that saving on this computer fails, and again only after a save has succeeded in between.</summary>
public sealed class SaveFailureNotice(IInformationPopupPresenter informationPopup) : ISaveFailureNotice, ITickable
{
    private bool _started;
    private int _toldRun;
    private Task _shown = Task.CompletedTask;
    private Task _other = Task.CompletedTask;

    public bool SavesFail => SaveFileWriter.SaveFails;

    public bool IsShowing => !_shown.IsCompleted;

    public void Start() => _started = true;

    public void MarkTold() => _toldRun = SaveFileWriter.FailureRuns;

    public void WaitFor(Task otherNotice) => _other = otherNotice;

    public void Tick()
    {
        if (!_started || !SavesFail || _toldRun == SaveFileWriter.FailureRuns || !_other.IsCompleted)
            return;
        MarkTold();
        _shown = informationPopup.Show(InformationPopupType.SaveFailed);
        _shown.Forget();
    }
}
