/*
 * Holds the data that the registration panel binds to: RegistrationInfoDto for the panel as a
 * whole and ExpansionTaskDto for a single quest. The panel's values are pushed in through
 * SetupCommonData, whereas a card subscribes to its quest and copies the changing values itself.
 * Both expose read-only views of private properties, and a card must be disposed to end its
 * subscription.
 */
using Quarrin.GameLogicLayer.Adapters.Expansions.Model;
using Quarrin.GameLogicLayer.Adapters.GameTasks;
using Quarrin.ViewLayer.PresentersLayer.Common;
using Tolvek.Rx;
using Tolvek.Rx.Collections;

namespace Quarrin.ViewLayer.PresentersLayer.Expansion;

/// <summary>The clan's registration: its points against those it needs, the end, the rewards and the quest cards.</summary>
public sealed class RegistrationInfoDto(IReactiveList<ExpansionRewardDto> rewards, IReactiveList<ExpansionTaskDto> tasks)
    : IDisposable
{
    /// <summary>
    /// An animated property, so that a claim can lock the total and count it up instead of only
    /// setting it.
    /// </summary>
    private readonly AnimatedIntProperty _totalPoints = new();
    private readonly ReactiveProperty<int> _requiredPoints = new(0);
    private readonly ReactiveProperty<DateTime> _registrationEndTime = new(default);

    public IAnimatedReactiveProperty<int> TotalPoints => _totalPoints;
    public IReactiveProperty<int> RequiredPoints => _requiredPoints;
    public IReactiveProperty<DateTime> RegistrationEndTime => _registrationEndTime;
    public IReactiveList<ExpansionRewardDto> Rewards => rewards;
    public IReactiveList<ExpansionTaskDto> Tasks => tasks;

    /// <summary>Where reward icons land: the points bar.</summary>
    public TransferAnimationDto TransferAnimation { get; } = new();

    /// <summary>
    /// Overwrites all three values from the model, so it can be called again on each update.
    /// </summary>
    public void SetupCommonData(IExpansionRegistrationModel registration)
    {
        _totalPoints.Value = registration.CorporationTotalScore;
        _requiredPoints.Value = registration.RequiredScores;
        _registrationEndTime.Value = registration.RegistrationEnd;
    }

    /// <summary>
    /// The reward and quest lists are passed in from outside, so their items are left for their
    /// owner to dispose.
    /// </summary>
    public void Dispose() => TransferAnimation.Dispose();
}

/// <summary>One registration quest's card.</summary>
public sealed class ExpansionTaskDto : IDisposable
{
    public const string DefaultRewardIconPath = "Icons/Expansions/icn_expansions_exp";

    private readonly IAsyncAssetProperty<Sprite> _icon;
    private readonly ReactiveProperty<bool> _isCompleted = new(false);
    private readonly ReactiveProperty<int> _progress = new(0);
    private bool _disposed;

    public ExpansionTaskDto(IGameTaskModel model, IAsyncAssets asyncAssets)
    {
        Model = model;
        _icon = asyncAssets.Create<Sprite>(null);
        // Reads the values before subscribing, so a new card is filled without waiting for the
        // quest's first update.
        Read();
        model.UpdateEvent += Read;
    }

    public IGameTaskModel Model { get; }
    public string Id => Model.Id;
    public IReactiveProperty<Sprite?> Icon => _icon;
    public IReactiveProperty<bool> IsCompleted => _isCompleted;
    public IReactiveProperty<int> Progress => _progress;
    /// <summary>
    /// This and the members below read the model directly and send no change notice, unlike the
    /// icon, completion and progress copied in Read.
    /// </summary>
    public int TotalProgress => Model.RequiredProgress;
    public int RewardCount => Model.RewardCount;
    public string Description => Model.Description;
    public string RewardIconPath { get; set; } = DefaultRewardIconPath;

    /// <summary>Where reward icons start: the card.</summary>
    public TransferAnimationDto TransferAnimation { get; } = new();

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        // Without this the quest would keep the card alive and go on writing to it after its icon
        // is disposed.
        Model.UpdateEvent -= Read;
        _icon.Dispose();
        TransferAnimation.Dispose();
    }

    private void Read()
    {
        // An empty icon name is turned into null, the same value the property was created with, so
        // both mean that no asset is named.
        _icon.SetAssetName(string.IsNullOrEmpty(Model.Icon) ? null : Model.Icon);
        _isCompleted.Value = Model.IsCompleted;
        _progress.Value = Model.Progress;
    }
}
