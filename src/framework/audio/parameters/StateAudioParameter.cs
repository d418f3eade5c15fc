namespace Tolvek.Audio.Data;

/// <summary>A live view of one state's share in its group.</summary>
public interface IStateDataCapture
{
    float GetWeight();
}

/// <summary>A group of states of which one is current; a switch fades the weights over.</summary>
public sealed class StateAudioParameter : BaseAudioParameter
{
    private const float InstantStep = 1_000_000;

    private readonly List<StateData> _statesWeights;
    private string _currentState;
    private bool _isSwitched;
    private float _currentTimeDelta;

    public StateAudioParameter(string assetName, IEnumerable<string> states, string defaultState)
        : base(assetName)
    {
        States = [.. states];
        _currentState = DefaultState = defaultState;
        _statesWeights = [.. States.Select(state => new StateData(state, state == defaultState ? 1 : 0))];
    }

    public float FadeTime { get; init; }
    public IReadOnlyList<string> States { get; }
    public string DefaultState { get; }

    /// <summary>A switch to the current state freezes a fade where it stands.</summary>
    public void Switch(string state)
    {
        foreach (var data in _statesWeights)
            data.TargetWeight = data.Value == state ? 1 : 0;
        _isSwitched = state == _currentState;
        _currentState = state;
        _currentTimeDelta = 0;
    }

    public void UpdateTime(float seconds)
    {
        if (_isSwitched)
            return;

        var step = FadeTime > 0 ? seconds / FadeTime : InstantStep;
        foreach (var data in _statesWeights)
            data.Weight = Maths.MoveTowards(data.Weight, data.TargetWeight, step);
        _currentTimeDelta += seconds;
        _isSwitched = _currentTimeDelta >= FadeTime;
    }

    /// <summary>Null after a switch to a state that the group does not list.</summary>
    public string? GetState() => _statesWeights.Find(data => data.TargetWeight >= 0.99f)?.Value;

    public IStateDataCapture Capture(string state) =>
        _statesWeights.Find(data => data.Value == state)
        ?? throw new InvalidOperationException($"State {state} doesn't registered in StateGroup {AssetName}");

    private sealed class StateData(string value, float weight) : IStateDataCapture
    {
        public string Value => value;
        public float Weight { get; set; } = weight;
        public float TargetWeight { get; set; } = weight;

        public float GetWeight() => Weight;
    }
}
