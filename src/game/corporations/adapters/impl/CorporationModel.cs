/*
 * Mirrors one server clan record in fields that the public properties read. Update passes each
 * value through ModelEvents.Set, which stores it and marks a shared flag if it differs, so
 * UpdateEvent is raised at most once per call and after the last field is stored. The strings are
 * null until the first Update, so a new model must be updated before it is read.
 */
using Quarrin.GameLogicLayer.Adapters.Api.Corporations;
using Quarrin.GameLogicLayer.CommonTypes;
using Tolvek.Core.Timers;
using Tolvek.Server.Internal;

namespace Quarrin.GameLogicLayer.Adapters.Impl.Corporations;

/// <summary>A clan that keeps its identity across refreshes, so that views bound to it see new values in place.</summary>
public sealed class CorporationModel : ICorporationModel
{
    private string _id = null!;
    private string _name = null!;
    private string _logotype = null!;
    private string _language = null!;
    private string _description = null!;
    private JoinType _joinType;
    private int _minLevel;
    private int _memberCount;
    private int _memberLimit;
    private string _league = null!;
    private DateTime _enterCooldownEnd;
    private string _leaderId = null!;

    public event Action<ICorporationModel>? UpdateEvent;

    public string Id => _id;
    public string Name => _name;
    public string Logotype => _logotype;
    public string Language => _language;
    public string Description => _description;
    public JoinType JoinType => _joinType;
    public int MinLevel => _minLevel;
    public int MemberCount => _memberCount;
    public int MemberLimit => _memberLimit;
    public string League => _league;
    public DateTime EnterCooldownEnd => _enterCooldownEnd;
    public string LeaderId => _leaderId;

    public void Update(Clan clan, IGlobalTime globalTime)
    {
        // Translated before the first field is written, so a lookup that throws leaves the model
        // as it was.
        var joinType = JoinTypeXlat.API_TO_FEATURE[clan.JoinType];
        // Turns the remaining time into a fixed end: two hours left at 12:00 gives 14:00, and zero
        // or less gives the default DateTime. Since the end is worked out from Now on each call,
        // an equal remainder received later yields a later end and counts as a change.
        var cooldownEnd = clan.EnterCooldown > TimeSpan.Zero ? globalTime.Now + clan.EnterCooldown : default;
        var changed = false;
        ModelEvents.Set(ref _id, clan.Id, ref changed);
        ModelEvents.Set(ref _name, clan.Name, ref changed);
        ModelEvents.Set(ref _logotype, clan.Icon, ref changed);
        ModelEvents.Set(ref _language, clan.Language, ref changed);
        ModelEvents.Set(ref _description, clan.Description, ref changed);
        ModelEvents.Set(ref _joinType, joinType, ref changed);
        ModelEvents.Set(ref _minLevel, clan.MinLevel, ref changed);
        ModelEvents.Set(ref _memberCount, clan.MemberCount, ref changed);
        ModelEvents.Set(ref _memberLimit, clan.MemberLimit, ref changed);
        ModelEvents.Set(ref _league, clan.League, ref changed);
        ModelEvents.Set(ref _enterCooldownEnd, cooldownEnd, ref changed);
        ModelEvents.Set(ref _leaderId, clan.Leader.Id, ref changed);
        if (!changed)
            return;
        Log.Info($"[CorporationModel] Corporation '{_id}' updated");
        ModelEvents.Raise(UpdateEvent, this);
    }
}
