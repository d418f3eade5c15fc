/*
 * Keeps the engine's quality level and the saved setup in step. The constructor picks the saved or
 * the default level, and it, SetQuality, ImproveQuality and ReduceQuality all end in Apply, which
 * checks the request, steps the engine, saves the result and notifies. Preview takes a shorter
 * path over a manual setup: it steps the engine and notifies, but saves nothing.
 */
using Quarrin.Model.Quality;
using Quarrin.Startup.Quality;
using Tolvek.Core.DataSaver;
using Tolvek.Core.Optional.Quality;

namespace Quarrin.Quality.Impl;

/// <summary>Applies and remembers the quality level: the player's own choice, or else the device's default.</summary>
public sealed class QualitySettingsWrapper : BaseSaveProvider<ApplicationQualitySetup>
{
    private readonly ITechnicalService _technicalService;
    /// <summary>
    /// The accepted range, both ends included: five names give 0 to 4, and no names give -1 for
    /// both.
    /// </summary>
    private readonly int _lowestQualityLevel;
    private readonly int _highestQualityLevel;

    public QualitySettingsWrapper(IPersistenDataService persistentData, ITechnicalService technicalService)
        : base(persistentData)
    {
        _technicalService = technicalService;
        (_lowestQualityLevel, _highestQualityLevel) =
            QualityLevels.Names.Count > 0 ? (0, QualityLevels.Names.Count - 1) : (-1, -1);

        int level;
        if (Model.IsManualSetup)
        {
            Log.Info("[Quality] Quality settings manual setup is loaded.");
            level = Model.QualityLevel;
        }
        else
        {
            Log.Info("[Quality] Quality settings automatic setup is loaded. Reset to default setup.");
            level = _technicalService.GetDefaultDeviceQualityLevel();
        }
        // Must come after the bounds are set, as Apply checks against them. Passing the saved flag
        // lets a manual level through, where false would be refused.
        SetQuality(level, Model.IsManualSetup);
    }

    public event Action? OnQualityChanged;

    public bool IsManualSetup => Model.IsManualSetup;

    public void SetQuality(int qualityLevel, bool isManual)
    {
        Log.Info($"[Quality] Set to {qualityLevel} level; isManual = {(isManual ? "True" : "False")}");
        Apply(qualityLevel, isManual);
    }

    /// <summary>
    /// Shows a level over the player's own choice without taking its place, so that a pick in the popup is seen at once; the
    /// apply keeps it, and a revert shows the choice again. While no choice stands, a pick is an automatic request as ever.
    /// </summary>
    public void Preview(int qualityLevel)
    {
        if (!Model.IsManualSetup)
        {
            SetQuality(qualityLevel, isManual: false);
            return;
        }
        if (qualityLevel < _lowestQualityLevel || qualityLevel > _highestQualityLevel)
            return;
        Log.Info($"[Quality] Preview of {qualityLevel} level over the manual setup");
        // Leaves Model.QualityLevel alone, so the player's choice is still there to be set again.
        StepTo(qualityLevel, isManual: false);
        Notify();
    }

    /// <summary>
    /// Counts from the engine's level, which during a preview is the previewed one and not the
    /// saved one.
    /// </summary>
    public void ImproveQuality(bool isManual) => Apply(QualityLevels.Current + 1, isManual);

    public void ReduceQuality(bool isManual) => Apply(QualityLevels.Current - 1, isManual);

    private void Apply(int newLevel, bool isManual)
    {
        // An automatic request cannot replace a manual choice. A level out of range is dropped,
        // not clamped: reducing from 0 asks for -1, and nothing is saved or announced.
        if ((Model.IsManualSetup && !isManual) || newLevel < _lowestQualityLevel || newLevel > _highestQualityLevel)
            return;

        Model.IsManualSetup = isManual;
        StepTo(newLevel, isManual);
        Model.QualityLevel = QualityLevels.Current;
        Notify();
    }

    private void StepTo(int newLevel, bool isManual)
    {
        // From 4 down to 2 this loop passes 3 and stops, and the second loop has nothing to do.
        // The callers check the range first, because a target beyond the ends would never be
        // reached.
        while (QualityLevels.Current > newLevel)
        {
            QualityLevels.Decrease();
            Log.Info($"[Quality] Decreased to {QualityLevels.CurrentName} quality. Manual process: {isManual}");
        }
        while (QualityLevels.Current < newLevel)
        {
            QualityLevels.Increase();
            Log.Info($"[Quality] Increased to {QualityLevels.CurrentName} quality. Manual process: {isManual}");
        }
    }

    private void Notify()
    {
        QualityFeatureEvents.QualityChange.Fire();
        OnQualityChanged?.Invoke();
    }
}
