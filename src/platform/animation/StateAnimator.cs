namespace Korvanta.Platform;

/// <summary>The states of an animator and the triggers that lead to them, from whichever state it is in.</summary>
[ContentFolder("animators")]
public sealed class StateChart : Asset
{
    /// <summary>The state that it enters each time its object becomes active.</summary>
    public string First = "";
    public Dictionary<string, ChartState> States = [];

    /// <summary>The state that each trigger leads to; none for a trigger that is known and does nothing.</summary>
    public Dictionary<string, string> Triggers = [];

    protected internal override void OnLoaded()
    {
        IEnumerable<string> named = Triggers.Values.Concat(States.Values.Select(state => state.Next)).Where(name => name != "").Append(First);
        if (named.FirstOrDefault(name => !States.ContainsKey(name)) is { } missing) throw new FormatException($"there is no state '{missing}'");
    }
}

public sealed class ChartState
{
    public AnimationClip? Clip;
    public bool Loops;

    /// <summary>The state that follows when the clip has run out; without one, the last pose stays.</summary>
    public string Next = "";

    /// <summary>The seconds over which it takes over from the state before.</summary>
    public float Fade;
    public float Speed = 1;

    /// <summary>A number parameter of the animator that multiplies the speed.</summary>
    public string SpeedParameter = "";
}

/// <summary>Plays the clip of one state of its chart at a time.</summary>
public sealed class StateAnimator : AnimationPlayer
{
    public StateChart? Chart;

    private readonly Dictionary<string, AnimationClip?> replacements = [];
    private readonly Dictionary<string, float> numbers = [];
    private readonly Dictionary<ChartState, ClipPlayback> prepared = [];
    private ChartState? state;
    private ClipPlayback? playback;

    /// <summary>The name of the current state.</summary>
    public string State { get; private set; } = "";

    /// <summary>Plays another clip wherever the chart has the clip of this name; null brings the chart's own back.</summary>
    public void Replace(string clipName, AnimationClip? clip)
    {
        replacements[clipName] = clip;
        prepared.Clear();
        if (IsRunning && state?.Clip?.Name == clipName) Play(State);
    }

    public void SetNumber(string parameter, float value) => numbers[parameter] = value;

    public void Fire(string trigger)
    {
        string next = Chart?.Triggers.GetValueOrDefault(trigger) ?? throw new ArgumentException($"{this} has no trigger \"{trigger}\"", nameof(trigger));
        if (next != "") Play(next);
    }

    public void Play(string stateName)
    {
        state = Chart?.States.GetValueOrDefault(stateName) ?? throw new ArgumentException($"{this} has no state \"{stateName}\"", nameof(stateName));
        State = stateName;
        playback = null;
        if (state.Clip is null)
        {
            Stop();
            return;
        }

        if (!prepared.TryGetValue(state, out playback)) prepared[state] = playback = Prepare(replacements.GetValueOrDefault(state.Clip.Name) ?? state.Clip);
        playback.Loops = state.Loops;
        Begin(playback, state.Fade);
    }

    protected override void OnActivate()
    {
        if (Chart is not null) Play(Chart.First);
    }

    private protected override void OnAnimate()
    {
        if (state is null) return;
        playback?.Speed = state.Speed * numbers.GetValueOrDefault(state.SpeedParameter, 1);
        base.OnAnimate();
        if (state.Next != "" && playback is null or { HasRunOut: true }) Play(state.Next);
    }
}
