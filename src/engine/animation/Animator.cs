namespace Tolvek.Engine.Animation;

/// <summary>
/// A state machine with one state for each clip, named as the clip; it starts in the first whenever its node is activated.
/// A trigger with no transition of its own plays the state of its name.
/// </summary>
[RunOrder(-100)]
public sealed class Animator(params AnimationClip[] clips) : Component
{
    private readonly List<AnimatorLayer> _layers = [new(clips)];
    private readonly Dictionary<int, AnimatorParameter> _parameters = [];
    private readonly HashSet<int> _wiredParameters = [];

    public float Speed { get; set; } = 1;

    public bool UsesUnscaledTime { get; init; }

    public IEnumerable<AnimationClip> Clips => _layers.SelectMany(layer => layer.Clips);

    public static int Hash(string name)
    {
        var hash = 17;
        foreach (var letter in name)
            hash = unchecked(hash * 16777619) ^ letter;
        return hash;
    }

    /// <summary>Adds a layer, whose states play beside those of the others.</summary>
    public Animator Layer(params AnimationClip[] states)
    {
        _layers.Add(new(states));
        return this;
    }

    /// <summary>Moves on from a state when its clip has ended.</summary>
    public Animator Then(string from, string to) => AddTransition(to, from, null, _ => true);

    public Animator OnTrigger(string trigger, string to, string? from = null) => When(trigger, true, to, from);

    /// <summary>Leaves <paramref name="from"/> while the parameter has the value; without it, leaves any state when the parameter takes the value.</summary>
    public Animator When(string parameter, bool value, string to, string? from = null) =>
        When(parameter, actual => (actual != 0) == value, to, from);

    public Animator When(string parameter, int value, string to, string? from = null) =>
        When(parameter, actual => actual == value, to, from);

    public Animator When(string parameter, Func<float, bool> test, string to, string? from = null)
    {
        _wiredParameters.Add(Hash(parameter));
        return AddTransition(to, from, Parameter(Hash(parameter)), test);
    }

    /// <summary>Lets a bool choose between two states.</summary>
    public Animator Switch(string parameter, string on, string off) => When(parameter, true, on).When(parameter, false, off);

    public bool HasState(string state, int layer = -1) => Locate(Hash(state), layer) is not null;

    /// <summary>Whether setting the parameter or trigger can have any effect.</summary>
    public bool HasParameter(string name) => _wiredParameters.Contains(Hash(name)) || HasState(name);

    public AnimatorStateInfo GetState(int layer = 0) => _layers[layer].State;

    /// <summary>Starts a state at the next update; layer -1 means whichever layer has it.</summary>
    public void Play(string state, int layer = -1, float normalizedTime = 0)
    {
        if (TryPlay(Hash(state), layer, normalizedTime))
            return;

        // An empty state of that name lets whoever polls for it go on.
        Log.Warning($"The animator on '{Name}' has no state '{state}'.");
        _layers[Math.Clamp(layer, 0, _layers.Count - 1)].Request = (new AnimationClip(state), 0);
    }

    public void Play(int stateHash, int layer = -1, float normalizedTime = 0)
    {
        if (!TryPlay(stateHash, layer, normalizedTime))
            Log.Warning($"The animator on '{Name}' has no state with the hash {stateHash}.");
    }

    /// <summary>Plays a state and waits until it ends or is left; a missing state or a switched-off animator ends the wait at once.</summary>
    public Task PlayToEnd(string state, CancellationToken token = default)
    {
        if (!IsActiveAndEnabled || Locate(Hash(state), -1) is not var (layer, clip))
            return Task.CompletedTask;

        layer.Request = (clip, 0);
        return Wait.While(
            () => IsActiveAndEnabled && (layer.Request is not null || (layer.State.IsName(state) && !layer.HasEnded)),
            token
        );
    }

    /// <summary>Drops the play requests that have not taken effect yet.</summary>
    public void StopPlayback() => _layers.ForEach(layer => layer.Request = null);

    public void SetTrigger(string name) => SetTrigger(Hash(name));

    public void SetTrigger(int hash)
    {
        // A trigger kept while hidden would fire out of the blue at the next showing.
        if (!Node.ActiveInHierarchy)
            return;

        var trigger = Parameter(hash);
        trigger.IsTrigger = true;
        trigger.Set(1);
    }

