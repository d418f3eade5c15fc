using Quarrin.Model;
using Tolvek.Core.DataSaver;
using Tolvek.Core.Timers;

namespace Quarrin.Profile;

/// <summary>Before each save, counts a clock set back since the last one and adds the time played since.</summary>
public sealed class PlayerGlobalParametersProvider(IPersistenDataService persistentData, IGlobalTime globalTime)
    : BaseSaveProvider<PlayerGlobalParameters>(persistentData)
{
    public PlayerGlobalParameters Data => Model;

    protected override void OnPreSave()
    {
        var model = Model;
        var now = globalTime.Now;
        var rolledBack = model.LastActivity > now;
        if (rolledBack)
            model.CheatedTimes++;
        if (!model.IsCheater)
            model.IsCheater = rolledBack;
        model.LastActivity = now;
        var realTime = Clock.RealTime;
        model.CumulativePlayTime += (int)(realTime - model.CurrentSessionPlaytime);
        model.CurrentSessionPlaytime = realTime;
    }
}
