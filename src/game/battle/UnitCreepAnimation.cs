/*
 * Gives a creep one set of calls for its animations, whichever of two systems plays them. OnCreate
 * finds the player or animator and registers with the creep only when it has one, so a creep
 * without a working animation sees no component and waits zero seconds. PlayDead and
 * PlayDestination go through Play, which picks the state machine or legacy variant by type, and
 * return the clip's length; the creep delays its removal by the arrival's length. OnFrame keeps
 * the walk in step with the creep's current speed.
 */
namespace Korvanta.Game;

/// <summary>
/// Plays a creep's spawn, walk, hit, death and arrival with a state animator or with named clips, and tells the
/// creep how long its death and arrival take.
/// </summary>
public sealed class UnitCreepAnimation : Component
{
    public enum _AniType
    {
        None = 0,
        StateMachine = 1,
        Legacy = 2,
    }

    // Layer and looping of each clip when it is played by name.
    private static readonly (Func<UnitCreepAnimation, AnimationClip?> Clip, int Layer, bool Loops)[] ClipSetup =
    [
        (a => a.clipSpawn, 1, false),
        (a => a.clipMove, 0, true),
        (a => a.clipHit, 3, false),
        (a => a.clipDead, 3, false),
        (a => a.clipDestination, 3, false),
    ];

    public _AniType type = _AniType.None;
    public SceneObject? aniRootObj;
    public AnimationClip? clipSpawn;
    public AnimationClip? clipMove;
    public AnimationClip? clipHit;
    public AnimationClip? clipDead;
    public AnimationClip? clipDestination;
    public StateAnimator? anim;
    /// <summary>
    /// Scales the legacy walk clip's playback only, to match its stride to the ground speed.
    /// </summary>
    public float moveSpeedMultiplier = 1;

    // The walk's playback, found by name once: looked up for every creep on every frame, the name costs a crowd dear.
    private (ClipPlayer? Player, string? Name, ClipPlayback? Playback) walk;

    public UnitCreep? unitCreep { get; private set; }

    public ClipPlayer? aniInstance { get; private set; }

    public float PlaySpawn() => Play(PlaySpawnStateMachine, PlaySpawnLegacy);

    /// <summary>
    /// Returns no length, unlike its siblings, as a hit holds nothing up.
    /// </summary>
    public void PlayHit()
    {
        if (type == _AniType.StateMachine) PlayHitStateMachine();
        else if (type == _AniType.Legacy) PlayHitLegacy();
    }

    public float PlayDead() => Play(PlayDeadStateMachine, PlayDeadLegacy);

    public float PlayDestination() => Play(PlayDestinationStateMachine, PlayDestinationLegacy);

    public float PlaySpawnStateMachine() => Fire("Spawn", clipSpawn);

    public void PlayHitStateMachine() => Fire("Hit", clipHit);

    public float PlayDeadStateMachine() => Fire("Dead", clipDead);

    public float PlayDestinationStateMachine() => Fire("Destination", clipDestination);

    public float PlaySpawnLegacy() => CrossFade(clipSpawn, stopFirst: false);

    public void PlayHitLegacy() => CrossFade(clipHit, stopFirst: false);

    public float PlayDeadLegacy() => CrossFade(clipDead, stopFirst: true);

    public float PlayDestinationLegacy() => CrossFade(clipDestination, stopFirst: true);

    /// <summary>Gives the clip player each clip under its own name, on its layer.</summary>
    public void InitAnimation()
    {
        if (aniInstance is null) return;
        // Playbacks are added anew below, so a remembered one could belong to an earlier set.
        walk = default;
        foreach ((Func<UnitCreepAnimation, AnimationClip?> clipOf, int layer, bool loops) in ClipSetup)
        {
            // Clips are optional; an empty slot is skipped and its play call later returns 0.
            if (clipOf(this) is not { } clip) continue;
            ClipPlayback playback = aniInstance.Add(clip.Name, clip);
            (playback.Layer, playback.Loops) = (layer, loops);
        }
    }

    protected override void OnCreate()
    {
        if (type == _AniType.None) return;
        unitCreep = Object.Find<UnitCreep>();
        if (type == _AniType.Legacy)
        {
            aniInstance = aniRootObj?.Find<ClipPlayer>();
            // Leaving before the registration keeps the creep's aniInstance null, so its death and
            // arrival count as taking no time.
            if (aniInstance is null) return;
            InitAnimation();
            unitCreep?.SetAnimationComponent(this);
            return;
        }

        // An animator assigned beforehand is kept; the root object is searched only when there is
        // none.
        anim ??= aniRootObj?.Find<StateAnimator>();
        if (anim is null) return;
        unitCreep?.SetAnimationComponent(this);
        anim.Replace("DummyMove", clipMove);
        anim.Replace("DummyDestination", clipDestination);
        anim.Replace("DummyDestroyed", clipDead);
        // A creep without a spawn clip shows its walk in that state, while PlaySpawn still answers
        // 0 because Fire measures clipSpawn alone.
        anim.Replace("DummySpawn", clipSpawn ?? clipMove);
    }

    /// <summary>
    /// Runs at each activation, so a creep taken from the pool again replays its spawn; OnCreate's
    /// set-up is not repeated.
    /// </summary>
    protected override void OnActivate()
    {
        if (type == _AniType.None) return;
        PlaySpawn();
        // Started straight after the spawn clip, which InitAnimation put on layer 1 while the walk
        // loops on layer 0.
        if (type == _AniType.Legacy && aniInstance is not null && clipMove is not null) aniInstance.Play(clipMove.Name);
    }

    protected override void OnFrame()
    {
        if (unitCreep is null) return;
        if (type == _AniType.Legacy && aniInstance is not null && clipMove is not null && Walk(aniInstance, clipMove.Name) is { } playback)
        {
            // A stun freezes the walk in mid-stride. Otherwise speed 3, slowed by 0.5 with a
            // multiplier of 1, plays at 1.5.
            playback.Speed = unitCreep.stunned ? 0 : unitCreep.moveSpeed * unitCreep.slowMultiplier * moveSpeedMultiplier;
        }
        else if (type == _AniType.StateMachine)
        {
            anim?.SetNumber("Speed", unitCreep.moveSpeed * unitCreep.slowMultiplier);
        }
    }

    private ClipPlayback? Walk(ClipPlayer player, string name)
    {
        // Looks the name up again when the player or clip has changed, and also when the last
        // lookup found nothing, so a playback added later is still picked up.
        if (walk.Player != player || walk.Name != name || walk.Playback is null) walk = (player, name, player[name]);
        return walk.Playback;
    }

    /// <summary>
    /// With type None neither delegate runs and the answer is 0, so callers need no check of their
    /// own.
    /// </summary>
    private float Play(Func<float> stateMachine, Func<float> legacy) => type switch
    {
        _AniType.StateMachine => stateMachine(),
        _AniType.Legacy => legacy(),
        _ => 0,
    };

    // The trigger is set even without a clip; the length is that of the clip.
    private float Fire(string trigger, AnimationClip? clip)
    {
        anim?.Fire(trigger);
        return clip?.Length ?? 0;
    }

    private float CrossFade(AnimationClip? clip, bool stopFirst)
    {
        if (aniInstance is null || clip is null) return 0;
        // Death and arrival cut off whatever is playing, the looping walk included; spawn and hit
        // fade in without that stop.
        if (stopFirst) aniInstance.Stop();
        aniInstance.CrossFade(clip.Name);
        return clip.Length;
    }
}