    public void ResetTrigger(string name) => ResetTrigger(Hash(name));

    public void ResetTrigger(int hash) => Parameter(hash).Set(0);

    public void SetBool(string name, bool value) => SetBool(Hash(name), value);

    public void SetBool(int hash, bool value) => SetFloat(hash, value ? 1 : 0);

    public void SetInteger(string name, int value) => SetFloat(name, value);

    public void SetInteger(int hash, int value) => SetFloat(hash, value);

    public void SetFloat(string name, float value) => SetFloat(Hash(name), value);

    public void SetFloat(int hash, float value) => Parameter(hash).Set(value);

    public bool GetBool(string name) => GetFloat(name) != 0;

    public int GetInteger(string name) => (int)GetFloat(name);

    public float GetFloat(string name) => Parameter(Hash(name)).Value;

    /// <summary>Takes the due transitions and plays on. The frame loop calls it after the updates.</summary>
    public void Advance(float seconds)
    {
        foreach (var layer in _layers)
            ChooseState(layer);

        foreach (var parameter in _parameters.Values)
        {
            if (parameter.IsSpent)
                parameter.Set(0);
            parameter.IsSpent = parameter.HasChanged = false;
        }

        for (var i = 0; i < _layers.Count && Node.ActiveInHierarchy; i++)
            _layers[i].Advance(seconds * Speed, Node);
    }

    protected override void LateUpdate() => Advance(UsesUnscaledTime ? Clock.UnscaledDeltaTime : Clock.DeltaTime);

    protected override void OnDisable()
    {
        // Switching off the component alone only freezes it.
        if (Node.ActiveInHierarchy)
            return;

        _layers.ForEach(layer => layer.Rewind());
        foreach (var parameter in _parameters.Values)
        {
            if (parameter.IsTrigger)
                parameter.Set(0);
            parameter.HasChanged = parameter.WasSet;
        }
    }

    private void ChooseState(AnimatorLayer layer)
    {
        if (layer.Request is var (requested, normalizedTime))
        {
            layer.Request = null;
            layer.Enter(requested, normalizedTime);
            return;
        }

        foreach (var (hash, parameter) in _parameters)
        {
            if (parameter is { IsTrigger: true, Value: not 0, HasChanged: true } && !_wiredParameters.Contains(hash))
            {
                parameter.IsSpent = true;
                if (layer.Find(hash) is { } namesake)
                {
                    layer.Enter(namesake);
                    return;
                }
            }
        }

        foreach (var transition in layer.Transitions)
        {
            if (!transition.IsDue(layer))
                continue;

            if (transition.Parameter is { IsTrigger: true } trigger)
                trigger.IsSpent = true;
            else if (transition.From is null && layer.State.IsName(transition.To.Name))
                continue;
            layer.Enter(transition.To);
            return;
        }
    }

    private bool TryPlay(int stateHash, int layerIndex, float normalizedTime)
    {
        if (Locate(stateHash, layerIndex) is not var (layer, clip))
            return false;

        layer.Request = (clip, normalizedTime);
        return true;
    }

    private (AnimatorLayer Layer, AnimationClip Clip)? Locate(int stateHash, int layerIndex)
    {
        for (var i = 0; i < _layers.Count; i++)
        {
            if ((layerIndex < 0 || layerIndex == i) && _layers[i].Find(stateHash) is { } clip)
                return (_layers[i], clip);
        }
        return null;
    }

    private Animator AddTransition(string to, string? from, AnimatorParameter? parameter, Func<float, bool> test)
    {
        var (layer, clip) = Locate(Hash(to), -1) ?? throw new ArgumentException($"The animator has no state '{to}'.", nameof(to));
        if (from is not null && layer.Find(Hash(from)) is null)
            throw new ArgumentException($"The layer of '{to}' has no state '{from}'.", nameof(from));

        // Those from any state come first: the change that they wait for is seen for one update only.
        var place = from is null ? layer.Transitions.Count(other => other.From is null) : layer.Transitions.Count;
        layer.Transitions.Insert(place, new(clip, from, parameter, test));
        return this;
    }

    private AnimatorParameter Parameter(int hash) =>
        _parameters.TryGetValue(hash, out var parameter) ? parameter : _parameters[hash] = new();
}
